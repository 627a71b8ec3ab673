using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Pools;

/// <summary>Placed in scenes whose start must find every pooled object back in the pool.</summary>
public sealed class ObjectPoolerCleaner : Component
{
    protected override void Awake() => ObjectPooler.CallAllPooledObjects(worldPosStays: true);
}
