using PinDrift.Engine;

namespace PinDrift.Game.Foundation;

/// <summary>
/// The game clock. Game-play timers and per-frame interpolation read these steps instead of the
/// engine's so that play can be slowed or sped up as a whole or for one side. Inside a physics step
/// <see cref="DeltaTime"/> reads as the physics step, as the engine's does. While a pause holds the
/// clock it stands still; the hold ends with its holder (destroyed, or its runtime no longer current),
/// so a scene or a test left paused cannot stop the next one's clock.
/// </summary>
public static class TimeManager
{
    public static float GeneralTimeMultiplier = 1f;
    public static float PlayerTimeMultiplier = 1f;
    public static float EnemyTimeMultiplier = 1f;

    private static Component? heldBy;

    /// <summary>A pause holds the clock: every step reads 0.</summary>
    public static bool IsHeld => heldBy is { IsDestroyed: false } holder && EngineRuntime.HasCurrent && holder.SceneObject.Runtime == EngineRuntime.Current;

    /// <summary>The engine's frame step (time scale included) times the general multiplier; 0 while held.</summary>
    public static float DeltaTime => IsHeld ? 0f : Time.DeltaTime * GeneralTimeMultiplier;

    public static float FixedDeltaTime => IsHeld ? 0f : Time.FixedDeltaTime * GeneralTimeMultiplier;

    /// <summary>Stops the clock on behalf of <paramref name="holder"/> (true) or lets it run again (false).</summary>
    public static void Hold(Component holder, bool hold)
    {
        if (hold) heldBy = holder;
        else if (heldBy == holder || !IsHeld) heldBy = null;
    }

    public static float PlayerDeltaTime => DeltaTime * PlayerTimeMultiplier;

    public static float EnemyDeltaTime => DeltaTime * EnemyTimeMultiplier;
}
