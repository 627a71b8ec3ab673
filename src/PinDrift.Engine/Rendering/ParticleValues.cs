using System.Numerics;

namespace PinDrift.Engine;

/// <summary>A value drawn between <see cref="Min"/> and <see cref="Max"/> for each new particle.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Pick(RandomSource random) => random.Range(Min, Max);
}

/// <summary>A colour drawn between <see cref="A"/> and <see cref="B"/> for each new particle.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    internal Color Pick(RandomSource random) => Color.Lerp(A, B, random.Value);
}

/// <summary>A colour that runs from <see cref="Start"/> to <see cref="End"/> over a particle's life.</summary>
public readonly record struct ColorGradient(Color Start, Color End)
{
    public Color Evaluate(float t) => Color.Lerp(Start, End, t);
}

/// <summary>A factor that runs from <see cref="Start"/> to <see cref="End"/> over a particle's life.</summary>
public readonly record struct LinearCurve(float Start, float End)
{
    public float Evaluate(float t) => Start + (End - Start) * Math.Clamp(t, 0f, 1f);
}

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>One live particle, in world space.</summary>
public readonly record struct Particle(Vector2 Position, Vector2 Velocity, float Size, Color Color, float Age, float Lifetime);
