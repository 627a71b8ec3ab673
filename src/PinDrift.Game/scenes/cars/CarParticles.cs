using PinDrift.Engine;
using PinDrift.Game.Art.Cars.Effects;
using PinDrift.Game.Art.Effects;

namespace PinDrift.Game.Scenes.Cars;

/// <summary>How each of the car's particle systems looks and moves.</summary>
internal static class CarParticles
{
    /// <summary>Drift smoke, emitted by distance while the car swings: puffs that swell, drift apart and fade.</summary>
    public static void DriftSmoke(ParticleEmitter smoke, ColorRange color)
    {
        smoke.PlayOnEnable = false;
        smoke.RateOverTime = 0f;
        smoke.MaxParticles = 96;
        smoke.StartLifetime = new FloatRange(0.7f, 1.2f);
        smoke.StartSpeed = new FloatRange(0.15f, 0.55f);
        smoke.StartSize = new FloatRange(0.45f, 0.7f);
        smoke.SizeOverLifetime = new LinearCurve(1f, 2.6f);
        smoke.StartColor = color;
        smoke.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        smoke.Damping = 1.5f;
        smoke.ShapeRadius = 0.12f;
        smoke.Sprite = EffectSprites.Smoke;
    }

    /// <summary>Sparkles streaming off the car through the fast part of a level transition.</summary>
    public static void TransitionSparkles(ParticleEmitter sparkles)
    {
        sparkles.PlayOnEnable = false;
        sparkles.RateOverTime = 45f;
        sparkles.MaxParticles = 64;
        sparkles.StartLifetime = new FloatRange(0.35f, 0.75f);
        sparkles.StartSpeed = new FloatRange(0.5f, 1.6f);
        sparkles.StartSize = new FloatRange(0.06f, 0.15f);
        sparkles.StartColor = new ColorRange(EffectSprites.SparkleColor, EffectSprites.SparkleTint);
        sparkles.Damping = 1f;
        sparkles.ShapeRadius = 0.25f;
        sparkles.Sprite = EffectSprites.Spark;
    }

    /// <summary>A thin kick of grit behind the car while it drives.</summary>
    public static void Dust(ParticleEmitter dust)
    {
        dust.RateOverTime = 8f;
        dust.MaxParticles = 24;
        dust.StartLifetime = new FloatRange(0.5f, 0.9f);
        dust.StartSpeed = new FloatRange(0.1f, 0.4f);
        dust.StartSize = new FloatRange(0.08f, 0.16f);
        dust.SizeOverLifetime = new LinearCurve(1f, 1.8f);
        dust.StartColor = EffectSprites.DustColor;
        dust.SpreadAngle = 70f;
        dust.ShapeRadius = 0.1f;
        dust.Sprite = EffectSprites.Smoke;
    }

    /// <summary>The wreck's thick dark smoke.</summary>
    public static void WreckSmoke(ParticleEmitter smoke)
    {
        smoke.PlayOnEnable = false;
        smoke.RateOverTime = 14f;
        smoke.MaxParticles = 48;
        smoke.StartLifetime = new FloatRange(1.2f, 2f);
        smoke.StartSpeed = new FloatRange(0.3f, 0.8f);
        smoke.StartSize = new FloatRange(0.3f, 0.5f);
        smoke.SizeOverLifetime = new LinearCurve(1f, 3f);
        smoke.StartColor = EffectSprites.WreckSmokeColor;
        smoke.Damping = 0.8f;
        smoke.ShapeRadius = 0.15f;
        smoke.Sprite = EffectSprites.Smoke;
    }

    /// <summary>The wreck's embers.</summary>
    public static void Embers(ParticleEmitter embers)
    {
        embers.PlayOnEnable = false;
        embers.RateOverTime = 25f;
        embers.MaxParticles = 48;
        embers.StartLifetime = new FloatRange(0.3f, 0.7f);
        embers.StartSpeed = new FloatRange(0.8f, 2f);
        embers.StartSize = new FloatRange(0.05f, 0.12f);
        embers.StartColor = new ColorRange(EffectSprites.EmberColor, EffectSprites.EmberTint);
        embers.Damping = 2f;
        embers.ShapeRadius = 0.2f;
        embers.Sprite = EffectSprites.Spark;
    }

    /// <summary>Streaks rushing past the camera during a level transition; their rate is tweened in and out.</summary>
    public static void SpeedStreaks(ParticleEmitter streaks)
    {
        streaks.PlayOnEnable = false;
        streaks.RateOverTime = 0f;
        streaks.MaxParticles = 64;
        streaks.StartLifetime = new FloatRange(0.35f, 0.6f);
        streaks.StartSpeed = new FloatRange(16f, 24f);
        streaks.StartSize = new FloatRange(0.05f, 0.1f);
        streaks.StartColor = EffectSprites.StreakColor;
        streaks.SpreadAngle = 6f;
        streaks.ShapeRadius = 6f;
        streaks.Sprite = EffectSprites.Spark;
        streaks.SortingLayerName = "Effects";
    }

    /// <summary>The crackle on the pin while the lightning car's rope holds it.</summary>
    public static void PinLightning(ParticleEmitter crackle)
    {
        crackle.PlayOnEnable = false;
        crackle.RateOverTime = 30f;
        crackle.MaxParticles = 32;
        crackle.StartLifetime = new FloatRange(0.1f, 0.25f);
        crackle.StartSpeed = new FloatRange(0.5f, 2f);
        crackle.StartSize = new FloatRange(0.15f, 0.3f);
        crackle.StartColor = new ColorRange(EffectSprites.SparkleColor, Color.White);
        crackle.ShapeRadius = 0.15f;
        crackle.Sprite = CarEffects.LightningSpark;
    }

    /// <summary>A ring of bright sparks thrown off the car when a lucky roll spares it.</summary>
    public static void ReviveBurst(ParticleEmitter burst) => Burst(burst, new ColorRange(new Color(0.55f, 1f, 0.75f), Color.White), 48);

    /// <summary>A golden shower on the car when an upgrade is bought.</summary>
    public static void UpgradeBurst(ParticleEmitter burst) => Burst(burst, new ColorRange(EffectSprites.SparkleColor, EffectSprites.SparkleTint), 36);

    /// <summary>Hot sparks flying off the wall at a crash, fast and short-lived.</summary>
    public static void CrashSparks(ParticleEmitter sparks)
    {
        Burst(sparks, new ColorRange(new Color(1f, 0.55f, 0.15f), new Color(1f, 0.95f, 0.6f)), 64);
        sparks.StartSpeed = new FloatRange(4f, 9f);
        sparks.StartLifetime = new FloatRange(0.35f, 0.8f);
        sparks.StartSize = new FloatRange(0.1f, 0.22f);
        sparks.Damping = 5f;
    }

    private static void Burst(ParticleEmitter burst, ColorRange color, int count)
    {
        burst.PlayOnEnable = false;
        burst.Looping = false;
        burst.Duration = 0.6f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, count));
        burst.MaxParticles = count;
        burst.StartLifetime = new FloatRange(0.4f, 0.8f);
        burst.StartSpeed = new FloatRange(2f, 4f);
        burst.StartSize = new FloatRange(0.08f, 0.18f);
        burst.StartColor = color;
        burst.Damping = 3f;
        burst.ShapeRadius = 0.3f;
        burst.Sprite = EffectSprites.Spark;
    }
}
