using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Art.Cars;

/// <summary>
/// What sets one car kind apart in its picture: its plan, the paint and decoration of body and roof
/// before they are lit, the lights it carries and what glows on it. The body painter does the rest,
/// the same for every kind.
/// </summary>
internal abstract class CarLook
{
    private static readonly Dictionary<CarTypes, CarLook> looks = new()
    {
        [CarTypes.NormalCar] = new NormalCarLook(),
        [CarTypes.LightningCar] = new LightningCarLook(),
        [CarTypes.PinkCar] = new PinkCarLook(),
        [CarTypes.RetroCar] = new RetroCarLook(),
        [CarTypes.RainbowCar] = new RainbowCarLook(),
        [CarTypes.NeonCar] = new NeonCarLook(),
    };

    public static CarLook For(CarTypes kind) =>
        looks.TryGetValue(kind, out var look) ? look : throw new ArgumentOutOfRangeException(nameof(kind), kind, "No car art for this kind.");

    public virtual CarShape Shape { get; } = new();

    public virtual bool RoundHeadlights => false;

    /// <summary>How glossy the paint is: the strength of its sharp highlights.</summary>
    public virtual float Gloss => 0.9f;

    /// <summary>The paint of the body at <paramref name="at"/>, decoration included, before light falls on it.</summary>
    public virtual Color BodyPaint(CarPoint at, CarPalette palette, bool fever, float pixel) => fever ? FeverPaint(palette) : palette.Body;

    /// <summary>The paint of the roof panel between the windows.</summary>
    public virtual Color RoofPaint(CarPoint at, CarPalette palette, bool fever, float pixel) => BodyPaint(at, palette, fever, pixel);

    /// <summary>Light the car gives off itself, laid over the lit picture: neon lines, glowing decals.</summary>
    public virtual Color Emission(CarPoint at, CarPalette palette, bool fever, float pixel) => Color.Clear;

    /// <summary>The colour of the fever glow around the car, seen from the centre toward <paramref name="p"/>.</summary>
    public virtual Color GlowColor(Vector2 p, CarPalette palette) => palette.Fever;

    /// <summary>The paint in fever: the fever colour with a hint of the body's, brightened.</summary>
    protected static Color FeverPaint(CarPalette palette)
    {
        var mixed = Color.Lerp(palette.Fever, palette.Body, 0.25f);
        return Color.Lerp(mixed, Color.White, 0.1f);
    }

    internal static Color Scaled(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>A glowing line: a bright core of half width <paramref name="core"/> at distance <paramref name="distance"/>, with a halo.</summary>
    protected static Color GlowLine(float distance, float core, Color color, float halo, float pixel)
    {
        float d = MathF.Abs(distance) - core;
        var glow = color.WithAlpha(0.55f * MathF.Exp(-MathF.Max(d, 0f) / halo));
        var line = Color.Lerp(color, Color.White, 0.55f).WithAlpha(Paint.Coverage(d, pixel));
        return Paint.Over(glow, line);
    }
}
