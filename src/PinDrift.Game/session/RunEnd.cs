using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Session;

/// <summary>
/// The two ends of a run, as the session manager's part: the camera pulls back, the finish is recorded
/// in the save, the run's <see cref="RunResult"/> is settled and handed to the end screens.
/// </summary>
public sealed class RunEnd
{
    private const float EndShakeSeconds = 0.2f;

    private static readonly Func<int> RunEarnings = () => PointsRewardManager.Instance?.TotalEarnings ?? 0;
    private static readonly Func<float> RunIncome = () => GameManager.Instance?.GetCurrentIncome() ?? 1f;

    private readonly GameManager game;
    private readonly RunResult raceResult = RunResult.PendingRace();
    private readonly RunResult soloResult = RunResult.PendingSolo(RunEarnings, RunIncome);

    public RunEnd(GameManager game) => this.game = game;

    /// <summary>How the run or race ended; none while it plays.</summary>
    public RunResult? Result { get; private set; }

    /// <summary>A solo run crashed out: the camera pulls back, the continue is decided and the solo end screen opens.</summary>
    public void CompleteEndGame(bool isNewHighscore)
    {
        RunTally.CountCrash();
        HapticRequests.Haptic(HapticTypes.Failure);
        game.ShowHealthPanel(false);
        game.IsFinished = true;
        game.AnimateCameraToSize(game.WinCameraDistance);
        if (game.Shake is not null) game.Shake.ShakeDuration = EndShakeSeconds;
        if (CarFactory.Instance?.PlayerCar is { } car) RacingManager.Instance?.PerfectFail(car);

        bool withContinue = ShouldOfferContinue();
        if (withContinue)
        {
            game.IsContinueUsed = true;
            GameData.ContinueUsage += 1;
        }
        else RecordSoloLoss();
        var profile = PlayerProfile.Current;
        int best = profile.IsOpen ? (int)profile.Best : game.Score;
        soloResult.SettleSolo(game.Score, best, isNewHighscore, withContinue);
        Result = soloResult;
        game.EndScreen?.Show(Result);
        if (profile.IsOpen) profile.SavedScore = 0;
    }

    /// <summary>A solo run is lost for good (no continue, or one declined): its finish is recorded and the run is no longer open.</summary>
    public void RecordSoloLoss()
    {
        var save = GameData.Instance;
        var finish = save.data.LevelFinishTracking;
        finish.GameMode = GameManager.SoloMode;
        finish.Result = "lose";
        finish.Progress = game.Score.ToString();
        finish.Continue = GameData.ContinueUsage.ToString();
        finish.LevelCount = PlayerProfile.Current.SoloRunsStarted.ToString();
        GameData.ContinueUsage = 0;
        RunAnalytics.Finished(finish);
        save.ClearLevelStarted();
        GoalEvents.SoloRunEnded(game.Score, RacingManager.Instance?.AnyPerfectSuccess ?? false);
    }

    /// <summary>A race ended, finished or crashed: the ranking is frozen and the end of the run is recorded.</summary>
    public void EndRace(bool isCompleted)
    {
        // Once per race; and a car that has entered the finish has finished, whatever it touches after.
        if (game.IsFinished) return;
        var player = CarFactory.Instance?.PlayerCar;
        if (!isCompleted && player is not null && RacingManager.Instance?.HasFinished(player) == true) return;
        HapticRequests.Haptic(isCompleted ? HapticTypes.Success : HapticTypes.Failure);
        game.ShowHealthPanel(false);
        game.IsFinished = true;
        game.AnimateCameraToSize(game.WinCameraDistance);
        if (!isCompleted && game.Shake is not null) game.Shake.ShakeDuration = EndShakeSeconds;
        var finish = GameData.Instance.data.LevelFinishTracking;
        var ranking = CarFactory.Instance?.FreezeRanking() ?? [];
        int place = PlayerPlace(ranking);
        finish.GameMode = GameManager.RaceMode;
        finish.Result = isCompleted ? "win" : "lose";
        finish.Progress = (place + 1).ToString();
        finish.Continue = "0";
        finish.LevelCount = PlayerProfile.Current.RacesStarted.ToString();
        RunAnalytics.Finished(finish);
        GameData.Instance.ClearLevelStarted();
        if (isCompleted) GoalEvents.RaceCompleted(place + 1);
        raceResult.SettleRace(isCompleted, ranking, place, player?.RacingStats.RoadIndex ?? 0, RacingManager.Instance?.LengthOfRace ?? 0);
        Result = raceResult;
        if (!isCompleted) RunTally.CountCrash();
        RunTally.RaceEnded(place + 1, isCompleted);
        // The race's own end screens follow the factory's finish notification.
        CarFactory.Instance?.OnRaceFinish(Result);
    }

    /// <summary>The player's 0-based place in <paramref name="ranking"/>, -1 without the player's car.</summary>
    private static int PlayerPlace(IReadOnlyList<Car> ranking)
    {
        for (int i = 0; i < ranking.Count; i++)
            if (ranking[i].IsPlayer) return i;
        return -1;
    }

    /// <summary>No offer once the run has had one, in a race, or below the offer's minimum score; none without an offer in the scene.</summary>
    private bool ShouldOfferContinue() =>
        game.ContinuePanel is { } offer && !game.IsContinueUsed && !GameManager.IsRace && game.Score >= offer.MinimumScore;
}
