using System.Numerics;

namespace PinDrift.Engine.UI;

/// <summary>
/// A scrolling list: its own rectangle is the viewport, which clips everything under it, and
/// <see cref="Content"/> (a child rectangle, usually anchored to the viewport's top) moves inside it
/// when a finger or the mouse drags, or the mouse wheel turns over it. The content stays inside the
/// viewport: it scrolls between its top (or left) edge meeting the viewport's and its bottom (or
/// right) edge meeting it. After a drag it glides on and slows down. Give the viewport a graphic
/// that catches the pointer (an image, even a fully transparent one) so that drags between the rows
/// reach it. Runs on unscaled time, so it works while the game is paused.
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private const float EdgeTolerance = 1e-3f;

    private Vector2 velocity;
    private bool dragging, draggedThisFrame;
    private Vector2 lastNormalized = new(float.NaN);

    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The part of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels scrolled per notch of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Raised when the content moved, with the new normalized position (horizontal, vertical).</summary>
    public event Action<Vector2>? OnValueChanged;

    public RectTransform Viewport => RectTransform.Of(SceneObject);

    /// <summary>Glide speed in the viewport's reference units per second.</summary>
    public Vector2 Velocity => velocity;

    /// <summary>0 with the content's left edge at the viewport's, 1 with its right edge there.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized.X;
        set => ScrollTo(new Vector2(value, Normalized.Y));
    }

    /// <summary>1 with the content's top edge at the viewport's, 0 with its bottom edge there.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized.Y;
        set => ScrollTo(new Vector2(Normalized.X, value));
    }

    /// <summary>Scrolled so far (horizontal, vertical); each 0 when the content fits that way.</summary>
    public Vector2 Normalized
    {
        get
        {
            if (Content is null) return new Vector2(0f, 1f);
            var (offset, range) = Measure();
            return new Vector2(range.X > 0f ? offset.X / range.X : 0f, range.Y > 0f ? 1f - offset.Y / range.Y : 1f);
        }
    }

    void IBeginDragHandler.OnBeginDrag(PointerEventData pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    void IDragHandler.OnDrag(PointerEventData pointer)
    {
        Vector2 local = ToViewportVector(pointer.Delta);
        MoveContent(local);
        float dt = SceneObject.Runtime.Time.UnscaledDeltaTime;
        if (dt > 0f) velocity = Vector2.Lerp(velocity, Masked(local) / dt, Math.Min(1f, dt * 10f));
        draggedThisFrame = true;
    }

    void IEndDragHandler.OnEndDrag(PointerEventData pointer) => dragging = false;

    void IScrollHandler.OnScroll(PointerEventData pointer)
    {
        // The wheel turned away from the user shows what lies above (or to the left).
        float amount = pointer.ScrollDelta * ScrollSensitivity;
        MoveContent(Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f));
        velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        float dt = SceneObject.Runtime.Time.UnscaledDeltaTime;
        if (dragging)
        {
            if (!draggedThisFrame) velocity = Vector2.Lerp(velocity, Vector2.Zero, Math.Min(1f, dt * 10f));
            draggedThisFrame = false;
        }
        else if (Inertia && velocity != Vector2.Zero)
        {
            MoveContent(velocity * dt);
            velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
            if (velocity.Length() < StopSpeed) velocity = Vector2.Zero;
        }
        else velocity = Vector2.Zero;
        MoveContent(Vector2.Zero);
    }

    protected override void OnDisable()
    {
        dragging = false;
        velocity = Vector2.Zero;
    }

    private void ScrollTo(Vector2 normalized)
    {
        if (Content is null) return;
        var (offset, range) = Measure();
        var target = new Vector2(Math.Clamp(normalized.X, 0f, 1f) * range.X, (1f - Math.Clamp(normalized.Y, 0f, 1f)) * range.Y);
        velocity = Vector2.Zero;
        MoveContent(new Vector2(offset.X - target.X, target.Y - offset.Y));
    }

    /// <summary>Moves the content by <paramref name="localDelta"/> (viewport units) along the enabled axes, kept inside its range.</summary>
    private void MoveContent(Vector2 localDelta)
    {
        if (Content is not { IsDestroyed: false } content) return;
        var (offset, range) = Measure();
        Vector2 move = Masked(localDelta);
        // Offsets grow as the content moves left and up; an axis that does not scroll is left alone.
        float x = Horizontal ? Math.Clamp(offset.X - move.X, 0f, range.X) : offset.X;
        float y = Vertical ? Math.Clamp(offset.Y + move.Y, 0f, range.Y) : offset.Y;
        Vector2 shift = new(offset.X - x, y - offset.Y);
        // Reaching an end stops the glide that way.
        if (MathF.Abs(shift.X - move.X) > EdgeTolerance) velocity.X = 0f;
        if (MathF.Abs(shift.Y - move.Y) > EdgeTolerance) velocity.Y = 0f;
        if (shift != Vector2.Zero)
        {
            var viewportWorld = Transform.WorldMatrix;
            var parentWorld = content.Transform.Parent?.WorldMatrix ?? Affine2.Identity;
            Vector2 inParent = parentWorld.Inverse().TransformVector(viewportWorld.TransformVector(shift));
            content.AnchoredPosition += inParent;
        }
        NotifyIfMoved();
    }

    /// <summary>How far the content is scrolled from its start (left edge, top edge) and how far it can go, in viewport units.</summary>
    private (Vector2 Offset, Vector2 Range) Measure()
    {
        var content = Content!;
        Rect view = Viewport.Rect;
        var toViewport = Transform.WorldMatrix.Inverse() * content.Transform.WorldMatrix;
        Rect bounds = Rect.Bounds(toViewport, content.Rect);
        var range = new Vector2(Math.Max(0f, bounds.Width - view.Width), Math.Max(0f, bounds.Height - view.Height));
        return (new Vector2(view.X - bounds.X, bounds.YMax - view.YMax), range);
    }

    private void NotifyIfMoved()
    {
        var normalized = Normalized;
        if (normalized == lastNormalized) return;
        bool first = float.IsNaN(lastNormalized.X);
        lastNormalized = normalized;
        if (!first) OnValueChanged?.Invoke(normalized);
    }

    private Vector2 Masked(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private Vector2 ToViewportVector(Vector2 screenDelta) => Transform.WorldMatrix.Inverse().TransformVector(screenDelta);
}
