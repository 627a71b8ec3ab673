using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Foundation;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// The analytics front end: game code raises every event here and it hands each to its controllers in
/// order, a failing controller logged and the others still served. Records of the other services
/// (progression, attribution, the social report) go straight to the same outbox, so nothing of any
/// service is written before consent. Lives in the permanent scene, for the whole launch.
/// </summary>
public sealed class AnalyticsManager : GameBehaviour
{
    private static AnalyticsManager? instance;
    private static readonly List<ABData> abDataQueue = [];

    private readonly List<AnalyticsController> controllers = [];

    /// <summary>The front end of the current runtime; none outside a booted game (tests of single scenes).</summary>
    public static AnalyticsManager? Instance =>
        instance is { IsDestroyed: false } live && live.SceneObject.Runtime == EngineRuntime.Current ? live : null;

    public AnalyticsOutbox Outbox { get; private set; } = new();

    public IReadOnlyList<AnalyticsController> Controllers => controllers;

    /// <summary>Where consented events are written; none (nothing written) until the scene's builder sets it.</summary>
    public IAnalyticsSink? Sink { get; set; }

    /// <summary>A/B changes waiting for the next frame's report.</summary>
    public static void EnqueueABData(ABData data) => abDataQueue.Add(data);

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        abDataQueue.Clear();
        controllers.Add(new AppAnalyticsController(Outbox, EngineRuntime.Current.Services.Clock));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (RemoteController.Instance is { } remote) foreach (var report in remote.ABReports.TakeAll()) abDataQueue.Add(new ABData(report.Action, report.CombinedAB));
        if (abDataQueue.Count == 0) return;
        foreach (var change in abDataQueue) FanOut(controller => controller.TrackABChange(change));
        abDataQueue.Clear();
    }

    public void TrackLevelStart(LevelStartTrackingData data) => FanOut(controller => controller.LevelStartEvent(data));

    public void TrackLevelFinish(LevelFinishTrackingData data) => FanOut(controller => controller.LevelFinishEvent(data));

    public void TrackTutorialSteps(string step) => FanOut(controller => controller.TrackTutorial(step));

    public void TrackUnlockSkin(SkinUnlockTrackingData data) => FanOut(controller => controller.TrackSkinUnlock(data));

    public void VideoAdsAvailableEvent(AdvertKind kind, string placement, string result)
    {
        if (kind == AdvertKind.Banner)
        {
            Log.Error("Banner should not send availability events");
            return;
        }
        FanOut(controller => controller.VideoAdsAvailableEvent(AdvertKinds.Text(kind), placement, result, Connection()));
    }

    public void VideoAdsStartedEvent(AdvertKind kind, string placement, string result) =>
        FanOut(controller => controller.VideoAdsStartedEvent(AdvertKinds.Text(kind), placement, result, Connection()));

    public void VideoAdsWatchEvent(AdvertKind kind, string placement, string result) =>
        FanOut(controller => controller.VideoAdsWatchEvent(AdvertKinds.Text(kind), placement, result, Connection()));

    public void CarUpgradeEvent(string type, int level, string source, int price) =>
        FanOut(controller => controller.CarUpgradedEvent(type, level, source, price));

    public void TokenEarnedInSessionEvent(int amount, int sessionCount) => FanOut(controller => controller.TokenEarnedInSessionEvent(amount, sessionCount));

    public void TokenSpentInSessionEvent(int amount, int sessionCount) => FanOut(controller => controller.TokenSpentInSessionEvent(amount, sessionCount));

    public void TokenPopUpOpened(int tokensHave) => FanOut(controller => controller.TokenPopUpOpened(tokensHave));

    public void TokenPopUpClosed(int tokensBought, int totalTokensHave) => FanOut(controller => controller.TokenPopUpClosed(tokensBought, totalTokensHave));

    public void SetUserProperty(string name, string value) => FanOut(controller => controller.SetUserProperty(name, value));

    /// <summary>A record of another service (play analytics, attribution, the social report), gated like every event.</summary>
    public void Record(string service, string name, params AnalyticsParameter[] parameters) =>
        Outbox.Post(new AnalyticsRecord(EngineRuntime.Current.Services.Clock.UtcNow, service, name, parameters));

    /// <summary>Adds a controller after the built-in one (another service, a test's recorder).</summary>
    public void AddController(AnalyticsController controller) => controllers.Add(controller);

    private void FanOut(Action<AnalyticsController> send)
    {
        foreach (var controller in controllers)
        {
            try
            {
                send(controller);
            }
            catch (Exception error)
            {
                Log.Error("Some sdk haven't received event because of error: " + error.Message + " " + error.StackTrace);
            }
        }
    }

    private static int Connection() => EngineRuntime.Current.Services.Network.IsReachable ? 1 : 0;
}
