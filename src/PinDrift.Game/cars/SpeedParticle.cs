using PinDrift.Engine;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Cars;

/// <summary>
/// The streaks that rush past during a level transition. They stream back along the transition's
/// road, thickening over half a second when it starts and thinning out over a second and a half.
/// </summary>
public sealed class SpeedParticle : GameBehaviour, ISpeedStreaks
{
    public const float FullRate = 30f;
    private const string RateTween = "SpeedParticleRate";

    // Made once, so that a level change's rate tweens allocate nothing: they move the emitter kept here.
    private readonly Func<float> readRate;
    private readonly Action<float> writeRate;
    private ParticleEmitter? tweenedStreaks;

    public SpeedParticle()
    {
        readRate = () => tweenedStreaks?.RateOverTime ?? 0f;
        writeRate = value => { if (tweenedStreaks is { } streaks) streaks.RateOverTime = value; };
    }

    public void StartEmitting(Transform lastRoadTransform)
    {
        if (ParticleSystem is not { } streaks) return;
        // The emitter throws along its up axis; the streaks fly against the direction of travel.
        Transform.Rotation = lastRoadTransform.Rotation + 180f;
        if (!streaks.IsPlaying) streaks.Play();
        TweenRate(streaks, FullRate, 0.5f);
    }

    public void StopEmitting()
    {
        if (ParticleSystem is { } streaks) TweenRate(streaks, 0f, 1.5f);
    }

    private void TweenRate(ParticleEmitter streaks, float rate, float seconds)
    {
        tweenedStreaks = streaks;
        Tween.To(this, RateTween, readRate, writeRate, rate, seconds).SetEase(EaseKind.InSine);
    }
}
