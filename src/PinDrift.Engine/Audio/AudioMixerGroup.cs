namespace PinDrift.Engine;

/// <summary>
/// A volume group that sources play through (effects, UI, loops ...). Groups may nest; what a source
/// is heard at is its own volume times every group's above it times the listener volume.
/// </summary>
public sealed class AudioMixerGroup
{
    private float volume = 1f;

    public AudioMixerGroup(string name, AudioMixerGroup? parent = null)
    {
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>This group's volume times its parents'.</summary>
    public float EffectiveVolume
    {
        get
        {
            float product = 1f;
            for (var group = this; group is not null; group = group.Parent) product *= group.volume;
            return product;
        }
    }

    public override string ToString() => Name;
}
