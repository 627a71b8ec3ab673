namespace PinDrift.Engine;

/// <summary>
/// A timed sequence (a coroutine) owned by a behaviour. It yields <c>null</c> to wait a frame, a
/// <see cref="WaitInstruction"/> from <see cref="Wait"/>, or another <see cref="Sequence"/> to wait
/// for it to finish. It ends when its routine ends, when stopped, or when its owner is disabled.
/// </summary>
public sealed class Sequence
{
    private static readonly IEnumerator<object?> NoRoutine = Enumerable.Empty<object?>().GetEnumerator();

    private Behaviour? owner;

    internal Sequence(bool reusable) => IsReusable = reusable;

    public Behaviour Owner => owner!;

    public bool IsRunning { get; private set; }

    /// <summary>
    /// Whether the runner takes the sequence back to run another routine once it has finished: only one that
    /// was never handed to anyone, so no holder can see it run again.
    /// </summary>
    internal bool IsReusable { get; }

    internal IEnumerator<object?> Routine { get; private set; } = NoRoutine;

    internal object? Awaiting { get; set; }

    /// <summary>The frame in which the routine last yielded; it resumes no earlier than the next one.</summary>
    internal long YieldedAtFrame { get; set; }

    internal void Begin(Behaviour runner, IEnumerator<object?> routine)
    {
        owner = runner;
        Routine = routine;
        Awaiting = null;
        YieldedAtFrame = 0;
        IsRunning = true;
    }

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Routine.Dispose();
    }

    /// <summary>Lets go of the finished routine and its owner, so that a kept sequence holds nothing alive.</summary>
    internal void Release()
    {
        owner = null;
        Routine = NoRoutine;
        Awaiting = null;
    }
}
