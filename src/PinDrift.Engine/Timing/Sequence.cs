namespace PinDrift.Engine;

/// <summary>
/// A timed sequence (a coroutine) owned by a behaviour. It yields <c>null</c> to wait a frame, a
/// <see cref="WaitInstruction"/> from <see cref="Wait"/>, or another <see cref="Sequence"/> to wait
/// for it to finish. It ends when its routine ends, when stopped, or when its owner is disabled.
/// </summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator<object?> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<object?> Routine { get; }

    internal object? Awaiting { get; set; }

    /// <summary>The frame in which the routine last yielded; it resumes no earlier than the next one.</summary>
    internal long YieldedAtFrame { get; set; }

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Routine.Dispose();
    }
}
