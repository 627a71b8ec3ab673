using PinDrift.Engine;
using PinDrift.Game.Art.Cache;
using PinDrift.Game.Art.Road;

namespace PinDrift.Game.Art.Effects;

/// <summary>
/// The pictures of the car's effects, painted once per process on first use and shared: the rope and
/// its shadow, the smoke puff, the spark and the player's marker, and the colours they are drawn in.
/// </summary>
public static class EffectSprites
{
    private static readonly Lazy<Sprite> rope = Pictures.Lazy("Rope", EffectPainter.Rope);
    private static readonly Lazy<Sprite> ropeShadow = Pictures.Lazy("RopeShadow", EffectPainter.RopeShadow);
    private static readonly Lazy<Sprite> smoke = Pictures.Lazy("Smoke", EffectPainter.Smoke);
    private static readonly Lazy<Sprite> spark = Pictures.Lazy("Spark", EffectPainter.Spark);
    private static readonly Lazy<Sprite> pointer = Pictures.Lazy("PlayerPointer", EffectPainter.Pointer);
    private static readonly Lazy<Sprite> halo = Pictures.Lazy("PlayerHalo", EffectPainter.Halo);

    /// <summary>Stretched along its local +y from a pivot at the bottom centre.</summary>
    public static Sprite Rope => rope.Value;

    public static Sprite RopeShadow => ropeShadow.Value;

    public static Sprite Smoke => smoke.Value;

    public static Sprite Spark => spark.Value;

    public static Sprite Pointer => pointer.Value;

    /// <summary>The ring round the player's car.</summary>
    public static Sprite Halo => halo.Value;

    /// <summary>Drift smoke off the tyres on the night road: a cool pale grey.</summary>
    public static Color SmokeColor { get; } = Paint.Hex("#D5DDF5").WithAlpha(0.42f);

    /// <summary>Drift smoke in fever: white-hot, shading to ice blue, to stand out on the glowing road.</summary>
    public static Color FeverSmokeColor { get; } = Paint.Hex("#FFFFFF").WithAlpha(0.6f);

    public static Color FeverSmokeTint { get; } = Paint.Hex("#C6FAFF").WithAlpha(0.55f);

    /// <summary>The sparkles that stream off a car during a level transition.</summary>
    public static Color SparkleColor { get; } = Paint.Hex("#9EF8FF");

    public static Color SparkleTint { get; } = Paint.Hex("#FFD1F4");

    /// <summary>Grit kicked up behind the car.</summary>
    public static Color DustColor { get; } = Paint.Hex("#8C96B8").WithAlpha(0.25f);

    /// <summary>A wreck's smoke and embers.</summary>
    public static Color WreckSmokeColor { get; } = Paint.Hex("#1B1C24").WithAlpha(0.7f);

    public static Color EmberColor { get; } = Paint.Hex("#FFB347");

    public static Color EmberTint { get; } = Paint.Hex("#FF4D2E");

    /// <summary>The dust streaks of a level transition.</summary>
    public static Color StreakColor { get; } = Paint.Hex("#E8FBFF").WithAlpha(0.7f);
}
