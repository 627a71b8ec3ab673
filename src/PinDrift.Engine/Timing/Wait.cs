namespace PinDrift.Engine;

/// <summary>Something a sequence can yield to wait on.</summary>
public abstract class WaitInstruction
{
    /// <summary>Advances the wait by one frame; true while the sequence must keep waiting.</summary>
    internal abstract bool KeepWaiting(float scaledSeconds, float realSeconds);
}

public static class Wait
{
    /// <summary>Waits this many seconds of scaled time (no time passes while the time scale is 0).</summary>
    public static WaitInstruction Seconds(float seconds) => new TimedWait(seconds, realTime: false);

    /// <summary>Waits this many seconds of real time, whatever the time scale.</summary>
    public static WaitInstruction RealSeconds(float seconds) => new TimedWait(seconds, realTime: true);

    public static WaitInstruction Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static WaitInstruction While(Func<bool> condition) => new ConditionWait(condition, until: false);

    private sealed class TimedWait(float seconds, bool realTime) : WaitInstruction
    {
        private float remaining = seconds;

        internal override bool KeepWaiting(float scaledSeconds, float realSeconds)
        {
            remaining -= realTime ? realSeconds : scaledSeconds;
            return remaining > 0f;
        }
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : WaitInstruction
    {
        internal override bool KeepWaiting(float scaledSeconds, float realSeconds) => condition() != until;
    }
}
