namespace PinDrift.Engine.UI;

/// <summary>
/// Base of what a canvas draws: a colour, whether it catches the pointer, and its rectangle (a
/// <see cref="UI.RectTransform"/> is added to the object if it has none). Graphics draw in hierarchy
/// order, depth first, so a later sibling covers an earlier one and children cover their parent.
/// Fields are read when the frame is drawn, so tweens that change them show the same frame.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches the pointer (for buttons, and for the game's pointer-over-UI test).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rectTransform is { IsDestroyed: false } ? rectTransform : rectTransform = RectTransform.Of(SceneObject);

    /// <summary>The colour a button's state lays over the graphic (pressed, highlighted, disabled).</summary>
    internal Color StateTint { get; set; } = Color.White;

    protected override void Awake() => _ = RectTransform;

    internal abstract void Submit(UiDrawList drawList, in UiNode node);

    /// <summary>The colour as drawn: own colour, state tint, and the alpha of the groups above.</summary>
    private protected Color DrawnColor(Color color, float groupAlpha)
    {
        var tinted = color * StateTint;
        return tinted with { A = tinted.A * groupAlpha };
    }
}
