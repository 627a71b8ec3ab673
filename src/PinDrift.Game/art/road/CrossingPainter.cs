using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Road;

namespace PinDrift.Game.Art.Road;

/// <summary>
/// The two overlays where a back turn's road crosses itself, drawn along local x (the road running
/// over the crossing): the bridge deck, which covers the road below with the road on top and its
/// glowing walls, and the shadow the deck casts on the road below.
/// </summary>
internal static class CrossingPainter
{
    private const float ShadowReach = 0.7f;

    public static Sprite Deck(RoadLook look, string name)
    {
        const float h = RoadGeometry.HalfWidth;
        var canvas = new SpriteCanvas(new Vector2(-h, -h - RoadLook.GlowReach), new Vector2(h, h + RoadLook.GlowReach), PiecePainter.PixelsPerUnit);
        canvas.Paint((point, x, y) => look.At(point.Y, h, laneDash: false, canvas.PixelSize, Paint.Grain(x, y, 7)));
        return canvas.ToSprite(name, look.EdgeGlow);
    }

    public static Sprite Shadow(string name)
    {
        const float h = RoadGeometry.HalfWidth;
        var canvas = new SpriteCanvas(new Vector2(-h, -h - ShadowReach), new Vector2(h, h + ShadowReach), PiecePainter.PixelsPerUnit);
        canvas.Paint((point, _, _) =>
        {
            float outside = MathF.Abs(point.Y) - h;
            if (outside < 0f) return Color.Clear;
            float fade = 1f - Paint.SmoothStep(0f, ShadowReach, outside);
            return new Color(0f, 0f, 0.02f, 0.6f * fade);
        });
        return canvas.ToSprite(name);
    }
}
