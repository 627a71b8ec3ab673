namespace PinDrift.Engine;

/// <summary>Names for the 32 object layers that physics filters and masks refer to.</summary>
public sealed class LayerRegistry
{
    public const int Count = 32;
    private readonly string?[] names = new string?[Count];

    public LayerRegistry() => names[0] = "Default";

    public void Define(int index, string name)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index), index, "Layers are numbered 0 to 31.");
        names[index] = name;
    }

    /// <summary>The layer's index, or -1 for an unknown name.</summary>
    public int NameToLayer(string name) => Array.IndexOf(names, name);

    public string? LayerToName(int index) => (uint)index < Count ? names[index] : null;

    /// <summary>A bit mask of the named layers; an unknown name is an error, so a typo cannot silently match nothing.</summary>
    public int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int index = NameToLayer(name);
            if (index < 0) throw new ArgumentException($"No layer named '{name}' is defined.", nameof(layerNames));
            mask |= 1 << index;
        }
        return mask;
    }
}
