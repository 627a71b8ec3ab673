using PinDrift.Game.Foundation;
using PinDrift.Game.Services.Consent;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// The play-analytics service of the desktop: its remote values, read from the data folder when it
/// starts (once; a second start changes nothing) and again each time consent is verified while they
/// are not ready (the file may have come since). Its progression and advert records go through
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
        ConsentDecisions.Applied += OnConsentVerified;
    }

    protected override void Start() => Initialize();

    protected override void OnDestroy()
    {
        ConsentDecisions.Applied -= OnConsentVerified;
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public void Initialize()
    {
        if (started || DataDirectory is null) return;
        started = true;
        LoadValues();
    }

    /// <summary>A verified acceptance reads the values file again while no values were taken; a refusal changes nothing.</summary>
    public void OnConsentVerified(bool granted)
    {
        if (granted && started && !RemoteValues.IsReady) LoadValues();
    }

    private void LoadValues() => RemoteValues.LoadFrom(Path.Combine(DataDirectory!, PlayAnalyticsRemoteValues.FILE_NAME));
}
