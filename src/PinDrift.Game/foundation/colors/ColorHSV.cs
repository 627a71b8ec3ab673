/*
 * Converts engine colours to hue, saturation and value and back, and blends two colours in that
 * space. The colour overload of Lerp converts both ends first, then uses the HSV blend; ToColor
 * turns the result back into RGB.
 */
using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Colors;

/// <summary>A colour as hue, saturation, value and alpha, each in [0, 1].</summary>
public struct ColorHSV
{
    public float h;
    public float s;
    public float v;
    public float a;

    public ColorHSV(float h, float s, float v, float a)
    {
        this.h = Math.Clamp(h, 0f, 1f);
        this.s = Math.Clamp(s, 0f, 1f);
        this.v = Math.Clamp(v, 0f, 1f);
        this.a = Math.Clamp(a, 0f, 1f);
    }

    public ColorHSV(float h, float s, float v) : this(h, s, v, 1f) { }

    /// <summary>Channels given in 0 to 255.</summary>
    public ColorHSV(int h, int s, int v, int a) : this(h / 255f, s / 255f, v / 255f, a / 255f) { }

    /// <summary>
    /// Whole-number arguments select this overload, so (1, 1, 1) means 1/255 per channel, while
    /// (1f, 1f, 1f) means full.
    /// </summary>
    public ColorHSV(int h, int s, int v) : this(h / 255f, s / 255f, v / 255f) { }

    public ColorHSV(Color color)
    {
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        float min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        float chroma = max - min;
        v = max;
        // Black has max 0, so saturation is set to 0 rather than dividing by zero.
        s = max > 0f ? chroma / max : 0f;
        h = chroma <= 0f ? 0f : HueOf(color, max, chroma);
        a = color.A;
    }

    public readonly Color ToColor()
    {
        // Hue 1 is the same red as hue 0; wrapping it keeps the sector below 6. Hue 0.5 gives
        // sector 3 and f 0, hence (p, v, v), a cyan.
        float sector = (h >= 1f ? 0f : h) * 6f;
        int index = (int)MathF.Floor(sector);
        float f = sector - index;
        float p = v * (1f - s);
        float q = v * (1f - s * f);
        float t = v * (1f - s * (1f - f));
        return index switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }

    /// <summary>Hue the short way round the circle, saturation and value straight; alpha 1.</summary>
    public static ColorHSV Lerp(ColorHSV c1, ColorHSV c2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float h1 = c1.h, h2 = c2.h;
        // More than half a circle apart, the lower hue gains a full turn: 0.9 to 0.1 becomes 0.9
        // to 1.1, and t 0.75 gives 1.05, wrapped below to 0.05.
        if (MathF.Abs(h2 - h1) > 0.5f)
        {
            if (h1 < h2) h1 += 1f; else h2 += 1f;
        }
        float hue = h1 + t * (h2 - h1);
        hue -= MathF.Floor(hue);
        return new ColorHSV(hue, c1.s + t * (c2.s - c1.s), c1.v + t * (c2.v - c1.v));
    }

    public static ColorHSV Lerp(Color c1, Color c2, float t) => Lerp(new ColorHSV(c1), new ColorHSV(c2), t);

    private static float HueOf(Color c, float max, float chroma)
    {
        float sector;
        if (max == c.R) sector = (c.G - c.B) / chroma;
        else if (max == c.G) sector = 2f + (c.B - c.R) / chroma;
        else sector = 4f + (c.R - c.G) / chroma;
        // Red with more blue than green gives a negative sector: (1, 0, 0.5) yields −0.5, then
        // −0.083, returned as about 0.917.
        sector /= 6f;
        return sector < 0f ? sector + 1f : sector;
    }
}
