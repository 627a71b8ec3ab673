using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Economy.Save;

/// <summary>
/// Owner of the save record for the life of the app: built, loaded and repaired once before the first
/// scene (<see cref="LoadOnce"/>), never reloaded, and written whole under
/// <see cref="StoredKeys.SAVE_RECORD"/> by <see cref="Save"/>. The instance belongs to the runtime that
/// was current when it was built, so a new runtime (a restart, or a test) loads afresh from its own
/// settings store; the boot therefore opens the settings file before calling <see cref="LoadOnce"/>.
/// </summary>
public sealed partial class GameData
{
    private static GameData? instance;

    private readonly EngineRuntime runtime;
    private readonly SaveRecordWriter recordWriter = new();
    private long focusSaveFrame = -1;

    /// <summary>The current record. Fields without an accessor of their own are read and written here.</summary>
    public GameDataSaveObject data = new();

    private GameData(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>Raised inside every save, before the record is written: owners of live copies copy them in.</summary>
    public static event Action? PrepareSave;

    /// <summary>Raised on every write of <see cref="ReviveTokens"/>.</summary>
    public static event Action? OnReviveTokenCountChange;

    /// <summary>The one instance; built and loaded on first use if the boot has not done so.</summary>
    public static GameData Instance => LoadOnce();

    /// <summary>
    /// Builds a fresh record, loads and repairs it, and checks the ranges of the single stored values, the
    /// first time for the current runtime; later calls return the same instance.
    /// </summary>
    public static GameData LoadOnce()
    {
        var current = EngineRuntime.Current;
        if (instance is not null && ReferenceEquals(instance.runtime, current)) return instance;
        var built = new GameData(current);
        built.Load();
        built.PostProcessData();
        SavedValueRanges.Check(current.Settings);
        instance = built;
        return built;
    }

    /// <summary>
    /// Reads the stored record over a fresh one (a damaged text is kept aside and logged, see
    /// <see cref="LoadStoredText"/>), then starts the launch's counters. Nothing is written here.
    /// </summary>
    public void Load()
    {
        var text = runtime.Settings.GetString(StoredKeys.SAVE_RECORD, "");
        if (text.Length > 0) LoadStoredText(text);
        data.ContinueUsage = 0;
        data.TotalSessionCount += 1;
        data.TokenAnalyticsSent = false;
    }

    /// <summary>Writes the upgrade map back into its list, lets live copies join in, stores the record and flushes the store.</summary>
    public void Save()
    {
        CopyUpgradeLevels();
        PrepareSave?.Invoke();
        runtime.Settings.SetUtf8String(StoredKeys.SAVE_RECORD, recordWriter.Write(data));
        runtime.Settings.Flush();
    }

    /// <summary>The upgrade map into its list, in the map's order, reusing the list's entries.</summary>
    private void CopyUpgradeLevels()
    {
        var list = data.UpgradeLevelsList ??= [];
        int index = 0;
        foreach (var (name, level) in data.UpgradeDataLevelsDictionary)
        {
            if (index < list.Count) (list[index].Name, list[index].Level) = (name, level);
            else list.Add(new UpgradeLevels(name, level));
            index++;
        }
        list.RemoveRange(index, list.Count - index);
    }

    /// <summary>Counts a run or a race as started. The caller sets <see cref="GameDataSaveObject.LevelStarted"/> and saves.</summary>
    public void StartLevel(bool isMultiplayer)
    {
        if (isMultiplayer) data.TotalMultiplayerSessions += 1;
        else data.TotalSoloSessions += 1;
    }

    /// <summary>
    /// The run or race has ended: clears <see cref="GameDataSaveObject.LevelStarted"/> and saves at once,
    /// so that a run already reported is not reported again at the next launch as cut off.
    /// </summary>
    public void ClearLevelStarted()
    {
        data.LevelStarted = false;
        Save();
    }

    /// <summary>Saves when the app loses focus; a second loss within the same frame writes nothing more.</summary>
    public void SaveOnFocusLost()
    {
        var frame = runtime.Time.FrameCount;
        if (frame == focusSaveFrame) return;
        focusSaveFrame = frame;
        Save();
    }

    private void LoadStoredText(string text)
    {
        var problems = new List<string>();
        var stored = SaveRecordJson.Read(text, problems, out var failure);
        if (stored is null)
        {
            DamagedData.KeepAside(runtime.Settings, StoredKeys.SAVE_RECORD, text);
            Log.Warning($"[GameData] The save record could not be read ({failure}); starting from a fresh record. The text is kept under \"{DamagedData.AsideKey(StoredKeys.SAVE_RECORD)}\".");
            return;
        }
        data = stored;
        if (problems.Count == 0) return;
        DamagedData.KeepAside(runtime.Settings, StoredKeys.SAVE_RECORD, text);
        Log.Warning($"[GameData] Members of the save record could not be read and start fresh: {string.Join(", ", problems)}. The other members were kept; the text is kept under \"{DamagedData.AsideKey(StoredKeys.SAVE_RECORD)}\".");
    }
}
