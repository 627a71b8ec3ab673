using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine;

/// <summary>
/// An orthographic camera: it looks at the world from its object's position and rotation, shows
/// <see cref="OrthographicSize"/> world units from the middle of the screen to the top edge (the width
/// follows the screen's aspect) and clears the screen to <see cref="BackgroundColor"/>. Screen points
/// are pixels from the bottom-left corner, y up; viewport points run from 0 to 1 across the part of the
/// screen the camera draws into (<see cref="ShownViewport"/>, the whole screen unless set otherwise).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float orthographicSize = 5f;
    private Rect viewport = CameraViewport.Full;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera; null when none is.</summary>
    public static Camera? Main => EngineRuntime.Current.Rendering.MainCamera;

    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A camera's orthographic size must be a positive number of world units.");
            orthographicSize = value;
        }
    }

    public Color BackgroundColor { get; set; } = new(0.07f, 0.09f, 0.16f);

    /// <summary>
    /// When set, a screen narrower than this aspect (width over height) shows as much width as this
    /// aspect would at <see cref="OrthographicSize"/>: the view grows taller instead of narrower. Set by
    /// <see cref="RatioFitter"/>.
    /// </summary>
    public float? KeepWidthBelowAspect { get; set; }

    /// <summary>The part of the screen drawn into, as fractions of it from the bottom-left corner.</summary>
    public Rect Viewport
    {
        get => viewport;
        set
        {
            if (!CameraViewport.IsValid(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A camera's viewport must be a non-empty part of the screen (fractions from 0 to 1).");
            viewport = value;
        }
    }

    /// <summary>
    /// When set, a screen at or below this aspect (width over height) is drawn into a band across the
    /// middle of the screen that has this aspect, in place of <see cref="Viewport"/>. Set by <see cref="RatioFitter"/>.
    /// </summary>
    public float? LetterboxBelowAspect { get; set; }

    /// <summary>The part of the screen drawn into this frame: <see cref="Viewport"/>, or the band <see cref="LetterboxBelowAspect"/> asks for.</summary>
    public Rect ShownViewport => RatioFitter.FitViewport(viewport, Aspect, LetterboxBelowAspect);

    /// <summary>The half-height shown this frame: <see cref="OrthographicSize"/>, grown on a screen narrower than <see cref="KeepWidthBelowAspect"/>.</summary>
    public float ShownOrthographicSize => RatioFitter.FitHalfHeight(orthographicSize, Aspect, KeepWidthBelowAspect);

    /// <summary>Width over height of the screen this frame.</summary>
    public float Aspect => SceneObject.Runtime.Screen.Width / (float)Math.Max(SceneObject.Runtime.Screen.Height, 1);

    /// <summary>The mapping for this frame's screen size.</summary>
    public ViewTransform View
    {
        get
        {
            var screen = SceneObject.Runtime.Screen;
            float aspect = Aspect;
            float shown = RatioFitter.FitHalfHeight(orthographicSize, aspect, KeepWidthBelowAspect);
            var (x, y, width, height) = CameraViewport.ToPixels(RatioFitter.FitViewport(viewport, aspect, LetterboxBelowAspect), screen.Width, screen.Height);
            return new ViewTransform(Transform.Position2, Transform.Rotation, shown, width, height, x, y);
        }
    }

    /// <summary>Screen pixels of a world point; z is the point's depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector2 screen = View.WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector3(screen, world.Z - Transform.Position.Z);
    }

    /// <summary>The world point under a screen point; z is taken as the depth in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector2 world = View.ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(world, Transform.Position.Z + screen.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = View;
        Vector3 screen = WorldToScreenPoint(world);
        return new Vector3((screen.X - view.OffsetX) / Math.Max(view.ScreenWidth, 1), (screen.Y - view.OffsetY) / Math.Max(view.ScreenHeight, 1), screen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var view = View;
        return ScreenToWorldPoint(new Vector3(view.OffsetX + viewport.X * view.ScreenWidth, view.OffsetY + viewport.Y * view.ScreenHeight, viewport.Z));
    }

    internal DrawCamera ToDrawCamera() => new(Transform.Position2, Transform.Rotation, ShownOrthographicSize, BackgroundColor) { Viewport = ShownViewport };

    internal override void RegisterWithRuntime() => SceneObject.Runtime.Rendering.AddCamera(this);

    internal override void UnregisterFromRuntime() => SceneObject.Runtime.Rendering.RemoveCamera(this);
}
