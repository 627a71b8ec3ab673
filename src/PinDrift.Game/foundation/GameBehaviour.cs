using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Foundation;

/// <summary>
/// Base of the framework's scene components: cached accessors for the companion components of its
/// object (looked up on first read, and again while missing or destroyed) and a scale-in / scale-out
/// animation for scene events.
/// </summary>
public abstract partial class GameBehaviour : Behaviour
{
    private const string ScaleInTween = "ScaleIn";
    private const string ScaleOutTween = "ScaleOut";

    public EaseKind ScaleInEase { get; set; } = EaseKind.OutBack;
    public EaseKind ScaleOutEase { get; set; } = EaseKind.InBack;

    public void ScaleIn(float time) => ScaleIn(time, Vector3.One);

    /// <summary>Grows the local scale to <paramref name="scale"/>, cutting short a running scale-out.</summary>
    public void ScaleIn(float time, Vector3 scale)
    {
        Tween.Kill(Transform, ScaleOutTween);
        Tween.ScaleTo(Transform, ScaleInTween, scale, time).SetEase(ScaleInEase);
    }

    /// <summary>Shrinks the local scale to nothing, cutting short a running scale-in.</summary>
    public void ScaleOut(float time)
    {
        Tween.Kill(Transform, ScaleInTween);
        Tween.ScaleTo(Transform, ScaleOutTween, Vector3.Zero, time).SetEase(ScaleOutEase);
    }
}
