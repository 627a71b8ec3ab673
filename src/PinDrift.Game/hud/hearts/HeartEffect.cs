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

    // Made with the effect: a heart lost makes no calls of its own.
    private readonly Func<float> readAlpha;
    private readonly Action<float> writeAlpha;

    public HeartEffect()
    {
        readAlpha = ReadAlpha;
        writeAlpha = WriteAlpha;
    }

    public Image? Burst { get; set; }

    protected override void OnEnable()
    {
        if (Burst is not { } image) return;
        Tween.KillAll(image);
        Tween.KillAll(Transform);
        Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        image.Color = image.Color.WithAlpha(1f);
        Tween.ScaleTo(Transform, BurstTween, new Vector3(1.7f, 1.7f, 1f), Seconds).SetEase(EaseKind.OutCubic);
        Tween.To(image, FadeTween, readAlpha, writeAlpha, 0f, Seconds).SetEase(EaseKind.InQuad);
    }

    private float ReadAlpha() => Burst?.Color.A ?? 0f;

    private void WriteAlpha(float alpha)
    {
        if (Burst is { } image) image.Color = image.Color.WithAlpha(alpha);
    }
}
