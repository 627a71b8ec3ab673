namespace PinDrift.Engine.UI;

/// <summary>
/// A button: a finger (or the mouse) that goes down and comes up on it clicks it, unless it was
/// released outside or a scroll view took the touch over as a drag. It tints its target graphic by
/// state (normal, highlighted under the mouse, pressed, disabled). It clicks only while interactable
/// and under no group that turns interaction off; it needs a graphic that catches the pointer
/// (an image on the same object, or a child graphic) to be hit at all.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    private bool interactable = true;

    /// <summary>Raised on every click, after the pointer came up on the button.</summary>
    public event Action? OnClick;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic the state colours tint; the first graphic on the same object until set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic is { IsDestroyed: false } ? targetGraphic : targetGraphic = GetComponent<Graphic>();
        set
        {
            if (targetGraphic is not null) targetGraphic.StateTint = Color.White;
            targetGraphic = value;
            RefreshTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The tint while the button has the keyboard focus (Tab or the arrow keys moved to it).</summary>
    public Color FocusedColor { get; set; } = new(0.80f, 0.90f, 1f);

    /// <summary>Whether Tab and the arrow keys stop on this button (a button the space bar must never take, say, opts out).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The button has the keyboard focus: Enter or Space clicks it.</summary>
    public bool IsFocused => SceneObject.Runtime.Rendering.Ui.FocusedButton == this;

    /// <summary>A pointer went down on the button and has not come up.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>A pointer is over the button.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Whether a click would count now: enabled, interactable, and not under a group that disables interaction.</summary>
    public bool IsInteractable => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Clicks the button as a tap would (nothing happens when it is not interactable).</summary>
    public void Click()
    {
        if (IsInteractable) OnClick?.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData pointer)
    {
        IsPressed = true;
        RefreshTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData pointer)
    {
        IsPressed = false;
        RefreshTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData pointer) => Click();

    void IPointerEnterHandler.OnPointerEnter(PointerEventData pointer)
    {
        IsHovered = true;
        RefreshTint();
    }

    void IPointerExitHandler.OnPointerExit(PointerEventData pointer)
    {
        IsHovered = false;
        RefreshTint();
    }

    /// <summary>Follows changes the button is not told about (a group above it turning interaction off).</summary>
    protected internal override void LateUpdate() => RefreshTint();

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable()
    {
        IsPressed = IsHovered = false;
        if (TargetGraphic is { } graphic) graphic.StateTint = Color.White;
    }

    internal void RefreshState() => RefreshTint();

    private void RefreshTint()
    {
        if (!IsActiveAndEnabled || TargetGraphic is not { } graphic) return;
        graphic.StateTint = !IsInteractable ? DisabledColor
            : IsPressed && IsHovered ? PressedColor
            : IsFocused ? FocusedColor
            : IsHovered ? HighlightedColor
            : NormalColor;
    }
}
