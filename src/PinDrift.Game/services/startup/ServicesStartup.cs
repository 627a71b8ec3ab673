using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Services.Identity;

namespace PinDrift.Game.Services.Startup;

/// <summary>
/// Starts the outside services in their order: the identity lookup, then the consent flow (consent
/// platform, consent window, the platform's layer), then, when it finishes, the services themselves
/// under the answer: analytics opened or closed, the consent switches verified, the attribution
/// service told the customer id 0.2 s later and the social report made once. Runs on real time, so a
/// paused game does not hold it; the flow runs once per launch.
/// </summary>
public sealed class ServicesStartup : GameBehaviour
{
    public const float ATTRIBUTION_DELAY = 0.2f;

    private static ServicesStartup? instance;

    private float attributionIn = -1;

    public static ServicesStartup? Instance =>
        instance is { IsDestroyed: false } live && live.SceneObject.Runtime == EngineRuntime.Current ? live : null;

    /// <summary>Set by the builder before the component starts.</summary>
    public UserConsentManager? Flow { get; set; }

    /// <summary>What the settings' privacy button asks through: the consent window where there is one.</summary>
    public IConsentPrompt? SettingsPrompt { get; set; }

    public ApplicationDataResult Identity => Flow?.Context.Identity.Result ?? ApplicationDataResult.NotReady;

    public bool IsFinished => Flow?.IsFinished == true;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start() => Flow?.StartFlow(Finish);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    protected override void Update()
    {
        float frame = Time.UnscaledDeltaTime;
        Flow?.Context.Prompt.Tick();
        if (SettingsPrompt != Flow?.Context.Prompt) SettingsPrompt?.Tick();
        Flow?.Tick(frame);
        if (attributionIn < 0) return;
        attributionIn -= frame;
        if (attributionIn < 0) StartAttribution();
    }

    /// <summary>The settings' privacy button: the consent window again; its answer replaces the stored one (a decline withdraws consent).</summary>
    public void ShowConsentWindow() => SettingsPrompt?.Show(true, answer => ConsentDecisions.Apply(answer == ConsentAnswer.Accepted));

    /// <summary>The flow's end, whatever came of each step: the services start under the stored answer.</summary>
    private void Finish()
    {
        var profile = PlayerProfile.Current;
        bool granted = profile.ConsentAnswered && profile.ConsentGiven && profile.AnalyticsConsent;
        ConsentDecisions.ApplyToAnalytics(granted);
        PlayAnalytics.Instance?.OnConsentVerified(granted);
        Log.Info($"[Services] Started: analytics {(granted ? "on" : "off")}, adverts {(profile.ConsentGiven && profile.AdsConsent ? "personalised" : "not personalised")}, advert user id {ApplicationDataResult.ShortHash(Identity.Id)}.");
        attributionIn = ATTRIBUTION_DELAY;
    }

    private void StartAttribution()
    {
        attributionIn = -1;
        if (AnalyticsManager.Instance is not { } analytics) return;
        if (Identity.Success) analytics.Record(AnalyticsServices.ATTRIBUTION, "customer_user_id", AnalyticsParameter.Of("id", Identity.Id));
        analytics.Record(AnalyticsServices.SOCIAL, "app_activated");
    }
}
