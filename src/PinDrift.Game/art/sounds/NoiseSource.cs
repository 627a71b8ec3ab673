namespace PinDrift.Game.Art.Sounds;

/// <summary>
/// White noise from a fixed seed (xorshift), so that the sound set is the same on every start. The
/// sounds are art, not chance in play, so they stay off the game's seeded generator.
/// </summary>
internal struct NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>-1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>0 to 1.</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
