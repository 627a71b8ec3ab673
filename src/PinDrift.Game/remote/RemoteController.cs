using System.Text;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Remote;

/// <summary>
/// Puts the built-in remote values in force when it wakes and announces every later load through
/// <see cref="RemoteLoaded"/>. It sits in the permanent scene: values loaded once stay for the process.
/// The first instance is the one everyone reads; later ones leave it in place.
/// </summary>
public sealed class RemoteController : GameBehaviour
{
    private static RemoteController? instance;

    private RemoteDataList? remoteDataList;

    /// <summary>The controller everyone reads; none once its object is gone or belongs to a runtime no longer current.</summary>
    public static RemoteController? Instance =>
        instance is { IsDestroyed: false } live && live.SceneObject.Runtime == EngineRuntime.Current ? live : null;

    /// <summary>Raised after the values in force have changed: every consumer that shows one refreshes.</summary>
    public static event Action? RemoteLoaded;

    /// <summary>Where the A/B group is stored (the save record); none: the group is not kept.</summary>
    public IABGroupStore? ABGroupStore { get; set; }

    /// <summary>A/B group changes waiting for analytics.</summary>
    public ABReports ABReports { get; } = new();

    public RemoteDataList DataList => remoteDataList ??= RemoteDataList.Load();

    /// <summary>Uses <paramref name="list"/> in place of the shipped one (set before the controller wakes).</summary>
    public RemoteController WithList(RemoteDataList list)
    {
        remoteDataList = list;
        return this;
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance is null) instance = this;
        SetDefaultRemoteValues();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    /// <summary>The built-in values in force again; the loaded texts back to "Not Loaded".</summary>
    public void SetDefaultRemoteValues()
    {
        foreach (var entry in DataList.RemoteConfigDatas)
        {
            entry.NewLoadedValue = RemoteConfigData.NOT_LOADED;
            entry.TrySetFromText(entry.BaseValue);
        }
    }

    /// <summary>
    /// Takes the delivered texts of every key: a key the document lacks, or a text that does not read as
    /// its key's type or lies outside its sensible values, is logged and keeps the value in force. Raises
    /// <see cref="RemoteLoaded"/> once, after all keys, and then stores the A/B group the service gave.
    /// </summary>
    public void LoadRemoteConfigData(IReadOnlyDictionary<string, string> delivered)
    {
        var missing = new List<string>();
        foreach (var entry in DataList.RemoteConfigDatas)
        {
            if (!delivered.TryGetValue(entry.Key, out var text)) missing.Add(entry.Key);
            else if (entry.TryTakeDelivered(text) is { } problem)
                Log.Warning($"Wrong info in {entry.Type} Remote Settings: Key: {entry.Key} Error: {problem}");
        }
        if (missing.Count > 0) Log.Warning($"[Remote] The remote document lacks {string.Join(", ", missing)}; their values stay as they were.");
        if (Log.MinimumLevel <= LogLevel.Debug) DebugAllRemoteData();
        RemoteLoaded?.Invoke();
        UpdateABGroup(StringOf(RemoteKeys.AB_TEST_GROUP), StringOf(RemoteKeys.AB_TEST_NAME));
    }

    /// <summary>
    /// Stores the A/B group and test name through the controller's store and queues the changes of their
    /// combined label for analytics on the controller (<see cref="ABReports"/>).
    /// </summary>
    public static void UpdateABGroup(string testGroup, string testName)
    {
        if (Instance is not { ABGroupStore: { } store } controller) return;
        controller.ABReports.Enqueue(store.Store(testGroup, testName));
    }

    /// <summary>Logs every key with its loaded and built-in value (at the debug level, after every load).</summary>
    public void DebugAllRemoteData()
    {
        var line = new StringBuilder();
        foreach (var entry in DataList.RemoteConfigDatas)
            line.Append(entry.Key).Append(" - Loaded value: ").Append(entry.NewLoadedValue).Append("\nBase value: ").Append(entry.BaseValue).Append(";\n\n");
        Log.Debug(line.ToString());
    }

    private string StringOf(string key) => DataList.ReturnDataByKey(key)?.RemoteValuesByType.StringValue ?? "";
}
