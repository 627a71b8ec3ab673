using System.Numerics;

namespace PinDrift.Engine.UI;

/// <summary>
/// A screen-space overlay: the UI objects under it draw after the world, in reference pixels scaled to
/// the window. The scale matches the window's width to the reference width, its height to the
/// reference height, or a blend of the two (<see cref="MatchWidthOrHeight"/>, 0 = width, 1 = height),
/// blended on a logarithmic scale so that a window twice as wide and half as tall keeps scale 1 at 0.5.
///
/// A root canvas (no canvas above it) places its own object to cover the screen; keep it at the scene
/// root or under an unrotated parent. A canvas inside another is laid out like any UI object and draws
/// with its parent unless <see cref="OverrideSorting"/> gives it a place of its own.
/// Canvases draw in <see cref="SortingOrder"/> order (higher on top), equal orders in the order they
/// were enabled.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float matchWidthOrHeight = 0.5f;
    private RectTransform? rectTransform;

    public int SortingOrder { get; set; }

    /// <summary>For a canvas inside another: draw by its own <see cref="SortingOrder"/> rather than with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// While this canvas holds a button that can take the keyboard focus, Tab and the arrow keys move
    /// only among its buttons (the topmost such canvas wins): a dialog keeps the keyboard to itself.
    /// </summary>
    public bool CapturesFocus { get; set; }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas's reference resolution must be positive both ways.");
            referenceResolution = value;
        }
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per reference pixel, as of the last layout.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => rectTransform is { IsDestroyed: false } ? rectTransform : rectTransform = RectTransform.Of(SceneObject);

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true }) return false;
            return true;
        }
    }

    /// <summary>Draws as a layer of its own: a root canvas, or a nested one that overrides sorting.</summary>
    internal bool DrawsOnItsOwn => IsRootCanvas || OverrideSorting;

    public static float ComputeScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f) return 1f;
        float logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        float logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(matchWidthOrHeight, 0f, 1f));
    }

    protected override void Awake()
    {
        var screen = SceneObject.Runtime.Screen;
        Drive(screen.Width, screen.Height);
    }

    internal override void RegisterWithRuntime() => SceneObject.Runtime.Rendering.Ui.AddCanvas(this);

    internal override void UnregisterFromRuntime()
    {
        SceneObject.Runtime.Rendering.Ui.RemoveCanvas(this);
        if (rectTransform is not null) rectTransform.DrivingCanvas = null;
    }

    /// <summary>A root canvas takes the screen: its rectangle is the screen in reference pixels, centred on it.</summary>
    internal void Drive(int screenWidth, int screenHeight)
    {
        var rect = RectTransform;
        if (!IsRootCanvas)
        {
            rect.DrivingCanvas = null;
            ScaleFactor = MathF.Abs(Transform.LossyScale.Y);
            return;
        }
        rect.DrivingCanvas = this;
        var screen = new Vector2(screenWidth, screenHeight);
        float scale = ComputeScaleFactor(screen, referenceResolution, matchWidthOrHeight);
        ScaleFactor = scale;
        if (rect.AnchorMin != rect.AnchorMax) rect.SetAnchors(new Vector2(0.5f));
        if (rect.Pivot != new Vector2(0.5f)) rect.Pivot = new Vector2(0.5f);
        Vector2 size = screen / scale;
        if (rect.SizeDelta != size) rect.SizeDelta = size;
        PlaceOnScreen(screen * 0.5f, scale);
    }

    private void PlaceOnScreen(Vector2 centre, float scale)
    {
        var transform = Transform;
        var parent = transform.Parent;
        if (parent is null)
        {
            var position = new Vector3(centre, transform.LocalPosition.Z);
            if (transform.LocalPosition != position) transform.LocalPosition = position;
            if (transform.LocalRotation != 0f) transform.LocalRotation = 0f;
            var localScale = new Vector3(scale, scale, 1f);
            if (transform.LocalScale != localScale) transform.LocalScale = localScale;
            return;
        }
        if (transform.Position2 != centre) transform.Position = new Vector3(centre, transform.Position.Z);
        if (transform.Rotation != 0f) transform.Rotation = 0f;
        Vector3 parentScale = parent.LossyScale;
        var scaled = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f);
        if (transform.LocalScale != scaled) transform.LocalScale = scaled;
    }

    private static float NonZero(float value) => value == 0f ? 1f : value;
}
