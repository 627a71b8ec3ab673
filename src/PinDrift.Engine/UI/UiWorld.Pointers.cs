using System.Numerics;

namespace PinDrift.Engine.UI;

internal sealed partial class UiWorld
{
    /// <summary>How far (screen pixels) a pointer moves from where it went down before it drags.</summary>
    public const float DragThreshold = 10f;

    private const int MaxPointers = InputFrame.MaxTouches + 2;

    private readonly Pointer[] pointers = CreatePointers();
    private int screenWidth, screenHeight;

    /// <summary>
    /// Turns this frame's touch list into pointer events: down, up and click on press and release,
    /// drags once a finger has moved past the threshold (a drag that another object takes over cancels
    /// the press), hover for the mouse, and the wheel for what lies under the mouse.
    /// </summary>
    internal void DeliverPointerEvents(int width, int height)
    {
        if (canvases.Count == 0)
        {
            foreach (var pointer in pointers) pointer.Forget();
            FocusedButton = null;
            return;
        }
        var input = canvases[0].SceneObject.Runtime.Input;
        DeliverPointerEvents(input, width, height);
        DeliverKeyboardNavigation(input, width, height);
    }

    private void DeliverPointerEvents(InputState input, int width, int height)
    {
        screenWidth = width;
        screenHeight = height;
        bool mouseTouching = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            bool lifted = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            if (touch.FingerId == InputState.MouseFinger && !lifted) mouseTouching = true;
            var pointer = Find(touch.FingerId);
            if (touch.Phase == TouchPhase.Began) Down(pointer ?? Acquire(touch.FingerId), touch.Position);
            else if (pointer is not { IsDown: true }) continue;
            else if (lifted)
            {
                Up(pointer, touch.Position);
                if (touch.FingerId != InputState.MouseFinger) Release(pointer);
            }
            else Move(pointer, touch.Position, touch.DeltaPosition);
        }

