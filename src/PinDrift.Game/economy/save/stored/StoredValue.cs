using PinDrift.Engine;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// One value of the settings store under a fixed key: read lazily once, written through the moment it
/// changes. The cache belongs to the store it was read from, so a new runtime (or a reopened store)
/// reads again instead of serving the last one's value.
/// </summary>
public abstract class StoredValue<T>
{
    private readonly T defaultValue;
    private SettingsStore? readFrom;
    private T cached = default!;

    protected StoredValue(string key, T defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        Key = key;
        this.defaultValue = defaultValue;
    }

    public string Key { get; }

    /// <summary>What a read returns while the key is absent or holds a value of another kind.</summary>
    public virtual T DefaultValue => defaultValue;

    public T Value
    {
        get
        {
            var store = Store;
            if (ReferenceEquals(readFrom, store)) return cached;
            var value = Read(store);
            if (KeepsReadValue(store))
            {
                cached = value;
                readFrom = store;
            }
            return value;
        }
        set
        {
            var store = Store;
            Write(store, value);
            cached = value;
            readFrom = store;
        }
    }

    /// <summary>True when the store holds the key, whatever its kind.</summary>
    public bool IsStored => Store.HasKey(Key);

    /// <summary>Removes the key; the next read returns the default.</summary>
    public void Delete()
    {
        Store.DeleteKey(Key);
        readFrom = null;
    }

    protected static SettingsStore Store => EngineRuntime.Current.Settings;

    protected abstract T Read(SettingsStore store);

    protected abstract void Write(SettingsStore store, T value);

    /// <summary>False for a default that changes with time and must be worked out at every read.</summary>
    protected virtual bool KeepsReadValue(SettingsStore store) => true;

    public override string ToString() => $"{Key} = {Value}";
}

/// <summary>A whole number.</summary>
public sealed class StoredInt(string key, int defaultValue = 0) : StoredValue<int>(key, defaultValue)
{
    protected override int Read(SettingsStore store) => store.GetInt(Key, DefaultValue);

    protected override void Write(SettingsStore store, int value) => store.SetInt(Key, value);
}

/// <summary>A decimal value of the store's own single-precision kind.</summary>
public sealed class StoredFloat(string key, float defaultValue = 0f) : StoredValue<float>(key, defaultValue)
{
    protected override float Read(SettingsStore store) => store.GetFloat(Key, DefaultValue);

    protected override void Write(SettingsStore store, float value) => store.SetFloat(Key, value);
}

/// <summary>A text.</summary>
public sealed class StoredString(string key, string defaultValue = "") : StoredValue<string>(key, defaultValue)
{
    protected override string Read(SettingsStore store) => store.GetString(Key, DefaultValue);

    protected override void Write(SettingsStore store, string value) => store.SetString(Key, value);
}

/// <summary>A flag: a whole number that is 1 for true and 0 for false; any other number reads as false.</summary>
public sealed class StoredBool(string key, bool defaultValue = false) : StoredValue<bool>(key, defaultValue)
{
    protected override bool Read(SettingsStore store) => store.GetInt(Key, DefaultValue ? 1 : 0) == 1;

    protected override void Write(SettingsStore store, bool value) => store.SetInt(Key, value ? 1 : 0);
}
