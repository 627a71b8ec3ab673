using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Cars;
using PinDrift.Game.Art.Effects;
using PinDrift.Game.Cars;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.Cars;

/// <summary>
/// Lays out a car as the pool copies it: its own object (tagged "Car", on the "Car" layer) with the
/// body, the trigger it meets the road with and its picture; children for the shadow, the rope and its
/// shadow, the rear wheels the tyre marks start from, the six particle systems, the trail and the label
/// above it. Building one needs the road's physics layers (<see cref="RoadLayers.Define"/>).
/// </summary>
public static class CarTemplate
{
    public const string SortingLayer = RoadLayers.CAR;

    public const int TrailOrder = 1;
    public const int RopeShadowOrder = 2;
    public const int ShadowOrder = 3;
    public const int RopeOrder = 4;
    public const int SmokeOrder = 5;
    public const int BodyOrder = 10;
    public const int WreckOrder = 11;
    public const int SparkOrder = 12;
    public const int LabelOrder = 20;

    private const float RopeWidth = 0.12f;
    internal const float TailY = -0.36f;
    // A fever's two-second trail took up to 128 points (0.12 apart) in a long solo run: room for twice that from the start.
    private const int CarTrailPoints = 256;

    /// <summary>The plain car; every kind drives as it does.</summary>
    public static Prefab Prefab { get; } = Prefab.Of<Car>(nameof(Car), scene => Build(scene, new Car()).SceneObject);

    /// <summary>Builds a car around <paramref name="car"/>, which may be a kind of car with parts of its own.</summary>
    public static T Build<T>(Scene scene, T car, Rope? rope = null) where T : Car
    {
        // Every car drives under the session's rules; the car itself only knows the interface.
        Car.Run = CarRunRules.Shared;
        var root = new SceneObject(car.GetType().Name, scene) { Tag = RoadLayers.CAR_TAG, Layer = Layer(scene, RoadLayers.CAR) };
        var body = root.AddComponent<Rigidbody2D>();
        body.FreezeRotation = true;
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(RoadGeometry.CarWidth, RoadGeometry.CarLength);
        var picture = root.AddComponent<SpriteRenderer>();
        picture.SortingLayerName = SortingLayer;
        picture.SortingOrder = BodyOrder;

        car.CarStatsList = CarStatsAsset.Shared;
        car.Shadow = Sprite(root, "Shadow", Vector2.Zero, ShadowOrder);
        car.Shadow.Color = Color.Black.WithAlpha(44f / 255f);
        car.Rope = BuildRope(root, rope ?? new Rope());
        Vector2 wheel = CarArt.RearWheel(CarTypes.NormalCar);
        car.LeftWheelPosition = Child(root, "LeftWheel", new Vector2(-wheel.X, wheel.Y)).Transform;
        car.RightWeelPosition = Child(root, "RightWheel", wheel).Transform;

        car.SmokeParticle = DriftSmoke(root, "Smoke", new ColorRange(EffectSprites.SmokeColor, EffectSprites.SmokeColor));
        car.PerfectSmokeParticle = DriftSmoke(root, "FeverSmoke", new ColorRange(EffectSprites.FeverSmokeColor, EffectSprites.FeverSmokeTint));
        car.PerfectParticle = Particles(root, "TransitionSparkles", new Vector2(0f, TailY), SparkOrder, CarParticles.TransitionSparkles);
        car.DustParticle = Particles(root, "Dust", new Vector2(0f, TailY), TrailOrder, CarParticles.Dust, rotation: 180f);
        car.BurningSmokeParticle = Particles(root, "WreckSmoke", Vector2.Zero, WreckOrder, CarParticles.WreckSmoke);
        car.BurningParticle = Particles(root, "Embers", Vector2.Zero, SparkOrder, CarParticles.Embers);

        car.CarTrail = Child(root, "CarTrail", new Vector2(0f, TailY)).AddComponent<TrailRenderer>();
        car.CarTrail.SortingLayerName = SortingLayer;
        car.CarTrail.SortingOrder = TrailOrder;
        car.CarTrail.Time = 0f;
        car.CarTrail.StartWidth = 0.34f;
        car.CarTrail.EndWidth = 0.04f;
        car.CarTrail.MinVertexDistance = 0.12f;
        car.CarTrail.EnsureCapacity(CarTrailPoints);

        car.PlayerPointer = Sprite(root, "PlayerPointer", Vector2.Zero, LabelOrder);
        car.PlayerPointer.Sprite = EffectSprites.Pointer;
        car.PlayerPointer.Enabled = false;
        car.DriverNameText = Child(root, "DriverName", Vector2.Zero).AddComponent<TextMesh>();
        car.DriverNameText.FontSize = 0.32f;
        car.DriverNameText.Bold = true;
        car.DriverNameText.SortingLayerName = SortingLayer;
        car.DriverNameText.SortingOrder = LabelOrder;
        car.DriverNameText.Enabled = false;

        root.AddComponent<Health>();
        root.AddComponent(car);
        return car;
    }

    private static Rope BuildRope(SceneObject root, Rope rope)
    {
        var ropeObject = Child(root, "Rope", Vector2.Zero);
        rope.RopeSprite = ropeObject.AddComponent<SpriteRenderer>();
        rope.RopeSprite.Sprite = EffectSprites.Rope;
        rope.RopeSprite.SortingLayerName = SortingLayer;
        rope.RopeSprite.SortingOrder = RopeOrder;
        rope.RopeShadow = Sprite(root, "RopeShadow", Vector2.Zero, RopeShadowOrder);
        rope.RopeShadow.Sprite = EffectSprites.RopeShadow;
        rope.RopeShadow.Color = Color.Black;
        rope.RopeSprite.Size = new Vector2(RopeWidth, 0f);
        rope.RopeShadow.Size = new Vector2(RopeWidth, 0f);
        rope.RopeSprite.Enabled = false;
        rope.RopeShadow.Enabled = false;
        if (rope is RopeLightning lightning)
            lightning.PinLightning = Particles(root, "PinLightning", Vector2.Zero, SparkOrder, CarParticles.PinLightning);
        ropeObject.AddComponent(rope);
        return rope;
    }

    private static ParticleEmitter DriftSmoke(SceneObject root, string name, ColorRange color)
    {
        var smoke = Particles(root, name, new Vector2(0f, TailY + 0.1f), SmokeOrder, emitter => CarParticles.DriftSmoke(emitter, color));
        smoke.SceneObject.AddComponent(new DistanceEmission { Emitter = smoke });
        return smoke;
    }

    internal static ParticleEmitter Particles(SceneObject root, string name, Vector2 position, int order, Action<ParticleEmitter> setUp, float rotation = 0f)
    {
        var emitter = Child(root, name, position, rotation).AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = SortingLayer;
        emitter.SortingOrder = order;
        setUp(emitter);
        // It started playing when it was added, before it was told not to.
        if (!emitter.PlayOnEnable) emitter.Stop();
        return emitter;
    }

    internal static SpriteRenderer Sprite(SceneObject root, string name, Vector2 position, int order)
    {
        var renderer = Child(root, name, position).AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = SortingLayer;
        renderer.SortingOrder = order;
        return renderer;
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector2 position, float rotation = 0f)
    {
        var child = new SceneObject(name, parent.Scene!);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(position, 0f);
        child.Transform.LocalRotation = rotation;
        return child;
    }

    private static int Layer(Scene scene, string name)
    {
        int layer = scene.Runtime.Layers.NameToLayer(name);
        return layer >= 0 ? layer : throw new InvalidOperationException($"The physics layer '{name}' is not defined; run RoadLayers.Define before building cars.");
    }
}
