/*
 * Turns the rays and swings their scale between the starting size and ScaleSize, in unscaled time
 * so that a changed time scale does not affect them.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Goals;

/// <summary>Light rays behind an openable chest: they turn and breathe, growing to a size and back.</summary>
public sealed class RaysScript : GameBehaviour
{
    public float RotateSpeed { get; set; } = 40f;
    public float ScaleSpeed { get; set; } = 0.25f;
    public float ScaleSize { get; set; } = 1.2f;

    /// <summary>
    /// Negative means not yet measured; the first Update takes the current X scale as the lower
    /// bound.
    /// </summary>
    private float startSize = -1f;
    private bool growing = true;

    protected override void Update()
    {
        if (startSize < 0f) startSize = Transform.LocalScale.X;
        float step = Time.UnscaledDeltaTime;
        Transform.LocalRotation += RotateSpeed * step;
        float size = Transform.LocalScale.X + (growing ? ScaleSpeed : -ScaleSpeed) * step;
        // Overshoot snaps to the bound before the direction flips.
        if (size >= ScaleSize) (size, growing) = (ScaleSize, false);
        else if (size <= startSize) (size, growing) = (startSize, true);
        Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
