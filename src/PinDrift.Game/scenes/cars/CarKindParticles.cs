using PinDrift.Engine;
using PinDrift.Game.Art.Cars.Effects;

namespace PinDrift.Game.Scenes.Cars;

/// <summary>How the particle systems that only some kinds of car carry look and move; their colours come from the car's palette.</summary>
internal static class CarKindParticles
{
    /// <summary>Sparks crackling off the lightning car's tail while it drives.</summary>
    public static void TailSparks(ParticleEmitter sparks)
    {
        sparks.RateOverTime = 16f;
        sparks.MaxParticles = 32;
        sparks.StartLifetime = new FloatRange(0.12f, 0.3f);
        sparks.StartSpeed = new FloatRange(0.6f, 1.8f);
        sparks.StartSize = new FloatRange(0.14f, 0.26f);
        sparks.SizeOverLifetime = new LinearCurve(1f, 0.4f);
        sparks.SpreadAngle = 60f;
        sparks.ShapeRadius = 0.08f;
        sparks.Sprite = CarEffects.LightningSpark;
    }

    /// <summary>
    /// The lightning car's aura: rings of light that flash round the body for a few frames each, short
    /// lived so that they stay round the moving car rather than trailing behind it.
    /// </summary>
    public static void Aura(ParticleEmitter aura)
    {
        aura.RateOverTime = 22f;
        aura.MaxParticles = 8;
        aura.StartLifetime = new FloatRange(0.05f, 0.09f);
        aura.StartSpeed = new FloatRange(0f, 0.05f);
        aura.StartSize = new FloatRange(1f, 1.25f);
        aura.SizeOverLifetime = new LinearCurve(0.9f, 1.1f);
        aura.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0.2f));
        aura.Sprite = CarEffects.ElectricAura;
    }

    /// <summary>Short forks of lightning jumping off the lightning car's body.</summary>
    public static void AuraSparks(ParticleEmitter sparks)
    {
        sparks.RateOverTime = 10f;
        sparks.MaxParticles = 16;
        sparks.StartLifetime = new FloatRange(0.06f, 0.14f);
        sparks.StartSpeed = new FloatRange(0.2f, 0.8f);
        sparks.StartSize = new FloatRange(0.18f, 0.32f);
        sparks.ShapeRadius = 0.32f;
        sparks.Sprite = CarEffects.LightningSpark;
    }

    /// <summary>The retro car's extra drift smoke: big lumpy puffs that linger, laid by distance alongside the plain smoke.</summary>
    public static void ThickSmoke(ParticleEmitter smoke)
    {
        smoke.PlayOnEnable = false;
        smoke.RateOverTime = 0f;
        smoke.MaxParticles = 64;
        smoke.StartLifetime = new FloatRange(1.1f, 1.8f);
        smoke.StartSpeed = new FloatRange(0.1f, 0.35f);
        smoke.StartSize = new FloatRange(0.55f, 0.85f);
        smoke.SizeOverLifetime = new LinearCurve(0.8f, 2.2f);
        smoke.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        smoke.Damping = 1.2f;
        smoke.ShapeRadius = 0.18f;
        smoke.Sprite = CarEffects.SmokePuff;
    }

    /// <summary>The pink car's hearts: they drift off its tail, swell a little and fade.</summary>
    public static void Hearts(ParticleEmitter hearts)
    {
        hearts.RateOverTime = 4f;
        hearts.MaxParticles = 40;
        hearts.StartLifetime = new FloatRange(0.8f, 1.3f);
        hearts.StartSpeed = new FloatRange(0.2f, 0.6f);
        hearts.StartSize = new FloatRange(0.16f, 0.26f);
        hearts.SizeOverLifetime = new LinearCurve(0.6f, 1.2f);
        hearts.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        hearts.Damping = 0.8f;
        hearts.SpreadAngle = 80f;
        hearts.ShapeRadius = 0.12f;
        hearts.Sprite = CarEffects.Heart;
    }
}
