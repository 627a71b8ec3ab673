using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;

namespace PinDrift.Game.Hud.Hearts;

/// <summary>The break of a lost heart: a ring of shards bursts out and fades. Plays every time its object is switched on.</summary>
public sealed class HeartEffect : Behaviour
{
    private const string BurstTween = "Burst";
    private const string FadeTween = "Fade";
    private const float Seconds = 0.5f;

    public Image? Burst { get; set; }

    protected override void OnEnable()
    {
        if (Burst is not { } image) return;
        Tween.KillAll(image);
        Tween.KillAll(Transform);
        Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        image.Color = image.Color.WithAlpha(1f);
        Tween.ScaleTo(Transform, BurstTween, new Vector3(1.7f, 1.7f, 1f), Seconds).SetEase(EaseKind.OutCubic);
        Tween.To(image, FadeTween, () => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, Seconds).SetEase(EaseKind.InQuad);
    }
}
