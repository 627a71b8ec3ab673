using PinDrift.Game.Cars;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Experience;

namespace PinDrift.Game.Session;

/// <summary>
/// The run as the cars see it, answered from the scene's session and race managers at every ask (so
/// one shared copy serves every scene; with no manager in the scene a car stands still).
/// </summary>
public sealed class CarRunRules : ICarRun
{
    public static readonly CarRunRules Shared = new();

    private CarRunRules() { }

    public bool IsPlaying => GameManager.Instance is { IsStarted: true, Paused: false };

    public bool IsRace => RacingManager.Instance is { IsMultiplayer: true };

    public bool IsGodMode => GameManager.Instance is { IsGodMode: true };

    public float Difficulty => GameManager.Instance?.GlobalDifficulty ?? 0f;

    public bool IsFeverMode => RacingManager.Instance is { IsFeverMode: true };

    public float RankSpeedFactor =>
        RacingManager.Instance is { IsMultiplayer: true } racing ? RankEffects.PlayerDifficultyFactor(racing.PlayerRank, Settings) : 1f;

    public GameSettings Settings => GameManager.Instance?.GameSettings ?? GameSettings.Default;

    public ITutorialHints? Tutorial => GameManager.Instance?.Tutorial;

    public bool HasFinished(Car car) => RacingManager.Instance?.HasFinished(car) == true;

    public void ChooseNextPin(Car car) => RacingManager.Instance?.UpdateActivePin(car);
}
