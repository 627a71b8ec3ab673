using PinDrift.Engine.UI;

namespace PinDrift.Game.Tests.UI;

/// <summary>How two laid-out rectangles on screen stand to each other.</summary>
internal static class ScreenRects
{
    /// <summary>Whether they share more than an edge (a pixel's tolerance for rounding).</summary>
    public static bool Overlaps(this Rect a, Rect b)
    {
        var common = a.Intersect(b);
        return common.Width > 1f && common.Height > 1f;
    }

    /// <summary>Whether <paramref name="inner"/> lies wholly inside <paramref name="outer"/> (a pixel's tolerance).</summary>
    public static bool Holds(this Rect outer, Rect inner) =>
        inner.X >= outer.X - 1f && inner.Y >= outer.Y - 1f && inner.XMax <= outer.XMax + 1f && inner.YMax <= outer.YMax + 1f;
}
