namespace PinDrift.Engine;

/// <summary>
/// The player's settings and progress: whole numbers, decimals and texts by key. A key keeps the type it
/// was last written with: a whole number reads as a decimal too, any other mismatch reads as the default.
/// Changes live in memory and reach the file on <see cref="Flush"/>, through <see cref="FlushIfDue"/> at
/// most once a second, and on <see cref="Dispose"/>; <see cref="SettingsFile"/> makes each write survive
/// a crash at any moment.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string DefaultFileName = "settings.json";

    /// <summary>Real seconds <see cref="FlushIfDue"/> leaves between two writes.</summary>
    public const double AutoFlushIntervalSeconds = 1.0;

    /// <summary>Keys the store has room for from the start, so that a key first written in play grows no table.</summary>
    internal const int KEY_ROOM = 256;

    private readonly Dictionary<string, SettingValue> values;
    private readonly SettingsFileWriter? writer;
    private bool fileIsGood;
    private bool writeFailing;
    private double lastAutoFlushAt = double.NegativeInfinity;

    private SettingsStore(string? filePath, SettingsFile.Loaded loaded)
    {
        FilePath = filePath;
        writer = filePath is null ? null : new SettingsFileWriter(filePath);
        values = loaded.Values;
        values.EnsureCapacity(KEY_ROOM);
        fileIsGood = loaded.FileIsGood;
        IsDirty = loaded.NeedsRewrite;
    }

    /// <summary>Opens the store kept in <paramref name="filePath"/>; a missing or broken file never throws (see <see cref="SettingsFile"/>).</summary>
    public static SettingsStore Open(string filePath)
    {
        var fullPath = Path.GetFullPath(filePath);
        return new SettingsStore(fullPath, SettingsFile.Load(fullPath));
    }

    /// <summary>A store that keeps everything in memory; flushing only clears <see cref="IsDirty"/>.</summary>
    public static SettingsStore InMemory() => new(null, SettingsFile.Loaded.Empty);

    /// <summary>The backing file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>True while some change has not reached the file.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>True from a failed write until a write succeeds: progress is kept in memory only.</summary>
    public bool IsWriteFailing => writeFailing;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var value) && value.Kind == SettingKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!TryGet(key, out var value)) return defaultValue;
        return value.Kind switch
        {
            SettingKind.Float => value.Float,
            SettingKind.Int => value.Int,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var value) && value.Kind == SettingKind.Text ? value.AsText() : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.Of(value));
    }

    /// <summary>
    /// Stores a text given as UTF-8 bytes, read back by <see cref="GetString"/> as any text is. A key written
    /// this way again reuses the bytes it holds, so a large value rewritten often (a whole record) costs no
    /// new text each time; reading it decodes it anew.
    /// </summary>
    public void SetUtf8String(string key, ReadOnlySpan<byte> utf8)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!System.Text.Unicode.Utf8.IsValid(utf8)) throw new ArgumentException("The text is not valid UTF-8.", nameof(utf8));
        if (values.TryGetValue(key, out var old) && old.Utf8 is { } held)
        {
            if (held.Span.SequenceEqual(utf8)) return;
            held.CopyFrom(utf8);
        }
        else values[key] = SettingValue.Of(new Utf8Text(utf8));
        IsDirty = true;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes pending changes now. A failed write is logged once and retried by the next flush.</summary>
    public void Flush()
    {
        if (!IsDirty) return;
        if (writer is null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            writer.Write(values, keepCurrentAsBackup: fileIsGood);
            fileIsGood = true;
            IsDirty = false;
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailing) Log.Warning($"[Settings] Could not write {FilePath} ({e.Message}); progress will not be kept until it can be written.");
            writeFailing = true;
        }
    }

    /// <summary>
    /// Called by the host every frame with the real time now (seconds since start-up): flushes when there are
    /// changes and the last automatic flush is at least <see cref="AutoFlushIntervalSeconds"/> ago.
    /// </summary>
    public void FlushIfDue(double realSeconds)
    {
        if (!IsDirty) return;
        // A clock that went backwards (a new runtime) must not hold writes back for as long as it jumped.
        var due = realSeconds - lastAutoFlushAt >= AutoFlushIntervalSeconds || realSeconds < lastAutoFlushAt;
        if (!due) return;
        lastAutoFlushAt = realSeconds;
        Flush();
    }

    public void Dispose() => Flush();

    private bool TryGet(string key, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value);
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }
}
