using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Road;

namespace PinDrift.Game.Art.Road;

/// <summary>Paints the surface of a piece kind, walls and glow included, from its <see cref="PieceShape"/>.</summary>
internal static class PiecePainter
{
    /// <summary>A straight's length (4.4) is a whole number of 8-pixel blocks at this density: both its ends lie on block edges.</summary>
    public const float PixelsPerUnit = 60f;
    private const float DashSpacing = 1.1f;

    public static Sprite Surface(PieceShape shape, RoadLook look, string name)
    {
        var (min, max) = Bounds(shape, RoadLook.GlowReach);
        // Every piece starts on its local x axis; an end that leaves sideways lies on a vertical line.
        float? endLineX = MathF.Abs(MathF.Abs(shape.EndRotation) - 90f) < 1e-3f ? shape.EndPosition.X : null;
        var canvas = SpriteCanvas.Aligned(min, max, PixelsPerUnit, lineY: 0f, endLineX);
        int dashes = Math.Max(1, (int)MathF.Round(shape.Length / DashSpacing));
        float dashPeriod = shape.Length / dashes;
        float pixel = canvas.PixelSize;
        canvas.Paint((point, x, y) =>
        {
            if (!shape.TryLocate(point, out float along, out float lateral, pixel)) return Color.Clear;
            bool dash = along % dashPeriod < dashPeriod * 0.5f && !InsideCrossing(shape, point);
            float halfWidth = shape.HalfWidthAt(along);
            var color = look.At(lateral, halfWidth, dash, pixel, Paint.Grain(x, y));
            float beyond = MathF.Max(-along, along - shape.Length);
            // The road itself ends on a hard line, where the next piece's opaque road meets it; the
            // translucent glow fades over a pixel instead, so that the two pieces' glows do not add up.
            if (MathF.Abs(lateral) > halfWidth) return color.WithAlpha(color.A * Paint.Coverage(beyond, pixel));
            return beyond > 0f ? Color.Clear : color;
        });
        return canvas.ToSprite(name, look.EdgeGlow);
    }

    /// <summary>The rectangle that holds the piece's road and the glow around it.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(PieceShape shape, float margin)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var station in shape.Stations(0.1f))
        {
            float reach = station.HalfWidth + margin;
            foreach (var point in new[] { station.Point + station.Left * reach, station.Point - station.Left * reach })
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }
        return (min, max);
    }

    private static bool InsideCrossing(PieceShape shape, Vector2 point)
    {
        if (shape.CrossingCentre is not { } centre) return false;
        Vector2 offset = point - centre;
        return MathF.Abs(offset.X) < RoadGeometry.HalfWidth + 0.2f && MathF.Abs(offset.Y) < RoadGeometry.HalfWidth + 0.2f;
    }
}
