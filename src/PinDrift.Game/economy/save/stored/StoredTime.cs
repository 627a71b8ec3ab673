using PinDrift.Engine;

namespace PinDrift.Game.Economy.Save.Stored;

/// <summary>
/// A time stamp kept as file-time text (see <see cref="SaveTime"/>), read back in UTC. While the key is
/// absent a read returns the current time and nothing is written until the owner sets the stamp. A text
/// that is not a file time is moved aside (see <see cref="DamagedData"/>) and then counts as absent.
/// </summary>
public sealed class StoredTime(string key) : StoredValue<DateTime>(key, default)
{
    protected override DateTime Read(SettingsStore store)
    {
        var text = store.GetString(Key, "");
        if (text.Length == 0) return DefaultValue;
        if (SaveTime.TryParseFileTimeText(text, out var time)) return time;
        DamagedData.MoveAside(store, Key, text, "not a file time");
        return DefaultValue;
    }

    /// <summary>The current time: a missing stamp counts as set just now.</summary>
    public override DateTime DefaultValue => SaveTime.UtcNow;

    protected override void Write(SettingsStore store, DateTime value) => store.SetString(Key, SaveTime.ToFileTimeText(value));

    protected override bool KeepsReadValue(SettingsStore store) => store.HasKey(Key);
}
