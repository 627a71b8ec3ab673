using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Tests.Control.Cameras;

/// <summary>
/// Where the player's car may sit on screen: inside the view, clear of the HUD along the top (and of
/// the live ranking down the left in a race), with the road ahead of it in view. Measured in world
/// units; a positive margin is inside.
/// </summary>
internal static class SafeFrame
{
    /// <summary>The HUD's top panel and a little air under it, as a share of the screen's height.</summary>
    public const float TOP_SHARE = 0.2f;

    /// <summary>Air kept at the sides and the bottom, as a share of the screen's width.</summary>
    public const float EDGE_SHARE = 0.06f;

    /// <summary>The live race ranking: its right edge as a share of the width, its bottom as a share of the height from the top.</summary>
    public const float RANKING_RIGHT_SHARE = 0.34f;
    public const float RANKING_BOTTOM_SHARE = 0.38f;

    /// <summary>How far ahead of the car, along its heading, the road must still be in view.</summary>
    public const float AHEAD = 3f;

    public static float Margin(Camera camera, Transform car, bool race)
    {
        var view = camera.View;
        float halfHeight = camera.OrthographicSize;
        float halfWidth = halfHeight * view.ScreenWidth / Math.Max(view.ScreenHeight, 1);
        var centre = camera.Transform.Position2;
        var p = car.Position2 - centre;
        float edge = EDGE_SHARE * 2f * halfWidth;
        float top = halfHeight - TOP_SHARE * 2f * halfHeight;

        float inside = MathF.Min(MathF.Min(halfWidth - edge - MathF.Abs(p.X), halfHeight - edge + p.Y), top - p.Y);
        if (race)
        {
            // Under the ranking column the car must be right of it or below it.
            float rightOfColumn = p.X - (-halfWidth + RANKING_RIGHT_SHARE * 2f * halfWidth);
            float belowColumn = (halfHeight - RANKING_BOTTOM_SHARE * 2f * halfHeight) - p.Y;
            inside = MathF.Min(inside, MathF.Max(rightOfColumn, belowColumn));
        }

        float angle = car.Rotation * MathF.PI / 180f;
        var ahead = p + new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * AHEAD;
        float aheadInView = MathF.Min(halfWidth - MathF.Abs(ahead.X), halfHeight - MathF.Abs(ahead.Y));
        return MathF.Min(inside, aheadInView);
    }
}
