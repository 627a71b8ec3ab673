using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Maths;

public static class CameraView
{
    /// <summary>True when the transform's position lies strictly inside the camera's view and in front of it.</summary>
    public static bool IsVisibleToCamera(Transform? transform, Camera? camera)
    {
        if (transform is null || camera is null) return false;
        var viewport = camera.WorldToViewportPoint(transform.Position);
        return viewport.X > 0f && viewport.X < 1f && viewport.Y > 0f && viewport.Y < 1f && viewport.Z > 0f;
    }
}
