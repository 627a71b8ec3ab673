using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Scroll;

/// <summary>
/// Drags a list that lives in the world (sprites, not a canvas) with the finger: the drag of the touch
/// input gives a momentum that carries on and dies away after the lift, a drag past either end of the
/// content gives way more and more up to a few screen pixels and springs back once let go. On its first
/// frame it measures the content (every renderer under <see cref="ContentParent"/> but particles) and
/// how many world units a screen pixel spans through the main camera; then it places its own object
/// along the content by <see cref="HorizontalT"/> and <see cref="VerticalT"/>. Runs on the game clock.
/// </summary>
public sealed class GenericScroller : GameBehaviour
{
    private readonly List<Renderer> renderers = [];
    private ScrollAxis horizontal, vertical;
    private bool scrollEnabled = true;

    /// <summary>The root whose renderers make the content; its own object when not set.</summary>
    public Transform? ContentParent { get; set; }

    public bool ScrollX { get; set; }
    public bool ScrollY { get; set; } = true;

    /// <summary>Negates the drag on that axis.</summary>
    public bool ReverseX { get; set; }
    public bool ReverseY { get; set; }

    /// <summary>World units kept off each side of the content's box.</summary>
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }

    /// <summary>How far past an end a drag can pull, in screen pixels.</summary>
    public float HorizontalOvershoot { get; set; } = 30f;
    public float VerticalOvershoot { get; set; } = 300f;

    /// <summary>Rates (per second) at which a coasting momentum dies and an overshoot springs back.</summary>
    public float MomentumDiminishSpeed { get; set; } = 1f;
    public float OvershootDiminishSpeed { get; set; } = 1f;

    /// <summary>World units per screen pixel; 1 until measured.</summary>
    public float ScreenToWorldUnit { get; private set; } = 1f;

    public float HorizontalT { get => horizontal.T; set => horizontal.T = value; }
    public float VerticalT { get => vertical.T; set => vertical.T = value; }

    public float HorizontalMomentum => horizontal.Momentum;
    public float VerticalMomentum => vertical.Momentum;
    public float HorizontalTouchMomentum => horizontal.TouchMomentum;
    public float VerticalTouchMomentum => vertical.TouchMomentum;

    public float ContentLeft { get; private set; }
    public float ContentRight { get; private set; }
    public float ContentTop { get; private set; }
    public float ContentBottom { get; private set; }
    public float ContentWidth => ContentRight - ContentLeft;
    public float ContentHeight => ContentTop - ContentBottom;

    public bool IsInitialized { get; private set; }

    /// <summary>Switching scrolling either way drops every momentum, so nothing coasts on afterwards.</summary>
    public bool ScrollEnabled
    {
        get => scrollEnabled;
        set
        {
            scrollEnabled = value;
            horizontal.Stop();
            vertical.Stop();
        }
    }

    protected override void Update()
    {
        if (!scrollEnabled) return;
        if (!IsInitialized) Initialize();

        float deltaTime = TimeManager.DeltaTime;
        bool touching = InputManager.ScreenTouching, lifted = InputManager.ScreenTouchUp;
        Vector2 drag = InputManager.DragDelta;
        horizontal.Feel(ReverseX ? -drag.X : drag.X, touching, lifted, deltaTime, MomentumDiminishSpeed);
        vertical.Feel(ReverseY ? -drag.Y : drag.Y, touching, lifted, deltaTime, MomentumDiminishSpeed);

        if (ScrollX) horizontal.Move(ContentWidth - PaddingLeft - PaddingRight, ScreenToWorldUnit, HorizontalOvershoot, touching, deltaTime, OvershootDiminishSpeed);
        if (ScrollY) vertical.Move(ContentHeight - PaddingTop - PaddingBottom, ScreenToWorldUnit, VerticalOvershoot, touching, deltaTime, OvershootDiminishSpeed);

        float left = ContentLeft + PaddingLeft, right = ContentRight - PaddingRight;
        float top = ContentTop - PaddingTop, bottom = ContentBottom + PaddingBottom;
        var position = Transform.Position;
        Transform.Position = new Vector3(left + (right - left) * horizontal.T, top + (bottom - top) * vertical.T, position.Z);
    }

    private void Initialize()
    {
        IsInitialized = true;
        if (Camera.Main is { } camera && Screen.Width > 0)
        {
            float worldLeft = camera.ScreenToWorldPoint(Vector3.Zero).X;
            float worldRight = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f)).X;
            ScreenToWorldUnit = (worldRight - worldLeft) / Screen.Width;
        }
        MeasureContent();
    }

    private void MeasureContent()
    {
        var root = ContentParent ?? Transform;
        Vector2 min = root.Position2, max = min;
        renderers.Clear();
        root.SceneObject.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer is ParticleEmitter || !renderer.TryGetWorldBounds(out var bounds)) continue;
            min = Vector2.Min(min, bounds.Min);
            max = Vector2.Max(max, bounds.Max);
        }
        renderers.Clear();
        ContentLeft = min.X;
        ContentRight = max.X;
        ContentBottom = min.Y;
        ContentTop = max.Y;
    }
}
