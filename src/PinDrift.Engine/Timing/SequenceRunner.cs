namespace PinDrift.Engine;

/// <summary>
/// Runs the timed sequences once per frame, after the frame step. A new sequence runs up to its first
/// yield at once, as it is started; it then resumes in a later frame. Sequences started without being
/// handed back are reused once finished, as the tween runner reuses its tweens.
/// </summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> running = new();
    private readonly Stack<Sequence> finished = new();
    private readonly TimeState time;
    private bool ticking;

    internal SequenceRunner(TimeState time) => this.time = time;

    public int Count => running.Count;

    /// <summary>Starts a sequence for the caller to keep: that one is never reused.</summary>
    internal Sequence Start(Behaviour owner, IEnumerator<object?> routine) => Begin(new Sequence(reusable: false), owner, routine);

    /// <summary>Starts a sequence nobody keeps, on a finished one when there is one.</summary>
    internal void Run(Behaviour owner, IEnumerator<object?> routine) =>
        Begin(finished.TryPop(out var kept) ? kept : new Sequence(reusable: true), owner, routine);

    internal void Stop(Sequence sequence) => sequence.Finish();

    internal void StopAll(Behaviour owner)
    {
        foreach (var sequence in running)
            if (sequence.Owner == owner) sequence.Finish();
        if (!ticking) RemoveFinished();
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
        RemoveFinished();
    }

    private Sequence Begin(Sequence sequence, Behaviour owner, IEnumerator<object?> routine)
    {
        sequence.Begin(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"A sequence was started on inactive '{owner.SceneObject.Name}' ({owner.GetType().Name}) and did not run.");
            sequence.Finish();
            Retire(sequence);
            return sequence;
        }
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    /// <summary>Drops the finished sequences in place, keeping the order of the others (it is the order they run in).</summary>
    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var sequence = running[i];
            if (sequence.IsRunning) running[kept++] = sequence;
            else Retire(sequence);
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Retire(Sequence sequence)
    {
        if (!sequence.IsReusable) return;
        sequence.Release();
        finished.Push(sequence);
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
