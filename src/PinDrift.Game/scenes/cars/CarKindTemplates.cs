using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cars.Effects;
using PinDrift.Game.Cars;
using PinDrift.Game.Cars.Templates;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.Cars;

/// <summary>
/// The car template of every kind: the plain car as <see cref="CarTemplate"/> lays it out, with the
/// parts of the kind's own added. Each template's object is named exactly as its class, which is the
/// name the pool lends it under.
/// </summary>
public static class CarKindTemplates
{
    /// <summary>Under the body, over its shadow, smoke and rope: glow cast on the road by the car.</summary>
    public const int GlowOrder = CarTemplate.BodyOrder - 1;

    private const float HaloSize = 1.5f;

    public static Prefab Lightning { get; } = Prefab.Of<LightningCar>(nameof(LightningCar), scene => BuildLightning(scene).SceneObject);

    public static Prefab Pink { get; } = Prefab.Of<PinkCar>(nameof(PinkCar), scene => BuildPink(scene).SceneObject);

    public static Prefab Retro { get; } = Prefab.Of<RetroCar>(nameof(RetroCar), scene => BuildRetro(scene).SceneObject);

    public static Prefab Rainbow { get; } = Prefab.Of<RainbowCar>(nameof(RainbowCar), scene => BuildRainbow(scene).SceneObject);

    public static Prefab Neon { get; } = Prefab.Of<NeonCar>(nameof(NeonCar), scene => BuildNeon(scene).SceneObject);

    /// <summary>The car factory's list: one template per kind, the plain car first.</summary>
    public static IReadOnlyList<CarTemplates> All { get; } =
    [
        new(CarTypes.NormalCar, CarTemplate.Prefab),
        new(CarTypes.LightningCar, Lightning),
        new(CarTypes.PinkCar, Pink),
        new(CarTypes.RetroCar, Retro),
        new(CarTypes.RainbowCar, Rainbow),
        new(CarTypes.NeonCar, Neon),
    ];

    public static LightningCar BuildLightning(Scene scene)
    {
        var car = CarTemplate.Build(scene, new LightningCar(), new RopeLightning());
        var root = car.SceneObject;
        var tail = new Vector2(0f, CarTemplate.TailY);
        car.DustTrailSparks = CarTemplate.Particles(root, "DustTrailSparks", tail, CarTemplate.SparkOrder, CarKindParticles.TailSparks, rotation: 180f);
        car.AuraParticles = CarTemplate.Particles(root, "AuraParticles", Vector2.Zero, GlowOrder, CarKindParticles.Aura);
        car.AuraSparks = CarTemplate.Particles(root, "AuraSparks", Vector2.Zero, CarTemplate.SparkOrder, CarKindParticles.AuraSparks);

        var rope = (RopeLightning)car.Rope;
        rope.BoltFrames = Enumerable.Range(0, CarEffects.BoltFrames).Select(CarEffects.LightningBolt).ToArray();
        rope.RopeSprite.Sprite = rope.BoltFrames[0];
        rope.RopeSprite.Size = new Vector2(CarEffects.BoltWidth, 0f);
        return car;
    }

    public static PinkCar BuildPink(Scene scene)
    {
        var car = CarTemplate.Build(scene, new PinkCar());
        car.Hearts = CarTemplate.Particles(car.SceneObject, "Hearts", new Vector2(0f, CarTemplate.TailY), CarTemplate.SmokeOrder, CarKindParticles.Hearts, rotation: 180f);
        return car;
    }

    public static RetroCar BuildRetro(Scene scene)
    {
        var car = CarTemplate.Build(scene, new RetroCar());
        car.DriftSmokeSub = ThickSmoke(car.SceneObject, car.SmokeParticle, "DriftSmokeSub");
        car.DriftSmokePerfectSub = ThickSmoke(car.SceneObject, car.PerfectSmokeParticle, "DriftSmokePerfectSub");
        return car;
    }

    public static RainbowCar BuildRainbow(Scene scene)
    {
        var car = CarTemplate.Build(scene, new RainbowCar());
        car.RainbowHalo = CarTemplate.Sprite(car.SceneObject, "RainbowHalo", Vector2.Zero, GlowOrder);
        car.RainbowHalo.Sprite = CarEffects.RainbowHalo;
        car.RainbowHalo.Size = new Vector2(HaloSize);
        car.RainbowHalo.Color = Color.White.WithAlpha(RainbowCar.HaloAlpha);
        return car;
    }

    public static NeonCar BuildNeon(Scene scene)
    {
        var car = CarTemplate.Build(scene, new NeonCar());
        car.NeonTop = CarTemplate.Sprite(car.SceneObject, "NeonTop", Vector2.Zero, GlowOrder);
        car.NeonBot = CarTemplate.Sprite(car.SceneObject, "NeonBot", Vector2.Zero, GlowOrder);
        car.RopeSpriteRenderer = car.Rope.RopeSprite;
        return car;
    }

    /// <summary>The retro car's extra smoke rides with the smoke it goes with, laid by distance as that is.</summary>
    private static ParticleEmitter ThickSmoke(SceneObject root, ParticleEmitter beside, string name)
    {
        var smoke = CarTemplate.Particles(root, name, new Vector2(beside.Transform.LocalPosition.X, beside.Transform.LocalPosition.Y), CarTemplate.SmokeOrder, CarKindParticles.ThickSmoke);
        smoke.SceneObject.AddComponent(new DistanceEmission { Emitter = smoke });
        return smoke;
    }
}
