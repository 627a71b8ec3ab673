using PinDrift.Engine;

namespace PinDrift.Game.Art.Road;

/// <summary>The colours and glow of one look of the road surface: the ordinary night asphalt, or the fever glow.</summary>
internal sealed record RoadLook(
    Color SurfaceCentre,
    Color SurfaceEdge,
    Color EdgeCore,
    Color EdgeGlow,
    float InnerBloom,
    float OuterGlow,
    float GlowFalloff,
    Color? LaneMark)
{
    /// <summary>How far the outer glow reaches beyond the walls.</summary>
    public const float GlowReach = 0.5f;

    /// <summary>Width of the bright wall line, drawn just inside the wall.</summary>
    public const float EdgeWidth = 0.1f;

    public static RoadLook Night { get; } = new(
        SurfaceCentre: Paint.Hex("#2A3150"),
        SurfaceEdge: Paint.Hex("#1A1F36"),
        EdgeCore: Paint.Hex("#F2FBFF"),
        EdgeGlow: Paint.Hex("#38D9FF"),
        InnerBloom: 0.32f,
        OuterGlow: 0.55f,
        GlowFalloff: 0.16f,
        LaneMark: Paint.Hex("#FFFFFF").WithAlpha(0.14f));

    public static RoadLook Fever { get; } = new(
        SurfaceCentre: Paint.Hex("#FF5AAE"),
        SurfaceEdge: Paint.Hex("#7A2BE8"),
        EdgeCore: Paint.Hex("#FFF4FB"),
        EdgeGlow: Paint.Hex("#FF6AD5"),
        InnerBloom: 0.45f,
        OuterGlow: 0.8f,
        GlowFalloff: 0.22f,
        LaneMark: Paint.Hex("#FFFFFF").WithAlpha(0.3f));

    /// <summary>
    /// The colour at offset <paramref name="lateral"/> from the centre line of a road <paramref name="halfWidth"/>
    /// wide; <paramref name="laneDash"/> says whether a centre dash runs here.
    /// </summary>
    public Color At(float lateral, float halfWidth, bool laneDash, float pixel, float grain)
    {
        float side = MathF.Abs(lateral);
        float outside = side - halfWidth;
        // Beyond the glow's reach nothing is left; where the surface covers the pixel it hides the glow,
        // and where it covers none it adds nothing (its colour goes into the sums times zero cover).
        if (outside >= GlowReach) return Color.Clear;
        float cover = Paint.Coverage(outside, pixel);
        if (cover == 1f) return Surface(side, halfWidth, laneDash, pixel, grain, outside).WithAlpha(cover);
        var glow = EdgeGlow.WithAlpha(outside > 0f ? OuterGlow * MathF.Exp(-outside / GlowFalloff) * (1f - Paint.SmoothStep(GlowReach * 0.6f, GlowReach, outside)) : OuterGlow);
        if (cover == 0f) return Paint.Over(glow, Color.Clear);
        return Paint.Over(glow, Surface(side, halfWidth, laneDash, pixel, grain, outside).WithAlpha(cover));
    }

    /// <summary>The road's own surface at distance <paramref name="side"/> from the centre line, before its cover of the pixel.</summary>
    private Color Surface(float side, float halfWidth, bool laneDash, float pixel, float grain, float outside)
    {
        float across = Math.Clamp(side / halfWidth, 0f, 1f);
        var surface = Color.Lerp(SurfaceCentre, SurfaceEdge, across * across);
        float shade = (grain - 0.5f) * 0.035f;
        surface = new Color(surface.R + shade, surface.G + shade, surface.B + shade, 1f);
        surface = Paint.Over(surface, EdgeGlow.WithAlpha(InnerBloom * MathF.Exp(outside / 0.25f)));
        if (laneDash && LaneMark is { } lane)
            surface = Paint.Over(surface, lane.WithAlpha(lane.A * Paint.Coverage(side - 0.05f, pixel)));
        float edgeCentre = halfWidth - EdgeWidth / 2f;
        return Paint.Over(surface, EdgeCore.WithAlpha(Paint.Coverage(MathF.Abs(side - edgeCentre) - EdgeWidth / 2f, pixel)));
    }
}
