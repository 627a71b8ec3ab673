namespace PinDrift.Game.Data;

/// <summary>A curve through (time, value) keys, straight between keys and flat beyond the ends.</summary>
public sealed class KeyCurve
{
    private readonly (float Time, float Value)[] keys;

    /// <param name="keys">Keys in rising time order; at least one.</param>
    public KeyCurve(IReadOnlyList<(float Time, float Value)> keys)
    {
        if (keys.Count == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (int i = 1; i < keys.Count; i++)
            if (keys[i].Time <= keys[i - 1].Time) throw new ArgumentException("Curve keys must rise in time.", nameof(keys));
        this.keys = keys.ToArray();
    }

    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}
