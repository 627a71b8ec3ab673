using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Session;

/// <summary>The scene's start-up and the start of play.</summary>
public sealed partial class GameManager
{
    internal const string SoloMode = "solo";
    internal const string RaceMode = "multiplayer";
    private const string ClosedResult = "game_closed";
    private const double AdminBalance = 100000000;

    protected override void Start()
    {
        isLoadingNewPage = false;
        IncomeUpgrade.UpdateIncomeStats(CarStatsList);
        IsStartAnimationPlaying = false;
        IsStarted = false;
        IsFinished = false;
        IsGameOver = false;
        IsContinueUsed = false;
        IsAnimating = false;
        MakeZoomCalls();
        PlayerProfile.Current.PlayCounter += 1;
        Score = 0;
        difficultyScoreCounter = 0;
        globalDifficulty = 0f;
        ReportCutOffRun();
        StartTokenCounting();
        ShowHealthPanel(false);
        ResumeCountdownText?.SceneObject.SetActive(false);
        if (IsAdmin) PlayerProfile.Current.Balance = AdminBalance;
    }

    /// <summary>Play begins, after the start overlay has faded: the run is counted and saved as started.</summary>
    public void StartGame()
    {
        IsStarted = true;
        bool race = IsRace;
        var save = GameData.Instance;
        save.StartLevel(race);
        GoalEvents.RunStarted();
        if (!race) ShowHealthPanel(true);

        var pending = save.data.LevelFinishTracking;
        pending.GameMode = race ? RaceMode : SoloMode;
        pending.Result = ClosedResult;
        pending.Progress = "";
        pending.Continue = "0";
        pending.LevelCount = (race ? PlayerProfile.Current.RacesStarted : PlayerProfile.Current.SoloRunsStarted).ToString();
        save.data.LevelStarted = true;
        save.Save();
        RunAnalytics.Started(race, race ? PlayerProfile.Current.RacesStarted : PlayerProfile.Current.SoloRunsStarted);

        PointsRewardManager.Instance?.ResetRace();
        RacingManager.Instance?.StartRace();
        CarFactory.Instance?.OnGameStart();
        IsStartAnimationPlaying = false;
    }

    /// <summary>A run left open by closing the app is reported once as cut off, then forgotten.</summary>
    private static void ReportCutOffRun()
    {
        var save = GameData.Instance;
        if (!save.data.LevelStarted) return;
        var cut = save.data.LevelFinishTracking;
        Log.Info($"[GameManager] The last {cut.GameMode} run ended with the app closed (level {cut.LevelCount}).");
        RunAnalytics.Finished(cut);
        save.ClearLevelStarted();
    }

    /// <summary>
    /// Once per launch the per-session token counters start over from the launch's session count, saved
    /// at once so that a launch closed without playing does not report the same tokens again.
    /// </summary>
    private static void StartTokenCounting()
    {
        var save = GameData.Instance.data;
        if (save.TokenAnalyticsSent) return;
        save.TokenAnalyticsSent = true;
        RunAnalytics.TokensCounted(save.TokenEarnedInSession, save.TokenSpentInSession);
        foreach (var tokens in (ReadOnlySpan<TokenPerSession>)[save.TokenEarnedInSession, save.TokenSpentInSession])
        {
            tokens.Amount = 0;
            tokens.SessionCount = save.TotalSessionCount;
        }
        GameData.Instance.Save();
    }
}
