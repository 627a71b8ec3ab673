using System.Text;
using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Pools;

/// <summary>One line of the pool's set-up: which template, how many copies at start, the sub-key, and whether the pool may grow.</summary>
public sealed record ObjectPoolItem
{
    private readonly Prefab? objectToPool;

    /// <summary>The template copies are made from; its main component is a <see cref="PoolableObject"/>.</summary>
    public Prefab? ObjectToPool
    {
        get => objectToPool;
        init
        {
            if (value is not null && !typeof(PoolableObject).IsAssignableFrom(value.MainComponentType))
                throw new ArgumentException($"Pool template '{value.Name}': {value.MainComponentType.Name} is not a {nameof(PoolableObject)}.", nameof(value));
            objectToPool = value;
        }
    }

    public int AmountToPool { get; init; }

    /// <summary>Tells apart several templates of one class; may be empty.</summary>
    public string Key { get; init; } = "";

    public bool ShouldExpand { get; init; }

    /// <summary>The pool this line fills: the class name of the template's main component.</summary>
    internal string? PoolName => objectToPool?.MainComponentType.Name;

    public override string ToString()
    {
        if (objectToPool is not null) return objectToPool.Name + "Key: " + Key;
        var text = new StringBuilder(nameof(ObjectPoolItem)).Append(" { ");
        if (PrintMembers(text)) text.Append(' ');
        return text.Append('}').ToString();
    }
}
