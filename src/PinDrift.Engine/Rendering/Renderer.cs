namespace PinDrift.Engine;

/// <summary>
/// Base of everything that draws in the world. A renderer joins the runtime's <see cref="RenderWorld"/>
/// while it is active and enabled; each frame the world lets it advance (trails, particles), then
/// asks it for its draw commands. Fields are read at that moment, so tweens and fades that change
/// them show the same frame.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayerName = SortingLayerRegistry.DefaultLayerName;
    private int resolvedLayerOrder;
    private int resolvedVersion = -1;

    /// <summary>The sorting layer by name; an unknown name draws on "Default" (with one warning).</summary>
    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value;
            resolvedVersion = -1;
        }
    }

    /// <summary>Order within the sorting layer: higher draws later, over lower. Kept within a 16-bit range.</summary>
    public int SortingOrder { get; set; }

    internal int WorldSlot { get; set; } = -1;

    internal override void RegisterWithRuntime() => SceneObject.Runtime.Rendering.Add(this);

    internal override void UnregisterFromRuntime() => SceneObject.Runtime.Rendering.Remove(this);

    /// <summary>Moves time-driven state (trail points, particles) on to the current frame.</summary>
    internal virtual void Advance(TimeState time) { }

    internal abstract void Submit(DrawList drawList, int layerOrder);

    /// <summary>The world box this renderer draws into, where it has one it can tell without the backend (a text's width needs the font).</summary>
    public virtual bool TryGetWorldBounds(out Bounds2D bounds)
    {
        bounds = default;
        return false;
    }

    internal int ResolveLayerOrder(SortingLayerRegistry layers)
    {
        if (resolvedVersion == layers.Version) return resolvedLayerOrder;
        resolvedVersion = layers.Version;
        int order = layers.OrderOf(sortingLayerName);
        if (order < 0)
        {
            Log.Warning($"{GetType().Name} on '{SceneObject.Name}' uses sorting layer '{sortingLayerName}', which is not defined; it draws on '{SortingLayerRegistry.DefaultLayerName}'.");
            order = layers.OrderOf(SortingLayerRegistry.DefaultLayerName);
        }
        resolvedLayerOrder = order;
        return order;
    }
}
