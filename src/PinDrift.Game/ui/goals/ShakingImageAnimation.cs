using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.UI.Goals;

/// <summary>
/// Wiggles a picture (the openable chest, a claimable milestone) in bursts: a pause, then a few
/// swings of growing angle, then the resting rotation again. Real time, so it runs while play is paused.
/// </summary>
public sealed class ShakingImageAnimation : GameBehaviour
{
    public float ShakeDuration { get; set; } = 0.6f;
    public int ShakeAmount { get; set; } = 3;
    public float ShakePause { get; set; } = 1.2f;
    public float BaseAngle { get; set; } = 6f;
    public float AngleIncrease { get; set; } = 3f;

    /// <summary>Whether it should be shaking now.</summary>
    public bool MustShake { get; set; }

    private float timer;
    private float startRotation;
    private bool hasStart;

    protected override void Update()
    {
        if (!hasStart)
        {
            startRotation = Transform.LocalRotation;
            hasStart = true;
        }
        if (!MustShake)
        {
            Transform.LocalRotation = startRotation;
            timer = 0f;
            return;
        }
        timer += Time.UnscaledDeltaTime;
        float burst = timer - ShakePause;
        if (burst < 0f) return;
        if (burst >= ShakeDuration)
        {
            Transform.LocalRotation = startRotation;
            timer = 0f;
            return;
        }
        float perShake = ShakeDuration / ShakeAmount;
        int index = (int)(burst / perShake);
        float phase = burst / perShake - index;
        Transform.LocalRotation = startRotation + (BaseAngle + AngleIncrease * index) * MathF.Sin(2f * MathF.PI * phase);
    }
}
