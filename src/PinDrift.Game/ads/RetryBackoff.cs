using PinDrift.Engine;

namespace PinDrift.Game.Ads;

/// <summary>
/// The retry schedule of a failing load: at once, after 1 s, then every 2 s; a success resets it. At
/// most one retry is pending; its wait runs as a sequence of the component that owns the schedule.
/// </summary>
public sealed class RetryBackoff
{
    public static readonly float[] DELAYS = [0f, 1f, 2f];

    private readonly Behaviour owner;
    private readonly Action callback;
    private Sequence? pending;
    private int currentDelayIndex;

    public RetryBackoff(Behaviour owner, Action callback, string name)
    {
        this.owner = owner;
        this.callback = callback;
        Name = name;
    }

    public string Name { get; }

    public bool IsPending => pending is { IsRunning: true };

    /// <summary>Schedules one retry, unless one is pending already.</summary>
    public void Schedule()
    {
        if (IsPending) return;
        float delay = DELAYS[currentDelayIndex];
        if (currentDelayIndex < DELAYS.Length - 1) currentDelayIndex++;
        if (delay > 0f) pending = owner.StartSequence(RetryAfter(delay));
        else callback();
    }

    public void Reset()
    {
        currentDelayIndex = 0;
        Stop();
    }

    public void Stop()
    {
        owner.StopSequence(pending);
        pending = null;
    }

    private IEnumerator<object?> RetryAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        pending = null;
        callback();
    }
}
