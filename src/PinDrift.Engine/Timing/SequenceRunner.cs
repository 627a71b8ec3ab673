namespace PinDrift.Engine;

/// <summary>
/// Runs the timed sequences once per frame, after the frame step. A new sequence runs up to its first
/// yield at once, as it is started; it then resumes in a later frame.
/// </summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly TimeState time;
    private bool ticking;

    internal SequenceRunner(TimeState time) => this.time = time;

    public int Count => running.Count;

    internal Sequence Start(Behaviour owner, IEnumerator<object?> routine)
    {
        var sequence = new Sequence(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"A sequence was started on inactive '{owner.SceneObject.Name}' ({owner.GetType().Name}) and did not run.");
            sequence.Finish();
            return sequence;
        }
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal void Stop(Sequence sequence) => sequence.Finish();

    internal void StopAll(Behaviour owner)
    {
        foreach (var sequence in running)
            if (sequence.Owner == owner) sequence.Finish();
        if (!ticking) running.RemoveAll(static s => !s.IsRunning);
    }

    internal void Tick(float scaledSeconds, float realSeconds)
    {
        long frame = time.FrameCount;
        ticking = true;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var sequence = running[i];
            if (!sequence.IsRunning || sequence.YieldedAtFrame >= frame) continue;
            if (IsStillWaiting(sequence.Awaiting, scaledSeconds, realSeconds)) continue;
            Advance(sequence);
        }
        ticking = false;
        running.RemoveAll(static s => !s.IsRunning);
    }

    private static bool IsStillWaiting(object? awaiting, float scaledSeconds, float realSeconds) => awaiting switch
    {
        null => false,
        WaitInstruction wait => wait.KeepWaiting(scaledSeconds, realSeconds),
        Sequence other => other.IsRunning,
        _ => false,
    };

    private void Advance(Sequence sequence)
    {
        sequence.Awaiting = null;
        if (!sequence.Routine.MoveNext())
        {
            sequence.Finish();
            return;
        }
        if (!sequence.IsRunning) return;
        sequence.Awaiting = sequence.Routine.Current;
        sequence.YieldedAtFrame = time.FrameCount;
    }
}
