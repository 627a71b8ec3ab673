using PinDrift.Engine;
using PinDrift.Game.Art.Cache;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Art.Cars.Effects;

/// <summary>
/// The particle and glow pictures of the car kinds, painted on first use and kept: the lightning car's
/// sparks and aura, the neon car's under-glow strips, the smoke puffs of drifting (the retro car's extra
/// smoke among them), the lightning rope's bolts, the pink car's hearts and the rainbow car's halo. The particle pictures are white
/// or nearly so: an emitter's colours tint them.
/// </summary>
public static class CarEffects
{
    private static readonly Lazy<Sprite> spark = Pictures.Lazy("CarSpark", SparkPainter.Spark);
    private static readonly Lazy<Sprite> aura = Pictures.Lazy("CarElectricAura", SparkPainter.Aura);
    private static readonly Lazy<Sprite> smoke = Pictures.Lazy("CarSmokePuff", PuffPainter.Smoke);
    private static readonly Lazy<Sprite> heart = Pictures.Lazy("CarHeart", PuffPainter.Heart);
    private static readonly Lazy<Sprite> rainbowHalo = Pictures.Lazy("CarRainbowHalo", HaloPainter.Rainbow);
    private static readonly Lazy<Sprite>[] bolts = Enumerable.Range(0, BoltFrames)
        .Select(frame => Pictures.Lazy($"CarLightningBolt{frame}", name => BoltPainter.Draw(frame, name))).ToArray();

    /// <summary>How many differently kinked pictures of the lightning rope there are.</summary>
    public const int BoltFrames = 4;

    /// <summary>The pale electric blue the lightning pictures glow in.</summary>
    public static Color ElectricGlow { get; } = Paint.Hex("#A8F4FF");

    /// <summary>The world width of the lightning rope's pictures.</summary>
    public static float BoltWidth => BoltPainter.HalfWidth * 2f;

    /// <summary>A short forked bolt with a glow, one world unit across as a particle image.</summary>
    public static Sprite LightningSpark => spark.Value;

    /// <summary>A crackling ring of light round a bright core, for the lightning car's aura.</summary>
    public static Sprite ElectricAura => aura.Value;

    /// <summary>A soft lumpy puff lit from the upper left, for drift and exhaust smoke.</summary>
    public static Sprite SmokePuff => smoke.Value;

    public static Sprite Heart => heart.Value;

    /// <summary>A soft ring running once round the colour wheel; turning it shifts the colours.</summary>
    public static Sprite RainbowHalo => rainbowHalo.Value;

    /// <summary>Picture <paramref name="frame"/> of the lightning rope: a bolt stretched along +y from its bottom centre.</summary>
    public static Sprite LightningBolt(int frame) => bolts[frame].Value;

    /// <summary>
    /// The neon car's glow on the road round its front half (<paramref name="top"/>) or its rear half,
    /// in the trim colour or, in fever, the fever colour. Framed like the body pictures, so it sits at
    /// the car's centre under the body; the two halves together make the full ring.
    /// </summary>
    public static Sprite NeonStrip(CarPalette palette, bool top, bool fever)
    {
        var color = fever ? palette.Fever : palette.Accent;
        string name = $"CarNeon{(top ? "Top" : "Bot")}{color.ToHex()}";
        return Pictures.Get(name, n => NeonStripPainter.Draw(CarLook.For(CarTypes.NeonCar).Shape, color, top, n));
    }
}
