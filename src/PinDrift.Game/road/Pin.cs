using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Colors;

namespace PinDrift.Game.Road;

/// <summary>
/// The anchor on a turn that a car's rope ties to, sitting on the turn's pivot so that a swing is
/// concentric with the road. Dimmed while it is not the player's next pin, white while it is, with a
/// bounce when a rope reaches it.
/// </summary>
public sealed class Pin : GameBehaviour
{
    private const string HighlightTween = "PinHighlightAnim";
    private const string ConnectionTween = "PinConnectionAnimation";
    private const float ColorChangeSeconds = 0.12f;

    // Made once: a fresh delegate on every colour change would allocate with each pin lit or dimmed.
    private Func<Color>? readColor;
    private Action<Color>? writeColor;

    /// <summary>Makes the pin look dimmed from the start.</summary>
    protected override void Awake()
    {
        base.Awake();
        Disable();
    }

    /// <summary>Moves the pin's colour to <paramref name="color"/> over 0.12 seconds with <paramref name="easeType"/>.</summary>
    public void ChangeColor(Color color, EaseKind easeType)
    {
        if (SpriteRenderer is null) return;
        Tween.ColorTo(this, HighlightTween, readColor ??= ReadColor, writeColor ??= UpdateColor, color, ColorChangeSeconds).SetEase(easeType);
    }

    private Color ReadColor() => SpriteRenderer?.Color ?? Color.White;

    /// <summary>The dimmed look: the current hue at saturation 0.2 and value 0.5.</summary>
    public void Disable()
    {
        var current = new ColorHSV(SpriteRenderer?.Color ?? Color.White);
        ChangeColor(new ColorHSV(current.h, 0.2f, 0.5f, current.a).ToColor(), EaseKind.OutSine);
    }

    /// <summary>The highlighted look of the player's next pin.</summary>
    public void Enable() => ChangeColor(Color.White, EaseKind.InSine);

    /// <summary>The bounce shown when a rope reaches the pin.</summary>
    public void RopeConnected()
    {
        Tween.Kill(Transform, ConnectionTween);
        Transform.LocalScale = new System.Numerics.Vector3(1.2f, 1.2f, 1f);
        Tween.ScaleTo(Transform, ConnectionTween, System.Numerics.Vector3.One, 1f).SetEase(EaseKind.OutElastic);
    }

    public void UpdateColor(Color color)
    {
        if (SpriteRenderer is { } sprite) sprite.Color = color;
    }
}
