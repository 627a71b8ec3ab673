using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Art.Cars;

/// <summary>
/// Paints a car seen from above: the wheels and mirrors under the body, the lit body with its roof
/// and glass, the outline, what the kind makes glow, the lamps, and in fever a glow all round.
/// </summary>
internal static class CarBodyPainter
{
    private static readonly Color Tyre = Paint.Hex("#15161D");
    private static readonly Color Tread = Paint.Hex("#2C2F3B");
    private static readonly Color GlassDeep = Paint.Hex("#070B16");
    private static readonly Color GlassSky = Paint.Hex("#26406E");
    private static readonly Color Trim = Paint.Hex("#07080D");

    public static Sprite Draw(CarLook look, CarPalette palette, bool fever, string name)
    {
        var canvas = CarCanvas.Body();
        var shape = look.Shape;
        var plan = new CarPlan(shape, canvas);
        float px = canvas.PixelSize;
        canvas.Paint((p, _, y) =>
        {
            var row = plan.Row(y);
            var at = new CarPoint(p, row.HalfWidth, shape.Body(p, row.HalfWidth));
            float wheels = plan.Wheels(p);
            float outside = MathF.Min(at.Body, wheels);
            // Well clear of the car only the fever glow and the beams ahead can reach.
            if (outside > 0.1f && p.Y < shape.HalfLength - 0.06f) return Color.Clear;
            var color = fever ? FeverGlow(look, palette, p, outside) : Color.Clear;
            if (outside < 0.05f)
            {
                color = Paint.Over(color, Wheel(wheels, p, px));
                color = Paint.Over(color, Mirror(look, plan, palette, fever, at, px));
                color = Paint.Over(color, Body(look, shape, palette, fever, at, row, px));
                if (at.Body < px) color = Paint.Over(color, look.Emission(at, palette, fever, px));
            }
            color = Paint.Over(color, CarLamps.At(look, plan, fever, p, px));
            return CarCanvas.FadeAtBorder(color, p);
        });
        return canvas.ToSprite(name);
    }

    private static Color Body(CarLook look, CarShape shape, CarPalette palette, bool fever, CarPoint at, CarRow row, float px)
    {
        var p = at.P;
        float d = at.Body;
        float cover = Paint.Coverage(d, px);
        if (cover <= 0f) return Color.Clear;
        var normal = CarLighting.Normal(shape, p, row);
        float roof = Paint.Coverage(shape.Roof(p), px);
        var paint = look.BodyPaint(at, palette, fever, px);
        if (roof > 0f) paint = Color.Lerp(paint, look.RoofPaint(at, palette, fever, px), roof);
        float cabin = shape.Cabin(p);
        // The cabin shades the body at its foot.
        if (cabin > 0f) paint = CarLook.Scaled(paint, 1f - 0.3f * MathF.Exp(-cabin / 0.014f));
        var color = CarLighting.Shade(paint, normal, look.Gloss, fever);
        color = Paint.Over(color, Sheen(shape, p, cabin));
        if (roof > 0f) color = Paint.Over(color, Color.White.WithAlpha(roof * 0.1f * Paint.SmoothStep(0.1f, -0.12f, p.X - p.Y * 0.3f)));

        float glass = Paint.Coverage(cabin, px) * (1f - roof);
        if (glass > 0f) color = Paint.Over(color, Glass(shape, palette, fever, normal, p).WithAlpha(glass));
        color = Paint.Over(color, Trim.WithAlpha(0.55f * Paint.Coverage(MathF.Abs(cabin) - 0.5f * px, px)));

        if (fever) color = Paint.Over(color, Color.Lerp(palette.Fever, Color.White, 0.4f).WithAlpha(0.8f * MathF.Exp(d / 0.012f)));
        // A dark line just inside the edge keeps the car readable on any road colour.
        float edge = Paint.Coverage(-d - 1.3f * px, px);
        var edgeColor = new Color(paint.R * 0.25f, paint.G * 0.25f, paint.B * 0.3f, 0.7f * edge);
        color = Paint.Over(color, edgeColor);
        return color.WithAlpha(cover);
    }

    /// <summary>A broad soft reflection across the flat of the bonnet and boot, for a lacquered look.</summary>
    /// <param name="cabin">The distance from p to the cabin.</param>
    private static Color Sheen(CarShape shape, Vector2 p, float cabin)
    {
        if (cabin < 0.01f) return Color.Clear;
        float band = (p.X + 0.05f) + 0.3f * (p.Y - shape.CabinFront);
        float strength = MathF.Exp(-band * band / (0.05f * 0.05f));
        return Color.White.WithAlpha(0.12f * strength);
    }

    private static Color Glass(CarShape shape, CarPalette palette, bool fever, Vector3 normal, Vector2 p)
    {
        // Deep where the glass faces away; the night sky where it faces the light; two streaks of street light.
        float facing = CarLighting.Facing(normal);
        var glass = Color.Lerp(GlassDeep, GlassSky, facing * facing);
        float streak = p.X * 0.8f - (p.Y - shape.CabinFront) * 1.1f;
        float near = (streak + 0.02f) / 0.012f, far = (streak - 0.05f) / 0.008f;
        float streaks = MathF.Exp(-(near * near)) + 0.6f * MathF.Exp(-(far * far));
        glass = Paint.Over(glass, Color.White.WithAlpha(0.22f * streaks));
        if (fever) glass = Color.Lerp(glass, palette.Fever, 0.28f);
        float specular = MathF.Pow(facing, 18f) * 0.5f;
        return new Color(glass.R + specular, glass.G + specular, glass.B + specular, 1f);
    }

    /// <param name="d">The distance from p to the nearest wheel.</param>
    private static Color Wheel(float d, Vector2 p, float px)
    {
        float cover = Paint.Coverage(d, px);
        if (cover <= 0f) return Color.Clear;
        bool tread = MathF.Abs(((p.Y * 55f) % 1f + 1f) % 1f - 0.5f) < 0.22f;
        var color = Color.Lerp(Tyre, Tread, tread ? 0.6f : 0f);
        float rim = Paint.SmoothStep(-0.012f, 0f, d);
        color = Color.Lerp(color, Tread, rim * 0.5f);
        return color.WithAlpha(cover);
    }

    private static Color Mirror(CarLook look, CarPlan plan, CarPalette palette, bool fever, CarPoint at, float px)
    {
        var p = at.P;
        float y = plan.MirrorY, x = plan.MirrorX;
        float d = CarSdf.RoundedBox(new Vector2(MathF.Abs(p.X) - x, p.Y - y), new Vector2(0.022f, 0.012f), 0.011f);
        float cover = Paint.Coverage(d, px);
        if (cover <= 0f) return Color.Clear;
        var paint = look.BodyPaint(at, palette, fever, px);
        float light = p.Y > y ? 1f : 0.6f;
        return new Color(paint.R * light, paint.G * light, paint.B * light, cover);
    }

    private static Color FeverGlow(CarLook look, CarPalette palette, Vector2 p, float d)
    {
        if (d <= 0f) return look.GlowColor(p, palette).WithAlpha(0.9f);
        return look.GlowColor(p, palette).WithAlpha(0.85f * MathF.Exp(-d / 0.03f) * (1f - Paint.SmoothStep(0.05f, 0.095f, d)));
    }
}
