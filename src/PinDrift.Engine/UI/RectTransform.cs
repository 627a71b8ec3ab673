using System.Numerics;

namespace PinDrift.Engine.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle the familiar way: the anchors
/// pick a point or a stretch of the parent (fractions from its lower-left corner), the pivot is the
/// point of this rectangle that the anchored position places, and the size delta is what the
/// rectangle adds to the anchors' stretch. Units are reference pixels of the canvas.
///
/// The object's <see cref="Transform"/> stays the one truth for drawing: its local position is the
/// pivot relative to the parent's pivot, kept in step with the anchored position. A move of the
/// transform (a tween, a script) is read back as a new anchored position, and when the parent's
/// rectangle changes (a resized window) the transform follows at the next layout, as the anchors ask.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100f);
    private Vector2 anchoredPosition;

    /// <summary>The existing rect transform of <paramref name="sceneObject"/>, else a new one.</summary>
    public static RectTransform Of(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectTransform>() ?? sceneObject.AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; Relayout(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; Relayout(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Relayout(); }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; Relayout(); }
    }

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptOutsideMove();
            return anchoredPosition;
        }
        set
        {
            AdoptOutsideMove();
            anchoredPosition = value;
            Relayout();
        }
    }

    /// <summary>The rectangle in this object's own space, relative to its pivot.</summary>
    public Rect Rect => ComputeRect(ParentRect());

    public Vector2 Size => Rect.Size;

    /// <summary>Sets the size delta so that the rectangle has <paramref name="size"/> with the current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentRect().Size * (anchorMax - anchorMin);

    /// <summary>Places both anchors at one point of the parent.</summary>
    public void SetAnchors(Vector2 anchor)
    {
        anchorMin = anchorMax = anchor;
        Relayout();
    }

    /// <summary>Makes the rectangle fill its parent, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-2f * inset);
        AdoptOutsideMove();
        anchoredPosition = Vector2.Zero;
        Relayout();
    }

    /// <summary>The screen-space bounds (pixels, origin bottom-left) of the rectangle as drawn.</summary>
    public Rect ScreenRect => Rect.Bounds(Transform.WorldMatrix, Rect);

    /// <summary>Whether the screen point lies inside <paramref name="localRect"/> of this object, rotation and scale included.</summary>
    internal bool ContainsScreenPoint(Vector2 screenPoint, in Rect localRect)
    {
        var matrix = Transform.WorldMatrix;
        if (MathF.Abs(matrix.Determinant) < 1e-12f) return false;
        return localRect.Contains(matrix.Inverse().TransformPoint(screenPoint));
    }

    internal Rect ComputeRect(in Rect parentRect)
    {
        Vector2 size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The parent's rectangle; a parent without one counts as a point at its origin.</summary>
    internal Rect ParentRect() => Transform.Parent?.SceneObject.GetComponent<RectTransform>()?.Rect ?? default;
}
