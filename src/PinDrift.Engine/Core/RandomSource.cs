using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// The one generator behind all chance in a run. A seed fixes every draw, so a headless run with the
/// same seed and input plays the same way.
/// </summary>
public sealed class RandomSource
{
    private const int FloatSteps = 1 << 24;
    private Random generator;

    public RandomSource(int seed)
    {
        Seed = seed;
        generator = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        generator = new Random(seed);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => generator.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + Value * (max - min);

    public Vector2 InsideUnitCircle()
    {
        float angle = Value * MathF.Tau;
        float radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}

/// <summary>The current runtime's generator, for code that reads chance the familiar way.</summary>
public static class Rng
{
    public static float Value => EngineRuntime.Current.Random.Value;
    public static int Range(int min, int max) => EngineRuntime.Current.Random.Range(min, max);
    public static float Range(float min, float max) => EngineRuntime.Current.Random.Range(min, max);
    public static Vector2 InsideUnitCircle() => EngineRuntime.Current.Random.InsideUnitCircle();
    public static Vector3 InsideUnitSphere() => EngineRuntime.Current.Random.InsideUnitSphere();
}
