using System.Numerics;

namespace PinDrift.Engine.UI;

/// <summary>
/// One pointer (a finger of the engine's touch list, or the mouse for hovering) as UI handlers see it.
/// The instance belongs to the pointer and is reused: read it during the call, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public int FingerId { get; internal set; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Mouse-wheel notches this frame, positive when turned away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    public bool IsDragging { get; internal set; }
}

// Components on a UI object implement these to receive the pointer. An event goes to the object whose
// graphic is hit, or to the nearest object above it that handles that event, as in the usual UI
// event systems; events are delivered once a frame, after LateUpdate and before drawing.

public interface IPointerDownHandler { void OnPointerDown(PointerEventData pointer); }

/// <summary>The pointer that went down on this object lifted (wherever it is now), or a drag took it over.</summary>
public interface IPointerUpHandler { void OnPointerUp(PointerEventData pointer); }

/// <summary>The pointer went down and up on this object, and no drag took it over in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData pointer); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData pointer); }

public interface IPointerExitHandler { void OnPointerExit(PointerEventData pointer); }

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData pointer); }

/// <summary>The pointer moved beyond the drag threshold after going down under this object, and moves on.</summary>
public interface IDragHandler { void OnDrag(PointerEventData pointer); }

public interface IEndDragHandler { void OnEndDrag(PointerEventData pointer); }

/// <summary>The mouse wheel turned while the mouse was over this object.</summary>
public interface IScrollHandler { void OnScroll(PointerEventData pointer); }
