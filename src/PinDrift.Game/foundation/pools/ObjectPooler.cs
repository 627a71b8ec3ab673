using PinDrift.Engine;
using PinDrift.Game.Foundation.Singletons;

namespace PinDrift.Game.Foundation.Pools;

/// <summary>
/// The scene-wide pool: copies of the templates in <see cref="ItemsToPool"/>, kept inactive under this
/// object, in lists keyed by the class name of each template's main component. A scene manager: it lives
/// in its scene and is found lazily. Pools only grow; the earliest made free copy is always lent first.
/// </summary>
public sealed class ObjectPooler : MonoSingleton<ObjectPooler>
{
    /// <summary>The set-up, laid out by the scene builder before the pooler starts.</summary>
    public List<ObjectPoolItem> ItemsToPool { get; } = new();

    public Dictionary<string, List<PoolableObject>> PoolDictionary { get; private set; } = new();

    /// <summary>Every copy ever made, in order of making.</summary>
    public List<PoolableObject> PooledObjects { get; } = new();

    protected override bool UsesBaseCreationStep => false;

    /// <summary>Gives back every lent object and puts every copy under the pooler.</summary>
    public static void CallAllPooledObjects(bool worldPosStays)
    {
        var pooler = Instance;
        if (pooler is null) return;
        foreach (var pooled in pooler.PooledObjects)
        {
            if (pooled.IsDestroyed) continue;
            if (pooled.SceneObject.ActiveSelf) pooled.Deactivate();
            pooled.Transform.SetParent(pooler.Transform, worldPosStays);
        }
    }

    /// <summary>
    /// Lends the first free copy of the class <paramref name="typeName"/> (with the key, unless the key
    /// is empty), making one more when none is free and its set-up line may expand; null otherwise.
    /// A copy counts as free while its object is inactive in the hierarchy.
    /// </summary>
    public PoolableObject? GetPooledObject(string typeName, string? key)
    {
        string wanted = key?.Trim() ?? "";
        if (!PoolDictionary.TryGetValue(typeName, out var pool)) return null;

        PoolableObject? result = null;
        foreach (var candidate in pool)
        {
            if (candidate.IsDestroyed || candidate.SceneObject.ActiveInHierarchy) continue;
            if (wanted.Length > 0 && candidate.Key != wanted) continue;
            result = candidate;
            break;
        }
        if (result is null)
        {
            var item = FindItem(typeName, wanted);
            if (item is { ShouldExpand: true }) result = SpawnObject(item);
        }
        result?.Activate();
        return result;
    }

    // A plain loop: a lambda here would capture the locals and allocate on every lending.
    private ObjectPoolItem? FindItem(string typeName, string wanted)
    {
        foreach (var item in ItemsToPool)
            if (item.PoolName == typeName && (wanted.Length == 0 || item.Key == wanted)) return item;
        return null;
    }

    /// <summary>The typed lookup: the T component of a copy lent from the pool named after T.</summary>
    public T? GetPooledObject<T>(string? key) where T : class
    {
        var found = GetPooledObject(PoolNameFor<T>(), key);
        var component = found?.GetComponent<T>();
        if (component is not null) return component;
        Log.Error("Component: " + typeof(T).Name + " does not exist in PooledObject.");
        found?.Deactivate();
        return null;
    }

    public List<PoolableObject>? GetList(string type) => PoolDictionary.GetValueOrDefault(type);

    /// <summary>Makes a copy of the line's template, inactive under the pooler; it is neither activated nor initialised.</summary>
    public PoolableObject SpawnObject(ObjectPoolItem item)
    {
        var template = item.ObjectToPool ?? throw new ArgumentException($"{item} has no template to copy.", nameof(item));
        var copy = template.Instantiate(SceneObject.Scene);
        copy.SetActive(false);
        copy.Transform.SetParent(Transform, worldPositionStays: false);

        var pooled = MainComponentOf(copy, template);
        pooled.Key = item.Key.Trim();
        pooled.OnCopied();
        string poolName = template.MainComponentType.Name;
        if (!PoolDictionary.TryGetValue(poolName, out var pool)) PoolDictionary[poolName] = pool = new List<PoolableObject>();
        pool.Add(pooled);
        PooledObjects.Add(pooled);
        return pooled;
    }

    protected override void Start()
    {
        PoolDictionary = new Dictionary<string, List<PoolableObject>>();
        foreach (var item in ItemsToPool)
        {
            string poolName = item.PoolName ?? throw new InvalidOperationException($"{item} has no template to copy.");
            if (!PoolDictionary.ContainsKey(poolName)) PoolDictionary[poolName] = new List<PoolableObject>();
            for (int i = 0; i < item.AmountToPool; i++) SpawnObject(item);
        }
    }

    /// <summary>The name of the pool of T, built at its first reading and kept; read before play, a first lending in play builds nothing.</summary>
    public static string PoolNameFor<T>() => PoolNameOf<T>.Value;

    // The runtime keeps a type's name only weakly: typeof(T).Name read after a collection builds it again.
    private static class PoolNameOf<T>
    {
        public static readonly string Value = typeof(T).Name;
    }

    private static PoolableObject MainComponentOf(SceneObject copy, Prefab template)
    {
        foreach (var component in copy.Components)
            if (template.MainComponentType.IsInstanceOfType(component) && !component.IsDestroyed) return (PoolableObject)component;
        throw new InvalidOperationException($"Pool template '{template.Name}' built an object without its {template.MainComponentType.Name}.");
    }
}
