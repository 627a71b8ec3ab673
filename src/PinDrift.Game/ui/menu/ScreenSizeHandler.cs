using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.UI.Menu;

/// <summary>
/// Keeps a full-height panel within a portrait area on very tall windows: while the root canvas above
/// it is taller than <see cref="MaxHeight"/> UI units, the panel's own rectangle gives up half the
/// excess at its top and half at its bottom, so what is pinned to its edges stays near the middle.
/// It fits on its first frame and again whenever the canvas changes height (a resized window).
/// </summary>
public sealed class ScreenSizeHandler : Behaviour
{
    /// <summary>The canvas height of a 9:16 screen at the default reference resolution.</summary>
    public const float PORTRAIT_HEIGHT = 1920f;

    private RectTransform? rect;
    private Canvas? canvas;
    private Vector2 originalSize, originalPosition;
    private float fittedHeight = float.NaN;

    public float MaxHeight { get; set; } = PORTRAIT_HEIGHT;

    /// <summary>UI units taken off the top, and as many off the bottom, at the last fit.</summary>
    public float Inset { get; private set; }

    protected override void Start()
    {
        rect = RectTransform.Of(SceneObject);
        canvas = RootCanvas();
        originalSize = rect.SizeDelta;
        originalPosition = rect.AnchoredPosition;
        Fit();
    }

    protected override void LateUpdate()
    {
        if (canvas is not null && CanvasHeight(canvas) != fittedHeight) Fit();
    }

    private void Fit()
    {
        if (rect is null || canvas is null) return;
        fittedHeight = CanvasHeight(canvas);
        Inset = MathF.Max(0f, fittedHeight - MaxHeight) / 2f;
        // Moving the bottom edge up by the inset and the top edge down by it, whatever the pivot.
        rect.SizeDelta = new Vector2(originalSize.X, originalSize.Y - 2f * Inset);
        rect.AnchoredPosition = new Vector2(originalPosition.X, originalPosition.Y + 2f * Inset * (0.5f - rect.Pivot.Y));
    }

    /// <summary>The root canvas's height for this frame's screen (the canvas itself is laid out only when the frame is drawn).</summary>
    private static float CanvasHeight(Canvas canvas)
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        return screen.Y / Canvas.ComputeScaleFactor(screen, canvas.ReferenceResolution, canvas.MatchWidthOrHeight);
    }

    private Canvas? RootCanvas()
    {
        Canvas? found = null;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true } c) found = c;
        return found;
    }
}
