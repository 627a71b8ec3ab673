namespace PinDrift.Engine;

/// <summary>Runs the tweens once per frame, after the timed sequences.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> active = new();
    private readonly Dictionary<(object Target, string Name), Tween> named = new();
    private readonly List<(object, string)> staleKeys = new();
    private readonly Stack<Tween> finished = new();

    public int Count => active.Count;

    /// <summary>A finished tween to set up again, or null: tweens are reused once the tick has let go of them.</summary>
    internal Tween? TakeFinished() => finished.TryPop(out var tween) ? tween : null;

    internal Tween Add(Tween tween)
    {
        if (tween.Name is { } name)
        {
            var key = (tween.Target, name);
            if (named.TryGetValue(key, out var running)) running.Kill();
            named[key] = tween;
        }
        active.Add(tween);
        return tween;
    }

    internal void Kill(object target, string name, bool complete)
    {
        if (named.Remove((target, name), out var tween)) tween.Kill(complete);
    }

    internal void KillAll(object target)
    {
        foreach (var tween in active)
            if (ReferenceEquals(tween.Target, target)) tween.Kill();
    }

    internal bool IsRunning(object target, string name) => named.TryGetValue((target, name), out var tween) && tween.IsAlive;

    internal void Tick(float scaledSeconds, float realSeconds)
    {
        // Tweens added by callbacks during the tick start next frame.
        int count = active.Count;
        for (int i = 0; i < count; i++) active[i].Advance(scaledSeconds, realSeconds);
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.IsAlive) active[kept++] = tween;
            else if (!IsNamedAs(tween)) Retire(tween);
        }
        active.RemoveRange(kept, active.Count - kept);
        if (named.Count == 0) return;
        foreach (var pair in named)
            if (!pair.Value.IsAlive) staleKeys.Add(pair.Key);
        foreach (var key in staleKeys)
            if (named.Remove(key, out var stale)) Retire(stale);
        staleKeys.Clear();
    }

    /// <summary>Whether the tween is still the one its key points at (it is then retired when the key is dropped).</summary>
    private bool IsNamedAs(Tween tween) =>
        tween.Name is { } name && named.TryGetValue((tween.Target, name), out var current) && ReferenceEquals(current, tween);

    private void Retire(Tween tween)
    {
        tween.Release();
        finished.Push(tween);
    }
}
