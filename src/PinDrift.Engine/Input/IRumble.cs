namespace PinDrift.Engine;

/// <summary>
/// The rumble motors of a connected gamepad. A pulse asked for while no pad is connected does
/// nothing; a newer pulse replaces one still running.
/// </summary>
public interface IRumble
{
    bool IsConnected { get; }

    /// <param name="strength">0 (still) to 1 (full), for both motors.</param>
    /// <param name="seconds">How long the motors run.</param>
    void Pulse(float strength, float seconds);
}

/// <summary>A machine with no gamepad support: never connected.</summary>
public sealed class NoRumble : IRumble
{
    public static readonly NoRumble Instance = new();

    public bool IsConnected => false;

    public void Pulse(float strength, float seconds) { }
}

/// <summary>The headless pad: records every pulse that reaches it while <see cref="IsConnected"/>, in order.</summary>
public sealed class RecordingRumble : IRumble
{
    private readonly List<RumblePulse> pulses = [];

    public bool IsConnected { get; set; }

    public IReadOnlyList<RumblePulse> Pulses => pulses;

    public void Pulse(float strength, float seconds)
    {
        if (IsConnected) pulses.Add(new RumblePulse(strength, seconds));
    }
}

public readonly record struct RumblePulse(float Strength, float Seconds);

/// <summary>The current runtime's gamepad rumble, for game code that knows no backend.</summary>
public static class Gamepad
{
    public static bool IsConnected => EngineRuntime.HasCurrent && EngineRuntime.Current.Rumble.IsConnected;

    /// <summary>Runs the motors when a pad is connected; strength is kept within 0..1 and a non-positive duration does nothing.</summary>
    public static void Rumble(float strength, float seconds)
    {
        if (!IsConnected || !(seconds > 0f) || !(strength > 0f)) return;
        EngineRuntime.Current.Rumble.Pulse(Math.Min(strength, 1f), seconds);
    }
}
