using PinDrift.Engine;
using PinDrift.Game.Foundation.Colors;

namespace PinDrift.Game.Foundation.Maths;

/// <summary>Colour shorthands.</summary>
public static class ColorExtensions
{
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color with { A = alpha };

    public static Color ChangeAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>The colour with its HSV value replaced; alpha kept.</summary>
    public static Color SetColorV(this Color color, float v)
    {
        var hsv = new ColorHSV(color) { v = Math.Clamp(v, 0f, 1f) };
        return hsv.ToColor();
    }

    /// <summary>The colour with its HSV saturation replaced; alpha kept.</summary>
    public static Color SetColorS(this Color color, float s)
    {
        var hsv = new ColorHSV(color) { s = Math.Clamp(s, 0f, 1f) };
        return hsv.ToColor();
    }

    /// <summary>Reads 0xRRGGBBAA.</summary>
    public static Color ToColor(this uint code) =>
        new(((code >> 24) & 0xFF) / 255f, ((code >> 16) & 0xFF) / 255f, ((code >> 8) & 0xFF) / 255f, (code & 0xFF) / 255f);
}
