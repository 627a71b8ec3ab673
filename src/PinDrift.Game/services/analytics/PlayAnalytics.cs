using PinDrift.Game.Foundation;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// The play-analytics service of the desktop: its remote values, read from the data folder when it
/// starts (once; a second start changes nothing). Its progression and advert records go through
/// <see cref="AnalyticsManager.Record"/> like every other service's.
/// </summary>
public sealed class PlayAnalytics : GameBehaviour
{
    private static PlayAnalytics? instance;

    private bool started;

    public static PlayAnalytics? Instance =>
        instance is { IsDestroyed: false } live && live.SceneObject.Runtime == Engine.EngineRuntime.Current ? live : null;

    /// <summary>The folder whose <see cref="PlayAnalyticsRemoteValues.FILE_NAME"/> holds the values; set before the component starts.</summary>
    public string? DataDirectory { get; set; }

    public PlayAnalyticsRemoteValues RemoteValues { get; } = new();

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start() => Initialize();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public void Initialize()
    {
        if (started || DataDirectory is null) return;
        started = true;
        RemoteValues.LoadFrom(Path.Combine(DataDirectory, PlayAnalyticsRemoteValues.FILE_NAME));
    }
}
