using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Road;

/// <summary>
/// The line across the road where a run starts, with a flag and a word. It grows in when the start
/// menu hides and, when the player's car crosses it, starts the camera following and fades away.
/// Its animations run on real time, so they play while the game is paused.
/// </summary>
public sealed class StartLine : GameBehaviour
{
    private const string TextAlphaTween = "StartTextAlpha";
    private const string FlagAlphaTween = "StartFlagAlpha";
    private const string LineScaleTween = "StartLineScale";
    private const string TextSizeTween = "StartTextSize";

    public SpriteRenderer Line { get; set; } = null!;

    public Camera2DFollow? CameraFollow { get; set; }

    public TextMesh Text { get; set; } = null!;

    public SpriteRenderer Flag { get; set; } = null!;

    private float textSize;
    // Made with the line: a run's start would otherwise make a closure for each of its tweens.
    private readonly Func<float> textAlphaNow, flagAlphaNow, textSizeNow;
    private readonly Action<float> textAlphaStep, flagAlphaStep, textSizeStep;
    private readonly Func<Vector3> lineScaleNow;
    private readonly Action<Vector3> lineScaleStep;
    private readonly Action switchOff;

    public StartLine()
    {
        textAlphaNow = () => Text.Color.A;
        textAlphaStep = value => Text.Color = Text.Color.WithAlpha(value);
        flagAlphaNow = () => Flag.Color.A;
        flagAlphaStep = value => Flag.Color = Flag.Color.WithAlpha(value);
        textSizeNow = () => Text.FontSize;
        textSizeStep = value => Text.FontSize = value;
        lineScaleNow = () => Line.Transform.LocalScale;
        lineScaleStep = value => Line.Transform.LocalScale = value;
        switchOff = () => SceneObject.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        textSize = Text.FontSize;
        Text.Color = Text.Color.WithAlpha(0f);
        Flag.Color = Flag.Color.WithAlpha(0f);
        Line.Transform.LocalScale = new Vector3(0f, 1f, 0f);
    }

    /// <summary>Fades the word and flag in and grows the line from the middle, over 0.25 seconds.</summary>
    public void ShowElements()
    {
        StopTweens();
        Text.FontSize = textSize;
        FadeText(1f, 0.25f);
        FadeFlag(1f, 0.25f);
        ScaleLine(1f, 0.25f);
    }

    /// <summary>Fades everything out, the word swelling as it goes, then switches the start line off.</summary>
    public void HideElements()
    {
        StopTweens();
        FadeText(0f, 1f);
        FadeFlag(0f, 1f);
        ScaleLine(0f, 0.5f);
        Tween.To(this, TextSizeTween, textSizeNow, textSizeStep, Text.FontSize * 5f, 1.2f)
            .SetEase(EaseKind.OutSine).SetRealTime()
            .OnComplete(switchOff);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(RoadLayers.CAR_TAG) || other.GetComponentInParent<IRoadCar>() is not { IsPlayer: true }) return;
        CameraFollow?.StartFollowing();
        HideElements();
    }

    private void StopTweens()
    {
        Tween.KillAll(this);
        Tween.KillAll(Line.Transform);
    }

    private void FadeText(float alpha, float seconds) =>
        Tween.To(this, TextAlphaTween, textAlphaNow, textAlphaStep, alpha, seconds).SetEase(EaseKind.OutSine).SetRealTime();

    private void FadeFlag(float alpha, float seconds) =>
        Tween.To(this, FlagAlphaTween, flagAlphaNow, flagAlphaStep, alpha, seconds).SetEase(EaseKind.OutSine).SetRealTime();

    private void ScaleLine(float x, float seconds)
    {
        var scale = Line.Transform.LocalScale;
        Tween.Vector(this, LineScaleTween, lineScaleNow, lineScaleStep, new Vector3(x, 1f, scale.Z), seconds)
            .SetEase(EaseKind.OutSine).SetRealTime();
    }
}
