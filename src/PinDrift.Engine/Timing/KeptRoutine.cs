namespace PinDrift.Engine;

/// <summary>
/// A routine its owner makes once and runs again and again, so that starting it makes no new iterator.
/// The iterator loops for ever and yields <see cref="End"/> where one run is over: the sequence ends there
/// and the iterator waits, parked, for the next <see cref="Run"/>, which resumes it at the loop's top (what
/// a run needs comes from the owner's fields, read there). A run cut short (its owner disabled, or the
/// iterator ending) lets the iterator go, and the next run makes a fresh one; a step that disables its own
/// owner and then ends the run keeps it.
/// </summary>
public sealed class KeptRoutine : IEnumerator<object?>
{
    /// <summary>Yielded where a run is over.</summary>
    public static readonly object End = new();

    private readonly Func<IEnumerator<object?>> make;
    private IEnumerator<object?>? iterator;
    private bool running;
    private bool stepping;
    private bool cutShort;

    /// <summary>Makes the iterator at once (none of its code runs before the first run), so a first run makes nothing either.</summary>
    public KeptRoutine(Func<IEnumerator<object?>> make)
    {
        this.make = make;
        iterator = make();
    }

    /// <summary>A run has started and is not over.</summary>
    public bool IsRunning => running;

    public object? Current => iterator?.Current;

    /// <summary>
    /// Runs the routine from its top as a sequence of <paramref name="owner"/>. Run again while a run goes
    /// on, it runs once more beside it on an iterator of its own; the two then share the owner's fields and
    /// kept waits, so an owner whose routine keeps any runs it once at a time.
    /// </summary>
    public void Run(Behaviour owner)
    {
        var routine = running ? new KeptRoutine(make) : this;
        routine.running = true;
        routine.iterator ??= make();
        owner.RunSequence(routine);
    }

    public bool MoveNext()
    {
        if (!running || iterator is not { } step) return false;
        stepping = true;
        bool moved = step.MoveNext();
        stepping = false;
        if (cutShort)
        {
            // Stopped by its own step (it disabled its owner, or unloaded its scene): kept if the step then ended the run.
            cutShort = false;
            if (moved && ReferenceEquals(step.Current, End)) running = false;
            else LetGo();
            return false;
        }
        if (!moved)
        {
            LetGo();
            return false;
        }
        if (!ReferenceEquals(step.Current, End)) return true;
        running = false;
        return false;
    }

    public void Reset() => throw new NotSupportedException("A kept routine starts again through Run.");

    /// <summary>Called as the sequence ends: a parked iterator is kept, one stopped part-way is let go.</summary>
    public void Dispose()
    {
        if (!running) return;
        // An iterator is never disposed in the middle of its own step; the step's end decides.
        if (stepping) cutShort = true;
        else LetGo();
    }

    private void LetGo()
    {
        running = false;
        iterator?.Dispose();
        iterator = null;
    }
}
