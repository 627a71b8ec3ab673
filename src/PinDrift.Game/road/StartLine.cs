using System.Numerics;
using GarnixGames.CameraScripts;
using PinDrift.Engine;

namespace GarnixGames.Road;

/// <summary>
/// The line across the road where a run starts, with a flag and a word. It grows in when the start
/// menu hides and, when the player's car crosses it, starts the camera following and fades away.
/// Its animations run on real time, so they play while the game is paused.
/// </summary>
public sealed class StartLine : GGBehaviour
{
    private const string TextAlphaTween = "StartTextAlpha";
    private const string FlagAlphaTween = "StartFlagAlpha";
    private const string LineScaleTween = "StartLineScale";
    private const string TextSizeTween = "StartTextSize";

    public SpriteRenderer line = null!;

    public Camera2DFollow? cameraFollow;

    public TextMesh text = null!;

    public SpriteRenderer flag = null!;

    private float textSize;

    protected override void Awake()
    {
        base.Awake();
        textSize = text.FontSize;
        text.Color = text.Color.WithAlpha(0f);
        flag.Color = flag.Color.WithAlpha(0f);
        line.Transform.LocalScale = new Vector3(0f, 1f, 0f);
    }

    /// <summary>Fades the word and flag in and grows the line from the middle, over 0.25 seconds.</summary>
    public void ShowElements()
    {
        StopTweens();
        text.FontSize = textSize;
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
        Tween.To(this, TextSizeTween, () => text.FontSize, value => text.FontSize = value, text.FontSize * 5f, 1.2f)
            .SetEase(EaseKind.OutSine).SetRealTime()
            .OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(RoadLayers.CAR_TAG) || other.GetComponentInParent<IRoadCar>() is not { IsPlayer: true }) return;
        cameraFollow?.StartFollowing();
        HideElements();
    }

    private void StopTweens()
    {
        Tween.KillAll(this);
        Tween.KillAll(line.Transform);
    }

    private void FadeText(float alpha, float seconds) =>
        Tween.To(this, TextAlphaTween, () => text.Color.A, value => text.Color = text.Color.WithAlpha(value), alpha, seconds).SetEase(EaseKind.OutSine).SetRealTime();

    private void FadeFlag(float alpha, float seconds) =>
        Tween.To(this, FlagAlphaTween, () => flag.Color.A, value => flag.Color = flag.Color.WithAlpha(value), alpha, seconds).SetEase(EaseKind.OutSine).SetRealTime();

    private void ScaleLine(float x, float seconds)
    {
        var scale = line.Transform.LocalScale;
        Tween.Vector(this, LineScaleTween, () => line.Transform.LocalScale, value => line.Transform.LocalScale = value, new Vector3(x, 1f, scale.Z), seconds)
            .SetEase(EaseKind.OutSine).SetRealTime();
    }
}
