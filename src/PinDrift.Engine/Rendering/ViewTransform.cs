using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// The orthographic mapping between world and screen: the camera's centre sits at the middle of the
/// screen, <see cref="OrthographicSize"/> world units reach from there to the top edge, and the width
/// follows the screen's aspect. Screen points are pixels from the bottom-left corner, y up; a view of
/// a part of a window (a letterboxed area, a camera's viewport) puts them <see cref="OffsetX"/> pixels
/// further right and <see cref="OffsetY"/> pixels further up. <see cref="ScreenWidth"/> and
/// <see cref="ScreenHeight"/> are the size of that part.
/// </summary>
public readonly struct ViewTransform
{
    private readonly float cos, sin;

    public ViewTransform(Vector2 center, float rotationDegrees, float orthographicSize, int screenWidth, int screenHeight, int offsetX = 0, int offsetY = 0)
    {
        OffsetX = offsetX;
        OffsetY = offsetY;
        Center = center;
        Rotation = rotationDegrees;
        OrthographicSize = orthographicSize;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        PixelsPerUnit = Math.Max(screenHeight, 1) / (2f * orthographicSize);
        float r = rotationDegrees * (MathF.PI / 180f);
        cos = MathF.Cos(r);
        sin = MathF.Sin(r);
    }

    public Vector2 Center { get; }

    public float Rotation { get; }

    public float OrthographicSize { get; }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>Window pixels left of the viewed area.</summary>
    public int OffsetX { get; }

    /// <summary>Window pixels below the viewed area.</summary>
    public int OffsetY { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => ScreenWidth / (2f * PixelsPerUnit);

    public Vector2 WorldToScreen(Vector2 world)
    {
        Vector2 d = world - Center;
        // Into the camera's frame: rotate by minus its rotation.
        float x = d.X * cos + d.Y * sin, y = -d.X * sin + d.Y * cos;
        return new Vector2(OffsetX + ScreenWidth / 2f + x * PixelsPerUnit, OffsetY + ScreenHeight / 2f + y * PixelsPerUnit);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float x = (screen.X - OffsetX - ScreenWidth / 2f) / PixelsPerUnit, y = (screen.Y - OffsetY - ScreenHeight / 2f) / PixelsPerUnit;
        return Center + new Vector2(x * cos - y * sin, x * sin + y * cos);
    }
}
