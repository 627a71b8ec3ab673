using PinDrift.Engine;
using PinDrift.Game.Art.Effects;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;
using PinDrift.Game.UI.Effects;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The splatter system of a game scene, its stain pictures, and the pool's stain template, drawn on the road under the cars.</summary>
public static class SplatterSystemBuilder
{
    /// <summary>Over the road's deck and decals, under the turn numbers.</summary>
    public const int STAIN_ORDER = 7;

    /// <summary>Stains the pool holds from the start: two crashes' worth.</summary>
    private const int POOLED_STAINS = 6;

    public static Prefab Stain { get; } = Prefab.Of<Splatter>(nameof(Splatter), BuildStain);

    public static SplatterSystem Build(Scene scene, ObjectPooler pooler)
    {
        pooler.ItemsToPool.Add(new ObjectPoolItem { ObjectToPool = Stain, AmountToPool = POOLED_STAINS, ShouldExpand = true });
        // Scorch marks a crash spreads round the wreck: wider and a little stronger than a small splash.
        var system = new SplatterSystem { BaseOrder = STAIN_ORDER, MinScale = 1.2f, MaxScale = 2f, MinAlpha = 0.3f, MaxAlpha = 0.6f };
        system.SplatterSprites.AddRange(SplatterSprites.Stains);
        var holder = new SceneObject(nameof(SplatterSystem), scene);
        // The stains are parented here as they are laid: room for the pooled ones, so a crash grows no list.
        holder.Transform.EnsureChildCapacity(POOLED_STAINS);
        holder.AddComponent(system);
        return system;
    }

    private static SceneObject BuildStain(Scene scene)
    {
        var stain = new SceneObject(nameof(Splatter), scene);
        var renderer = stain.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = RoadLayers.ROAD;
        renderer.SortingOrder = STAIN_ORDER;
        stain.AddComponent<Splatter>();
        return stain;
    }
}
