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
        foreach (var change in abDataQueue) FanOut(change, static (controller, data) => controller.TrackABChange(data));
        abDataQueue.Clear();
    }

    public void TrackLevelStart(LevelStartTrackingData data) => FanOut(data, static (controller, start) => controller.LevelStartEvent(start));

    public void TrackLevelFinish(LevelFinishTrackingData data) => FanOut(data, static (controller, finish) => controller.LevelFinishEvent(finish));

    public void TrackTutorialSteps(string step) => FanOut(step, static (controller, name) => controller.TrackTutorial(name));

    public void TrackUnlockSkin(SkinUnlockTrackingData data) => FanOut(data, static (controller, unlock) => controller.TrackSkinUnlock(unlock));

    public void VideoAdsAvailableEvent(AdvertKind kind, string placement, string result)
    {
        if (kind == AdvertKind.Banner)
        {
            Log.Error("Banner should not send availability events");
            return;
        }
        FanOut((kind, placement, result), static (controller, e) =>
            controller.VideoAdsAvailableEvent(AdvertKinds.Text(e.kind), e.placement, e.result, Connection()));
    }

    public void VideoAdsStartedEvent(AdvertKind kind, string placement, string result) =>
        FanOut((kind, placement, result), static (controller, e) =>
            controller.VideoAdsStartedEvent(AdvertKinds.Text(e.kind), e.placement, e.result, Connection()));

    public void VideoAdsWatchEvent(AdvertKind kind, string placement, string result) =>
        FanOut((kind, placement, result), static (controller, e) =>
            controller.VideoAdsWatchEvent(AdvertKinds.Text(e.kind), e.placement, e.result, Connection()));

    public void CarUpgradeEvent(string type, int level, string source, int price) =>
        FanOut((type, level, source, price), static (controller, e) => controller.CarUpgradedEvent(e.type, e.level, e.source, e.price));

    public void TokenEarnedInSessionEvent(int amount, int sessionCount) =>
        FanOut((amount, sessionCount), static (controller, e) => controller.TokenEarnedInSessionEvent(e.amount, e.sessionCount));

    public void TokenSpentInSessionEvent(int amount, int sessionCount) =>
        FanOut((amount, sessionCount), static (controller, e) => controller.TokenSpentInSessionEvent(e.amount, e.sessionCount));

    public void TokenPopUpOpened(int tokensHave) => FanOut(tokensHave, static (controller, tokens) => controller.TokenPopUpOpened(tokens));

    public void TokenPopUpClosed(int tokensBought, int totalTokensHave) =>
        FanOut((tokensBought, totalTokensHave), static (controller, e) => controller.TokenPopUpClosed(e.tokensBought, e.totalTokensHave));

    public void SetUserProperty(string name, string value) =>
        FanOut((name, value), static (controller, e) => controller.SetUserProperty(e.name, e.value));

    /// <summary>A record of another service (play analytics, attribution, the social report), gated like every event.</summary>
    public void Record(string service, string name, params ReadOnlySpan<AnalyticsParameter> parameters) =>
        Outbox.Post(EngineRuntime.Current.Services.Clock.UtcNow, service, name, parameters);

    /// <summary>Adds a controller after the built-in one (another service, a test's recorder).</summary>
    public void AddController(AnalyticsController controller) => controllers.Add(controller);

    /// <summary>Hands one event to every controller; the event's values travel beside a call made once, not in a new closure.</summary>
    private void FanOut<T>(T values, Action<AnalyticsController, T> send)
    {
        foreach (var controller in controllers)
        {
            try
            {
                send(controller, values);
            }
            catch (Exception error)
            {
                Log.Error("Some sdk haven't received event because of error: " + error.Message + " " + error.StackTrace);
            }
        }
    }

    private static int Connection() => EngineRuntime.Current.Services.Network.IsReachable ? 1 : 0;
}
