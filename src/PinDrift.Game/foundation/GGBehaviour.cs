using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames;

/// <summary>
/// Base of the framework's scene components: cached accessors for the companion components of its
/// object (looked up on first read, and again while missing or destroyed) and a scale-in / scale-out
/// animation for scene events.
/// </summary>
public abstract partial class GGBehaviour : Behaviour
{
    private const string ScaleInTween = "ScaleIn";
    private const string ScaleOutTween = "ScaleOut";

    public EaseKind scaleInEase = EaseKind.OutBack;
    public EaseKind scaleOutEase = EaseKind.InBack;

    public void ScaleIn(float time) => ScaleIn(time, Vector3.One);

    /// <summary>Grows the local scale to <paramref name="scale"/>, cutting short a running scale-out.</summary>
    public void ScaleIn(float time, Vector3 scale)
    {
        Tween.Kill(Transform, ScaleOutTween);
        Tween.ScaleTo(Transform, ScaleInTween, scale, time).SetEase(scaleInEase);
    }

    /// <summary>Shrinks the local scale to nothing, cutting short a running scale-in.</summary>
    public void ScaleOut(float time)
    {
        Tween.Kill(Transform, ScaleInTween);
        Tween.ScaleTo(Transform, ScaleOutTween, Vector3.Zero, time).SetEase(scaleOutEase);
    }
}
