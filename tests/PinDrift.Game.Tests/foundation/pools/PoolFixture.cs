/*
 * Gives the pool tests a poolable class that counts its calls and a fixture with a running pooler.
 * Template wraps Piece in a prefab, Item turns that into a pool line, and the constructor hands
 * the lines to the pooler before it runs the first frame.
 */
using PinDrift.Engine;
using PinDrift.Game.Foundation.Pools;

namespace PinDrift.Game.Tests.Foundation.Pools;

/// <summary>A pooled class that counts its set-ups and clean-ups.</summary>
internal class Piece : PoolableObject
{
    public int InitCount;
    public int CleanUpCount;
    /// <summary>
    /// Runs before CleanUpCount goes up, so a callback sees the count without the current clean-up.
    /// </summary>
    public Action? CleaningUp;

    protected override void Init() => InitCount++;

    protected override void CleanUp()
    {
        CleaningUp?.Invoke();
        CleanUpCount++;
    }
}

/// <summary>A runtime with a pooler whose set-up the test fills before the first frame starts it.</summary>
internal sealed class PoolFixture
{
    public PoolFixture(params ObjectPoolItem[] items)
    {
        Engine = new EngineFixture();
        Pooler = new SceneObject("Pooler").AddComponent<ObjectPooler>();
        // Must come before the frame below, in which the pooler makes its copies from these lines.
        Pooler.ItemsToPool.AddRange(items);
        Engine.RunFrames(1);
    }

    public EngineFixture Engine { get; }
    public ObjectPooler Pooler { get; }

    public static Prefab Template(string name = "Piece") =>
        Prefab.Of<Piece>(name, scene =>
        {
            var sceneObject = new SceneObject(name, scene);
            sceneObject.AddComponent<Piece>();
            return sceneObject;
        });

    public static ObjectPoolItem Item(int amount, bool expand, string key = "", string name = "Piece") =>
        new() { ObjectToPool = Template(name), AmountToPool = amount, ShouldExpand = expand, Key = key };

    /// <summary>
    /// For tests that expect a copy. When the pool has none this returns null despite its type, so
    /// tests for an empty pool ask the Pooler directly.
    /// </summary>
    public Piece Get(string key = "") => (Piece)Pooler.GetPooledObject(nameof(Piece), key)!;
}
