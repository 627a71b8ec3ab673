using PinDrift.Engine;

namespace PinDrift.Game.Scenes.Road;

/// <summary>The finish's confetti: one bright burst of coloured bits that fly out and slow down.</summary>
internal static class Confetti
{
    public static void SetUp(ParticleEmitter confetti)
    {
        // Added to an awake object the emitter has already started: the burst waits for the finish.
        confetti.PlayOnEnable = false;
        confetti.Stop();
        confetti.Looping = false;
        confetti.Duration = 2f;
        confetti.RateOverTime = 0f;
        confetti.Bursts.Add(new ParticleBurst(0f, 90));
        confetti.MaxParticles = 120;
        confetti.StartLifetime = new FloatRange(1.2f, 2f);
        confetti.StartSpeed = new FloatRange(3f, 7f);
        confetti.StartSize = new FloatRange(0.12f, 0.24f);
        confetti.StartColor = new ColorRange(new Color(1f, 0.3f, 0.6f), new Color(0.3f, 0.95f, 1f));
        confetti.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        confetti.Damping = 1.6f;
        confetti.SpreadAngle = 360f;
        confetti.ShapeRadius = 0.8f;
        confetti.SortingLayerName = "Effects";
    }
}
