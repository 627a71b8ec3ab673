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
    /// Takes the delivered texts of the keys they name: a text that does not read as its key's type is
    /// logged and leaves that key's value as it was. Raises <see cref="RemoteLoaded"/> once, after all.
    /// </summary>
    public void LoadRemoteConfigData(IReadOnlyDictionary<string, string> delivered)
    {
        foreach (var entry in DataList.RemoteConfigDatas)
        {
            if (!delivered.TryGetValue(entry.Key, out var text)) continue;
            if (entry.TrySetFromText(text)) entry.NewLoadedValue = text;
            else Log.Warning($"Wrong info in {entry.Type} Remote Settings: Key: {entry.Key} Error: \"{text}\" does not read as {entry.Type}");
        }
        RemoteLoaded?.Invoke();
    }
}
