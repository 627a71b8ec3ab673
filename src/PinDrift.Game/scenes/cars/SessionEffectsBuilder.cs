/*
 * Creates one scene object that carries two components, CarVFX and GetRepairVFX, with a child
 * particle emitter for each burst they hold. Build is the entry point and hands the work of making
 * an emitter to Burst, which parents, layers, configures and stops it before returning it. The
 * components receive emitters that are ready but idle.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.Cars;

/// <summary>The run's one-off bursts: revive, upgrade and crash sparks on the player's car, and the repair-token bursts.</summary>
internal static class SessionEffectsBuilder
{
    private const int RepairBursts = 3;

    public static void Build(Scene scene)
    {
        var root = new SceneObject("Session Effects", scene);
        root.AddComponent(new CarVFX
        {
            ReviveVFX = Burst(root, "Revive Burst", CarParticles.ReviveBurst),
            UpgradeVFX = Burst(root, "Upgrade Burst", CarParticles.UpgradeBurst),
            CrashVFX = Burst(root, "Crash Sparks", CarParticles.CrashSparks),
        });
        var repair = new GetRepairVFX();
        // Gives "Repair Burst 0" to "Repair Burst 2", which share the upgrade burst's set-up.
        for (int i = 0; i < RepairBursts; i++) repair.Vfxs.Add(Burst(root, "Repair Burst " + i, CarParticles.UpgradeBurst));
        root.AddComponent(repair);
    }

    private static ParticleEmitter Burst(SceneObject root, string name, Action<ParticleEmitter> setUp)
    {
        var child = new SceneObject(name, root.Scene!);
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        var emitter = child.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = RoadLayers.OVER_CAR;
        emitter.SortingOrder = CarTemplate.SparkOrder;
        // Runs after the layer and order are set, so a set-up that writes either one wins.
        setUp(emitter);
        emitter.Stop();
        return emitter;
    }
}
