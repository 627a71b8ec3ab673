namespace PinDrift.Engine;

/// <summary>
/// The named sorting layers in drawing order: a renderer on a later layer draws over one on an
/// earlier layer whatever their sorting orders. "Default" always exists; it stays first unless
/// <see cref="Define"/> places it elsewhere.
/// </summary>
public sealed class SortingLayerRegistry
{
    public const string DefaultLayerName = "Default";

    private readonly List<string> names = new() { DefaultLayerName };
    private readonly Dictionary<string, int> orders = new(StringComparer.Ordinal) { [DefaultLayerName] = 0 };

    /// <summary>Grows on every change of the order, so renderers know to look their layer up again.</summary>
    public int Version { get; private set; }

    public int Count => names.Count;

    public IReadOnlyList<string> Names => names;

    /// <summary>Sets the layers, back to front. Names must be distinct and not blank.</summary>
    public void Define(params string[] layerNames)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in layerNames)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(layerNames));
            if (!seen.Add(name)) throw new ArgumentException($"Sorting layer '{name}' is listed twice.", nameof(layerNames));
        }

        names.Clear();
        if (!seen.Contains(DefaultLayerName)) names.Add(DefaultLayerName);
        names.AddRange(layerNames);
        orders.Clear();
        for (int i = 0; i < names.Count; i++) orders[names[i]] = i;
        Version++;
    }

    /// <summary>The layer's place in the drawing order, or -1 for a name never defined.</summary>
    public int OrderOf(string name) => orders.TryGetValue(name, out int order) ? order : -1;

    public bool Contains(string name) => orders.ContainsKey(name);
}
