namespace PinDrift.Engine;

/// <summary>
/// A wait of scaled seconds that its owner keeps and yields again and again, each time set anew by
/// <see cref="For"/>: a routine that pauses between many steps then makes no new wait at each. It times
/// one sequence at a time, as <see cref="Wait.Seconds"/> does.
/// </summary>
public sealed class ReusableWait : WaitInstruction
{
    private float remaining;

    /// <summary>Sets the wait to <paramref name="seconds"/> from now and returns it, to be yielded.</summary>
    public ReusableWait For(float seconds)
    {
        remaining = seconds;
        return this;
    }

    internal override bool KeepWaiting(float scaledSeconds, float realSeconds)
    {
        remaining -= scaledSeconds;
        return remaining > 0f;
    }
}
