using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// Scripted input for headless runs: a list of changes keyed by frame number ("press at frame 120,
/// release at 180"). Between changes the input stays as it was.
/// </summary>
public sealed class InputTape
{
    private readonly SortedDictionary<long, List<Action<HeadlessInput>>> changes = new();

    public InputTape Press(long frame, Vector2? position = null) =>
        At(frame, input => { input.PointerDown = true; if (position is { } p) input.PointerPosition = p; });

    public InputTape Release(long frame) => At(frame, input => input.PointerDown = false);

    public InputTape KeyDown(long frame, Key key) => At(frame, input => input.Keys.Add(key));

    public InputTape KeyUp(long frame, Key key) => At(frame, input => input.Keys.Remove(key));

    /// <summary>Holds the pointer from <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    public InputTape Hold(long from, long to, Vector2? position = null) => Press(from, position).Release(to);

    public InputTape At(long frame, Action<HeadlessInput> change)
    {
        if (!changes.TryGetValue(frame, out var list)) changes[frame] = list = new List<Action<HeadlessInput>>();
        list.Add(change);
        return this;
    }

    internal void ApplyFrame(long frame, HeadlessInput input)
    {
        if (!changes.TryGetValue(frame, out var list)) return;
        foreach (var change in list) change(input);
    }
}

/// <summary>The input a headless platform reports; a test may also set it directly between frames.</summary>
public sealed class HeadlessInput
{
    public bool PointerDown { get; set; }
    public Vector2 PointerPosition { get; set; }
    public HashSet<Key> Keys { get; } = new();
}
