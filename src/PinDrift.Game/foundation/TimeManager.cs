using PinDrift.Engine;

namespace PinDrift.Game.Foundation;

/// <summary>
/// The game clock. Game-play timers and per-frame interpolation read these steps instead of the
/// engine's so that play can be slowed or sped up as a whole or for one side. Inside a physics step
/// <see cref="DeltaTime"/> reads as the physics step, as the engine's does.
/// </summary>
public static class TimeManager
{
    public static float GeneralTimeMultiplier = 1f;
    public static float PlayerTimeMultiplier = 1f;
    public static float EnemyTimeMultiplier = 1f;

    /// <summary>The engine's frame step (time scale included) times the general multiplier.</summary>
    public static float DeltaTime => Time.DeltaTime * GeneralTimeMultiplier;

    public static float FixedDeltaTime => Time.FixedDeltaTime * GeneralTimeMultiplier;

    public static float PlayerDeltaTime => DeltaTime * PlayerTimeMultiplier;

    public static float EnemyDeltaTime => DeltaTime * EnemyTimeMultiplier;
}
