using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Art.Menu;

/// <summary>
/// The white icons of the menus and the pause button (a gear, a speaker, the pause bars, a spinner arc,
/// the privacy shield, the privacy-settings sliders and the keyboard focus ring), painted once per process from their shapes with soft edges, and tinted
/// where they are used.
/// </summary>
public static class MenuIcons
{
    private const int Size = 128;

    private static readonly Lazy<Sprite> gear = new(() => Paint("Gear", GearCoverage));
    private static readonly Lazy<Sprite> speaker = new(() => Paint("Speaker", SpeakerCoverage));
    private static readonly Lazy<Sprite> pause = new(() => Paint("Pause", PauseCoverage));
    private static readonly Lazy<Sprite> spinner = new(() => Paint("Spinner", SpinnerCoverage));
    private static readonly Lazy<Sprite> shield = new(() => Paint("Shield", ShieldCoverage));
    private static readonly Lazy<Sprite> sliders = new(() => Paint("Sliders", SlidersCoverage));
    private static readonly Lazy<Sprite> focusRing = new(() => Paint("Focus Ring", p => 0.07f - MathF.Abs(p.Length() - 0.86f)));

    public static Sprite Gear => gear.Value;

    public static Sprite Speaker => speaker.Value;

    public static Sprite Pause => pause.Value;

    public static Sprite Spinner => spinner.Value;

    /// <summary>The privacy window's button.</summary>
    public static Sprite Shield => shield.Value;

    /// <summary>The consent platform's settings button.</summary>
    public static Sprite Sliders => sliders.Value;

    /// <summary>A thin ring; drawn sliced by half its size it outlines a rounded box of any size.</summary>
    public static Sprite FocusRing => focusRing.Value;

    /// <summary>Pixel size of every icon.</summary>
    public static int PixelSize => Size;

    /// <summary>Paints an icon whose coverage is a signed distance (inside positive) in units of the half size.</summary>
    private static Sprite Paint(string name, Func<Vector2, float> distance)
    {
        var image = new ImageData(Size, Size);
        float pixel = 2f / Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var point = new Vector2((x + 0.5f) * pixel - 1f, 1f - (y + 0.5f) * pixel);
                float alpha = Math.Clamp(distance(point) / pixel + 0.5f, 0f, 1f);
                image.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        return new Sprite(name, image);
    }

    private static float GearCoverage(Vector2 p)
    {
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        float tooth = Math.Clamp(MathF.Cos(angle * 8f) * 2.2f, -1f, 1f) * 0.5f + 0.5f;
        float outer = 0.66f + 0.24f * tooth;
        return MathF.Min(outer - r, r - 0.3f);
    }

    private static float SpeakerCoverage(Vector2 p)
    {
        float box = MathF.Min(MathF.Min(p.X + 0.75f, -0.35f - p.X + 0.001f), 0.26f - MathF.Abs(p.Y));
        float cone = MathF.Min(MathF.Min(p.X + 0.4f, 0.02f - p.X), (0.26f + (p.X + 0.4f) * 1.3f - MathF.Abs(p.Y)) * 0.8f);
        var fromCone = p - new Vector2(0.02f, 0f);
        float r = fromCone.Length();
        bool inWedge = fromCone.X > 0f && MathF.Abs(fromCone.Y) < fromCone.X * 1.1f;
        float waves = inWedge ? MathF.Max(0.06f - MathF.Abs(r - 0.38f), 0.06f - MathF.Abs(r - 0.66f)) : -1f;
        return MathF.Max(MathF.Max(box, cone), waves);
    }

    private static float PauseCoverage(Vector2 p)
    {
        float height = 0.62f - MathF.Abs(p.Y);
        float left = 0.14f - MathF.Abs(p.X + 0.28f);
        float right = 0.14f - MathF.Abs(p.X - 0.28f);
        return MathF.Min(height, MathF.Max(left, right));
    }

    /// <summary>Three quarters of a ring, the gap at the top right, so that its turning shows.</summary>
    private static float SpinnerCoverage(Vector2 p)
    {
        float ring = 0.12f - MathF.Abs(p.Length() - 0.72f);
        float angle = MathF.Atan2(p.Y, p.X);
        return angle is > 0f and < MathF.PI / 2f ? -1f : ring;
    }

    /// <summary>A shield: straight sides above, narrowing to a point below.</summary>
    private static float ShieldCoverage(Vector2 p)
    {
        float halfWidth = p.Y > -0.1f ? 0.6f : 0.6f * (p.Y + 0.85f) / 0.75f;
        float top = 0.72f - p.Y - MathF.Max(0f, MathF.Abs(p.X) - 0.3f) * 0.35f;
        return MathF.Min(top, (halfWidth - MathF.Abs(p.X)) * 0.8f);
    }

    /// <summary>Three slider tracks, each with its knob at a different place.</summary>
    private static float SlidersCoverage(Vector2 p)
    {
        float best = -1f;
        ReadOnlySpan<float> knobs = [-0.35f, 0.3f, -0.05f];
        for (int i = 0; i < knobs.Length; i++)
        {
            float y = 0.5f - i * 0.5f;
            float track = MathF.Min(0.06f - MathF.Abs(p.Y - y), 0.75f - MathF.Abs(p.X));
            float knob = 0.17f - Vector2.Distance(p, new Vector2(knobs[i], y));
            best = MathF.Max(best, MathF.Max(track, knob));
        }
        return best;
    }
}
