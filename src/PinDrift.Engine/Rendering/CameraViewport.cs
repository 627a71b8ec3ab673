using PinDrift.Engine.UI;

namespace PinDrift.Engine;

/// <summary>
/// A camera's viewport: the part of the screen it draws into, as fractions of the screen from the
/// bottom-left corner (the whole screen is (0, 0, 1, 1)), and its size in whole pixels.
/// </summary>
public static class CameraViewport
{
    public static readonly Rect Full = new(0f, 0f, 1f, 1f);

    /// <summary>Whether <paramref name="viewport"/> is a non-empty part of the screen.</summary>
    public static bool IsValid(in Rect viewport) =>
        float.IsFinite(viewport.X) && float.IsFinite(viewport.Y) && viewport.Width > 0f && viewport.Height > 0f
        && viewport.X >= 0f && viewport.Y >= 0f && viewport.XMax <= 1f + 1e-4f && viewport.YMax <= 1f + 1e-4f;

    /// <summary>The viewport in pixels of a <paramref name="width"/> x <paramref name="height"/> screen, at least one pixel each way.</summary>
    public static (int X, int Y, int Width, int Height) ToPixels(in Rect viewport, int width, int height)
    {
        int left = (int)MathF.Round(viewport.X * width), bottom = (int)MathF.Round(viewport.Y * height);
        int right = (int)MathF.Round(viewport.XMax * width), top = (int)MathF.Round(viewport.YMax * height);
        return (left, bottom, Math.Max(1, right - left), Math.Max(1, top - bottom));
    }

    public static bool IsFull(in Rect viewport) => viewport == Full;
}