        var mouse = Find(InputState.MouseFinger) ?? Acquire(InputState.MouseFinger);
        if (!mouseTouching)
        {
            mouse.Data.Position = input.MousePosition;
            Hover(mouse, HitObject(input.MousePosition));
        }
        if (input.MouseWheelDelta != 0f && Handler<IScrollHandler>(HitObject(input.MousePosition)) is { } scroll)
        {
            mouse.Data.ScrollDelta = input.MouseWheelDelta;
            scroll.OnScroll(mouse.Data);
            mouse.Data.ScrollDelta = 0f;
        }
    }

    private void Down(Pointer pointer, Vector2 position)
    {
        var data = pointer.Data;
        data.Position = data.PressPosition = position;
        data.Delta = Vector2.Zero;
        data.IsDragging = false;
        pointer.IsDown = true;
        FocusedButton = null;
        var target = HitObject(position);
        Hover(pointer, target);
        if (FocusedField is { } field && !IsWithin(target, field.SceneObject)) field.Unfocus();

        var down = Handler<IPointerDownHandler>(target);
        pointer.Click = Handler<IPointerClickHandler>(target);
        pointer.Press = (object?)down ?? pointer.Click;
        pointer.Drag = Handler<IDragHandler>(target);
        pointer.EligibleForClick = true;
        SendDown(down, data);
    }

    private void Move(Pointer pointer, Vector2 position, Vector2 delta)
    {
        var data = pointer.Data;
        data.Position = position;
        data.Delta = delta;
        Hover(pointer, HitObject(position));
        if (pointer.Drag is { } drag && !data.IsDragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.IsDragging = true;
            if (drag is IBeginDragHandler begin && IsLive(drag)) begin.OnBeginDrag(data);
            if (pointer.Press is { } press && !SameObject(press, drag))
            {
                SendUp(press, data);
                pointer.Press = null;
                pointer.EligibleForClick = false;
            }
        }
        if (data.IsDragging && delta != Vector2.Zero && pointer.Drag is { } dragging && IsLive(dragging)) dragging.OnDrag(data);
    }

    private void Up(Pointer pointer, Vector2 position)
    {
        var data = pointer.Data;
        data.Position = position;
        data.Delta = Vector2.Zero;
        SendUp(pointer.Press, data);
        var clickHere = Handler<IPointerClickHandler>(HitObject(position));
        if (pointer.EligibleForClick && clickHere is not null && ReferenceEquals(clickHere, pointer.Click)) clickHere.OnPointerClick(data);
        if (data.IsDragging && pointer.Drag is IEndDragHandler end && IsLive(end)) end.OnEndDrag(data);
        data.IsDragging = false;
        pointer.IsDown = false;
        pointer.Press = pointer.Click = null;
        pointer.Drag = null;
    }

    /// <summary>Moves the pointer's hover to the nearest enter handler over <paramref name="target"/>.</summary>
    private static void Hover(Pointer pointer, SceneObject? target)
    {
        var next = Handler<IPointerEnterHandler>(target);
        if (ReferenceEquals(next, pointer.Hover)) return;
        if (pointer.Hover is IPointerExitHandler exit && IsLive(exit)) exit.OnPointerExit(pointer.Data);
        pointer.Hover = next;
        next?.OnPointerEnter(pointer.Data);
    }

    private void Release(Pointer pointer)
    {
        Hover(pointer, null);
        pointer.InUse = false;
    }

    private SceneObject? HitObject(Vector2 position) => Raycast(position, screenWidth, screenHeight)?.SceneObject;

    /// <summary>The first live component of type <typeparamref name="T"/> on the object or above it.</summary>
    private static T? Handler<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }

    // Down and up go to every component of the pressed object that handles them (a button and its
    // press sound side by side), as event systems send an event to each handler on the object it hits.
    private static void SendDown(IPointerDownHandler? first, PointerEventData data)
    {
        if (first is not Component owner) return;
        var components = owner.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerDownHandler handler && components[i].IsActiveAndEnabled) handler.OnPointerDown(data);
    }

    private static void SendUp(object? press, PointerEventData data)
    {
        if (press is not Component owner) return;
        var components = owner.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IPointerUpHandler handler && components[i].IsActiveAndEnabled) handler.OnPointerUp(data);
    }

    private static bool IsLive(object handler) => handler is Component { IsActiveAndEnabled: true };

    private static bool SameObject(object a, object b) => a is Component ca && b is Component cb && ca.SceneObject == cb.SceneObject;

    private static bool IsWithin(SceneObject? target, SceneObject ancestor)
    {
        for (var t = target?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == ancestor) return true;
        return false;
    }

    private Pointer? Find(int fingerId)
    {
        foreach (var pointer in pointers)
            if (pointer.InUse && pointer.Data.FingerId == fingerId) return pointer;
        return null;
    }

    /// <summary>A free pointer for the finger; with all in use (more fingers than the touch list holds) the last is reused.</summary>
    private Pointer Acquire(int fingerId)
    {
        var pointer = Array.Find(pointers, p => !p.InUse) ?? pointers[^1];
        pointer.Forget();
        pointer.InUse = true;
        pointer.Data.FingerId = fingerId;
        return pointer;
    }

    private static Pointer[] CreatePointers()
    {
        var created = new Pointer[MaxPointers];
        for (int i = 0; i < created.Length; i++) created[i] = new Pointer();
        return created;
    }

    private sealed class Pointer
    {
        public readonly PointerEventData Data = new();
        public bool InUse, IsDown, EligibleForClick;
        public object? Press;
        public IPointerClickHandler? Click;
        public IDragHandler? Drag;
        public IPointerEnterHandler? Hover;

        /// <summary>Drops the pointer without events: nothing it touched is on screen any more.</summary>
        public void Forget()
        {
            InUse = IsDown = EligibleForClick = false;
            Press = Click = null;
            Drag = null;
            Hover = null;
            Data.IsDragging = false;
        }
    }
}
