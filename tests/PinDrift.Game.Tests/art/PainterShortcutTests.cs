/*
 * Checks fast painting code against slower reference sums kept in this class. Canvas blending is
 * compared with Over through OverClear, and the road's colour with FullSums, which layers glow,
 * surface, bloom, lane dash and edge line in turn. Both of those comparisons are made on finished
 * image bytes. The car test instead compares the raw measures, taking a row's stored values
 * against fresh ones at each pixel. A change to a painter's look must therefore be made in the
 * reference sums too.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cars;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Tests.Art;

/// <summary>
/// The painters take shortcuts for speed (colours laid straight into bytes, work skipped where it cannot
/// show, a car's measures worked out once a row); each must give what the full sums give, to the byte.
/// </summary>
public sealed class PainterShortcutTests
{
    /// <summary>
    /// Differs in each colour channel, so a pixel that lost its bleed colour or had channels
    /// swapped would show.
    /// </summary>
    private static readonly Color Bleed = new(0.2f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// These colours sit at the edges where a shortcut could go astray: alpha at zero, under one
    /// 255th, partial, full and above one, and channels below zero and above one.
    /// </summary>
    public static TheoryData<string, Color> Colours => new()
    {
        { "opaque", new Color(0.9f, 0.3f, 0.1f, 1f) },
        { "half", new Color(0.25f, 0.5f, 0.75f, 0.5f) },
        { "too faint for a byte", new Color(0.7f, 0.7f, 0.2f, 0.001f) },
        { "alpha above one", new Color(0.4f, 0.6f, 0.8f, 1.5f) },
        { "channels out of range", new Color(1.4f, -0.2f, 0.33333334f, 0.7f) },
        { "clear", new Color(0.9f, 0.9f, 0.9f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void ACanvasKeepsWhatOverBlendingOntoClearGives(string look, Color color)
    {
        var canvas = new SpriteCanvas(Vector2.Zero, new Vector2(3f, 2f), 1f);
        canvas.Paint((_, x, y) => x == 1 && y == 0 ? color : Color.Clear);
        var pixels = canvas.ToSprite("test", Bleed).Image;

        var expected = new ImageData(3, 2);
        // Unpainted pixels are expected to carry the bleed colour at zero alpha, not plain clear.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++) expected.SetPixel(x, y, Bleed.WithAlpha(0f));
        var over = OverClear(x: color);
        // The clear case leaves the painted pixel as bleed too, since a result with no alpha has
        // no colour of its own.
        if (over.A > 0f) expected.SetPixel(1, 0, over);
        Assert.True(expected.Pixels.SequenceEqual(pixels.Pixels), look);
    }

    public static TheoryData<string, bool> RoadLooks => new() { { "night", false }, { "night", true }, { "fever", false }, { "fever", true } };

    /// <summary>A strip across the road from its centre line to beyond the glow, a quarter pixel a step.</summary>
    [Theory]
    [MemberData(nameof(RoadLooks))]
    public void TheRoadsColourAcrossItEqualsTheFullSums(string name, bool laneDash)
    {
        var look = name == "fever" ? RoadLook.Fever : RoadLook.Night;
        const float halfWidth = 1.3f, pixel = 1f / 60f;
        float reach = halfWidth + RoadLook.GlowReach + 0.1f;
        // A quarter pixel is 1/240 of a unit, so each unit of reach takes 240 steps; the 0.1
        // beyond the glow tests where it has ended.
        int steps = (int)(reach / (pixel / 4f));
        Color Across(int x, bool shortcut)
        {
            // Even steps fall on the positive side and odd ones on the negative, so one strip
            // covers both: step 4 lies at +1/60 and step 5 at -5/240.
            float lateral = x * pixel / 4f * (x % 2 == 0 ? 1f : -1f);
            float grain = Paint.Grain(x, 0);
            return shortcut ? look.At(lateral, halfWidth, laneDash, pixel, grain) : FullSums(look, lateral, halfWidth, laneDash, pixel, grain);
        }
        // Both strips use the same grain at each step and go through the same canvas, so a
        // difference in bytes comes from the colour sums.
        Assert.Equal(Strip(steps, x => Across(x, shortcut: false)), Strip(steps, x => Across(x, shortcut: true)));
    }

    [Theory]
    [InlineData(CarTypes.NormalCar)]
    [InlineData(CarTypes.LightningCar)]
    [InlineData(CarTypes.PinkCar)]
    [InlineData(CarTypes.RetroCar)]
    [InlineData(CarTypes.RainbowCar)]
    [InlineData(CarTypes.NeonCar)]
    public void ACarsMeasuresTakenOnceARowEqualThoseTakenAtEveryPixel(CarTypes kind)
    {
        var shape = CarLook.For(kind).Shape;
        var canvas = CarCanvas.Body();
        var plan = new CarPlan(shape, canvas);
        for (int y = 0; y < canvas.Height; y++)
        {
            var row = plan.Row(y);
            for (int x = 0; x < canvas.Width; x++)
            {
                var p = canvas.PointOf(x, y);
                var step = new Vector2(0f, CarLighting.SlopeStep);
                // The widths a slope step above and below are compared as well as the one at the
                // point, and with exact equality: a rounding difference fails.
                Assert.Equal((shape.HalfWidthAt(p.Y), shape.HalfWidthAt((p + step).Y), shape.HalfWidthAt((p - step).Y)),
                    (row.HalfWidth, row.HalfWidthAbove, row.HalfWidthBelow));
                Assert.Equal((shape.Body(p), shape.Wheels(p)), (shape.Body(p, row.HalfWidth), plan.Wheels(p)));
            }
        }
    }

    /// <summary>
    /// Paints a canvas one pixel high, so the colour function is given just the column, and returns
    /// the image's bytes.
    /// </summary>
    private static byte[] Strip(int width, Func<int, Color> colour)
    {
        var canvas = new SpriteCanvas(Vector2.Zero, new Vector2(width, 1f), 1f);
        canvas.Paint((_, x, _) => colour(x));
        return canvas.ToSprite("strip").Image.Pixels;
    }

    /// <summary>The road's colour with every layer worked out and blended in full, as it reads.</summary>
    private static Color FullSums(RoadLook look, float lateral, float halfWidth, bool laneDash, float pixel, float grain)
    {
        float side = MathF.Abs(lateral);
        float outside = side - halfWidth;
        float reach = RoadLook.GlowReach;
        // On the road the glow keeps its full strength. Outside it falls exponentially, to about
        // 37% after one falloff distance, and the smooth step also fades it out between 60% and
        // 100% of the reach, so it does not stop at a visible edge.
        var glow = look.EdgeGlow.WithAlpha(outside > 0f ? look.OuterGlow * MathF.Exp(-outside / look.GlowFalloff) * (1f - Paint.SmoothStep(reach * 0.6f, reach, outside)) : look.OuterGlow);
        float across = Math.Clamp(side / halfWidth, 0f, 1f);
        // Squaring keeps the centre colour wide: halfway to the edge the mix is only a quarter of
        // the edge colour.
        var surface = Color.Lerp(look.SurfaceCentre, look.SurfaceEdge, across * across);
        // A grain of 0.5 changes nothing, while 0 darkens and 1 lightens each channel by 0.0175.
        float shade = (grain - 0.5f) * 0.035f;
        surface = new Color(surface.R + shade, surface.G + shade, surface.B + shade, 1f);
        // The distance is negative on the road, so the bloom is strongest at the edge and drops to
        // about 37% a quarter unit inwards.
        surface = Over(surface, look.EdgeGlow.WithAlpha(look.InnerBloom * MathF.Exp(outside / 0.25f)));
        if (laneDash && look.LaneMark is { } lane) surface = Over(surface, lane.WithAlpha(lane.A * Paint.Coverage(side - 0.05f, pixel)));
        // Centres the line half its width inside the road, so that its outer rim meets the road's
        // edge.
        float edgeCentre = halfWidth - RoadLook.EdgeWidth / 2f;
        surface = Over(surface, look.EdgeCore.WithAlpha(Paint.Coverage(MathF.Abs(side - edgeCentre) - RoadLook.EdgeWidth / 2f, pixel)));
        // The finished surface is cut off at the road's edge and laid over the glow last, so the
        // glow shows only where the surface does not cover.
        return Over(glow, surface.WithAlpha(Paint.Coverage(outside, pixel)));
    }

    /// <summary>"Over" by its sums alone, with no case taken apart.</summary>
    private static Color Over(Color bottom, Color top)
    {
        // Half alpha over half alpha gives 0.5 + 0.5 * 0.5 = 0.75. The colours are weighted by
        // alpha and divided by that sum, so zero must return early.
        float a = top.A + bottom.A * (1f - top.A);
        if (a <= 0f) return Color.Clear;
        float below = bottom.A * (1f - top.A);
        return new Color((top.R * top.A + bottom.R * below) / a, (top.G * top.A + bottom.G * below) / a, (top.B * top.A + bottom.B * below) / a, a);
    }

    /// <summary>A colour laid over a clear pixel of a float canvas, its alpha clamped first.</summary>
    private static Color OverClear(Color x)
    {
        // An alpha of 1.5 becomes 1, but colour channels are left as they are, even out of range.
        float a = Math.Clamp(x.A, 0f, 1f);
        return Over(Color.Clear, x.WithAlpha(a));
    }
}
