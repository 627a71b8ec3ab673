using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Session.Loading;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Session;

/// <summary>The session's face for the ends of a run (<see cref="RunEnd"/> does the work), the bookkeeping the end screens ask for, and the restart.</summary>
public sealed partial class GameManager
{
    /// <summary>The game scene's name, as the loader knows it.</summary>
    public const string GameSceneName = "GameScene";

    // Class-level, as the restart is: cleared when the new scene's manager starts, so that requests
    // later in the frame of the load (the old scene's objects still step) do not load again.
    private static bool isLoadingNewPage;

    /// <summary>How the run or race ended; none while it plays.</summary>
    public RunResult? Result => end.Result;

    /// <summary>A solo run crashed out: the camera pulls back, the continue is decided and the solo end screen opens.</summary>
    public void CompleteEndGame(bool isNewHighscore) => end.CompleteEndGame(isNewHighscore);

    /// <summary>A solo run is lost for good (no continue, or one declined): its finish is recorded and the run is no longer open.</summary>
    public void RecordSoloLoss() => end.RecordSoloLoss();

    /// <summary>A race ended, finished or crashed: the ranking is frozen and the end of the run is recorded.</summary>
    public void EndRace(bool isCompleted) => end.EndRace(isCompleted);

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
}
