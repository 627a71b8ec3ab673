/*
 * Scales race screen elements up from zero; callers run Hide before Play, because Play sets no
 * starting scale itself.
 */
using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Hud.Race;

/// <summary>The race screens' pop-in: from nothing to full size with an overshoot.</summary>
internal static class PopIn
{
    public const float Seconds = 0.2f;
    public const string TweenName = "PopIn";

    public static void Hide(Transform? transform)
    {
        if (transform is not null) transform.LocalScale = Vector3.Zero;
    }

    public static void Play(Transform? transform, float delay = 0f, float size = 1f, float seconds = Seconds)
    {
        if (transform is null) return;
        // With delays rising by 0.05, as on the failed panel, neighbouring 0.2-second pops overlap
        // instead of queuing.
        Tween.ScaleTo(transform, TweenName, new Vector3(size, size, 1f), seconds).SetEase(EaseKind.OutBack).SetDelay(delay);
    }
}
