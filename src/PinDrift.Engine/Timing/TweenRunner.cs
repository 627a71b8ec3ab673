namespace PinDrift.Engine;

/// <summary>Runs the tweens once per frame, after the timed sequences.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> active = new();
    private readonly Dictionary<(object Target, string Name), Tween> named = new();
    private readonly List<(object, string)> staleKeys = new();

    public int Count => active.Count;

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
        active.RemoveAll(static t => !t.IsAlive);
        if (named.Count == 0) return;
        foreach (var pair in named)
            if (!pair.Value.IsAlive) staleKeys.Add(pair.Key);
        foreach (var key in staleKeys) named.Remove(key);
        staleKeys.Clear();
    }
}
