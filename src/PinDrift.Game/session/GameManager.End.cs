using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Session.Loading;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Session;

/// <summary>The two ends of a run, the bookkeeping the end screens ask for, and the restart.</summary>
public sealed partial class GameManager
{
    /// <summary>The game scene's name, as the loader knows it.</summary>
    public const string GameSceneName = "GameScene";

    private const float EndShakeSeconds = 0.2f;

    // Class-level, as the restart is: cleared when the new scene's manager starts, so that requests
    // later in the frame of the load (the old scene's objects still step) do not load again.
    private static bool isLoadingNewPage;

    /// <summary>A solo run crashed out: the camera pulls back, the continue is decided and the solo end screen opens.</summary>
    public void CompleteEndGame(bool isNewHighscore)
    {
        RunTally.CountCrash();
        ShowHealthPanel(false);
        IsFinished = true;
        AnimateCameraToSize(WinCameraDistance);
        if (Shake is not null) Shake.ShakeDuration = EndShakeSeconds;
        if (CarFactory.Instance?.PlayerCar is { } car) RacingManager.Instance?.PerfectFail(car);

        bool withContinue = ShouldOfferContinue();
        if (withContinue)
        {
            IsContinueUsed = true;
            GameData.ContinueUsage += 1;
        }
        else RecordSoloLoss();
        var profile = PlayerProfile.Current;
        int best = profile.IsOpen ? (int)profile.Best : Score;
        EndGamePanel?.ShowEndRoutine(Score, best, isNewHighscore, withContinue);
        if (profile.IsOpen) profile.SavedScore = 0;
    }

    /// <summary>A solo run is lost for good (no continue, or one declined): its finish is recorded and the run is no longer open.</summary>
    public void RecordSoloLoss()
    {
        var save = GameData.Instance;
        var finish = save.data.LevelFinishTracking;
        finish.GameMode = SoloMode;
        finish.Result = "lose";
        finish.Progress = Score.ToString();
        finish.Continue = GameData.ContinueUsage.ToString();
        finish.LevelCount = PlayerProfile.Current.SoloRunsStarted.ToString();
        GameData.ContinueUsage = 0;
        save.ClearLevelStarted();
        GoalEvents.SoloRunEnded(Score, RacingManager.Instance?.AnyPerfectSuccess ?? false);
    }

    /// <summary>A race ended, finished or crashed: the ranking is frozen and the end of the run is recorded.</summary>
    public void EndRace(bool isCompleted)
    {
        // Once per race; and a car that has entered the finish has finished, whatever it touches after.
        if (IsFinished) return;
        var player = CarFactory.Instance?.PlayerCar;
        if (!isCompleted && player is not null && RacingManager.Instance?.HasFinished(player) == true) return;
        ShowHealthPanel(false);
        IsFinished = true;
        AnimateCameraToSize(WinCameraDistance);
        if (!isCompleted && Shake is not null) Shake.ShakeDuration = EndShakeSeconds;
        var finish = GameData.Instance.data.LevelFinishTracking;
        var ranking = CarFactory.Instance?.GetCurrentRanking() ?? new();
        finish.GameMode = RaceMode;
        finish.Result = isCompleted ? "win" : "lose";
        finish.Progress = (ranking.FindIndex(car => car.IsPlayer) + 1).ToString();
        finish.Continue = "0";
        finish.LevelCount = PlayerProfile.Current.RacesStarted.ToString();
        GameData.Instance.ClearLevelStarted();
        FinalRaceResults = ranking;
        if (isCompleted) GoalEvents.RaceCompleted(ranking.FindIndex(car => car.IsPlayer) + 1);
        if (!isCompleted) RunTally.CountCrash();
        RunTally.RaceEnded(ranking.FindIndex(car => car.IsPlayer) + 1, isCompleted);
        // The race's own end screens follow the factory's finish notification.
        CarFactory.Instance?.OnRaceFinish(isCompleted);
    }

    /// <summary>The end-of-run bookkeeping, once per run, called by the end screens.</summary>
    public void EndGame()
    {
        if (IsGameOver) return;
        PlayerProfile.Current.GameCount += 1;
        IsGameOver = true;
    }

    /// <summary>Reloads the game scene once, however often it is asked for before the load.</summary>
    public static void RestartGame()
    {
        if (isLoadingNewPage) return;
        isLoadingNewPage = true;
        CarFactory.Instance?.ClearCars();
        PlayerProfile.Current.CountRestart();
        if (CarLoadingManager.Instance is { } loader) loader.LoadScene(GameSceneName);
        else EngineRuntime.Current.Scenes.LoadScene(GameSceneName);
    }

    /// <summary>No offer once the run has had one, in a race, or below the offer's minimum score; none without an offer in the scene.</summary>
    private bool ShouldOfferContinue() =>
        ContinuePanel is { } offer && !IsContinueUsed && !IsRace && Score >= offer.MinimumScore;
}
