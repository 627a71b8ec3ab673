using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Pools;

/// <summary>
/// Base of everything the <see cref="ObjectPooler"/> lends out. A copy is made inactive under the
/// pooler, lent with <see cref="Activate"/> (active, <see cref="Init"/>, <see cref="IsActive"/>) and
/// given back with <see cref="Deactivate"/>, any number of times; the pool never destroys it.
/// </summary>
public abstract class PoolableObject : GameBehaviour
{
    /// <summary>True between <see cref="Activate"/> and <see cref="Deactivate"/>.</summary>
    public bool IsActive { get; set; }

    /// <summary>The trimmed key of the pool line this copy was made from.</summary>
    public string Key { get; set; } = "";

    /// <summary>Called once on the next <see cref="Deactivate"/>, then cleared.</summary>
    public event Action<PoolableObject>? OnDeactivate;

    public void Activate()
    {
        SceneObject.SetActive(true);
        Init();
        IsActive = true;
    }

    /// <summary>Gives the object back: callbacks, <see cref="CleanUp"/>, then inactive under the pooler (world pose kept).</summary>
    public void Deactivate()
    {
        IsActive = false;
        OnDeactivate?.Invoke(this);
        CleanUp();
        if (ObjectPooler.Instance is { } pooler) Transform.SetParent(pooler.Transform, worldPositionStays: true);
        SceneObject.SetActive(false);
        OnDeactivate = null;
    }

    /// <summary>
    /// Called once when the pool has made this copy: room for what a use adds (children, list entries) is
    /// reserved here, since a copy's lists hold only what its template had and would grow in play.
    /// </summary>
    protected internal virtual void OnCopied() { }

    /// <summary>Sets the object up for a new use.</summary>
    protected virtual void Init() { }

    /// <summary>Tidies up after a use, before the object goes back to the pool.</summary>
    protected virtual void CleanUp() { }
}
