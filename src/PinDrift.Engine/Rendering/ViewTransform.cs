using System.Numerics;

namespace PinDrift.Engine;

/// <summary>
/// The orthographic mapping between world and screen: the camera's centre sits at the middle of the
/// screen, <see cref="OrthographicSize"/> world units reach from there to the top edge, and the width
/// follows the screen's aspect. Screen points are pixels from the bottom-left corner, y up.
/// </summary>
public readonly struct ViewTransform
{
    private readonly float cos, sin;

    public ViewTransform(Vector2 center, float rotationDegrees, float orthographicSize, int screenWidth, int screenHeight)
    {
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

    public float PixelsPerUnit { get; }

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => ScreenWidth / (2f * PixelsPerUnit);

    public Vector2 WorldToScreen(Vector2 world)
    {
        Vector2 d = world - Center;
        // Into the camera's frame: rotate by minus its rotation.
        float x = d.X * cos + d.Y * sin, y = -d.X * sin + d.Y * cos;
        return new Vector2(ScreenWidth / 2f + x * PixelsPerUnit, ScreenHeight / 2f + y * PixelsPerUnit);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        float x = (screen.X - ScreenWidth / 2f) / PixelsPerUnit, y = (screen.Y - ScreenHeight / 2f) / PixelsPerUnit;
        return Center + new Vector2(x * cos - y * sin, x * sin + y * cos);
    }
}
