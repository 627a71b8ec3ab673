using PinDrift.Engine;
using PinDrift.Game.Ads.Debugger;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Foundation.Singletons;

using PinDrift.Game.Services.Analytics;
using PinDrift.Game.Services.Consent;

namespace PinDrift.Game.Ads;

/// <summary>
/// The rewarded-advert front end: starts the provider, keeps one advert of its rewarded unit loaded
/// (failed loads retried on <see cref="RetryBackoff"/>), answers whether one is ready, shows it and
/// passes its outcomes on to the consumer that is listening, with the placement of the advert shown (a
/// readiness check by another screen meanwhile does not change it). The close is passed on one frame after the provider reports it, so that a reward the provider
/// delivers just after the close still reaches the consumer before it decides.
/// </summary>
public sealed class AdsManager : MonoSingleton<AdsManager>, IRewardedAdverts
{
    public const string REWARDED_UNIT = "5f0c3e9a71d4b268";
    public const float FIRST_LOAD_DELAY = 0.1f;

    private readonly Dictionary<string, bool> adUnitToLoadedMapping = new(StringComparer.Ordinal);
    private RetryBackoff? rewardedBackOff;
    private bool isEventsSet;
    private string shownPlacement = "";
    private readonly HashSet<string> askedPlacements = new(StringComparer.Ordinal);

    // The placements of the front end's own screens; the others join the list when first asked for.
    private static readonly string[] KnownPlacements =
    [
        RewardedAdverts.SECOND_CHANCE, RewardedAdverts.FAIL_SCREEN_100_GEMS, RewardedAdverts.CARS_100_GEMS,
        RewardedAdverts.SOFT_MULTIPLIER, RewardedAdverts.REWARD_X4, .. UpgradeKinds.All.Select(UpgradeKinds.Placement),
    ];

    /// <summary>The provider, set before the manager wakes.</summary>
    public IAdProvider? Provider { get; set; }

    /// <summary>Placement of the latest readiness check or show; "" at start.</summary>
    public string LastAdPlacement { get; private set; } = "";

    /// <summary>The provider has reported a loaded advert that has not been shown since.</summary>
    public bool IsRewardedLoaded => adUnitToLoadedMapping.GetValueOrDefault(REWARDED_UNIT);

    /// <summary>Loads asked of the provider so far.</summary>
    public int LoadRequests { get; private set; }

    public event Action<string>? RewardReceived;
    public event Action<string>? AdHidden;
    public event Action<string>? DisplayFailed;
    public event Action? AdLoaded;

    protected override void Init()
    {
        base.Init();
        adUnitToLoadedMapping[REWARDED_UNIT] = false;
        rewardedBackOff = new RetryBackoff(this, LoadRewarded, "RewardedAd");
        RewardedAdverts.Current = this;
        if (Provider is not { } provider) return;
        provider.Initialized += OnInitialized;
        provider.Loaded += OnLoaded;
        provider.LoadFailed += OnLoadFailed;
        provider.DisplayFailed += OnDisplayFailed;
        provider.RewardReceived += OnRewardReceived;
        provider.Hidden += OnHidden;
        SetHasUserConsent(PlayerProfile.Current.ConsentGiven && PlayerProfile.Current.AdsConsent);
        ConsentDecisions.Applied += SetHasUserConsent;
        provider.Initialize();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(RewardedAdverts.Current, this)) RewardedAdverts.Current = null;
        ConsentDecisions.Applied -= SetHasUserConsent;
        if (Provider is { } provider)
        {
            provider.Initialized -= OnInitialized;
            provider.Loaded -= OnLoaded;
            provider.LoadFailed -= OnLoadFailed;
            provider.DisplayFailed -= OnDisplayFailed;
            provider.RewardReceived -= OnRewardReceived;
            provider.Hidden -= OnHidden;
        }
        base.OnDestroy();
    }

    /// <summary>Whether an advert is loaded; when none is, a load starts and the answer is false.</summary>
    public bool CanShowRewarded(string placement, bool reportAvailability)
    {
        LastAdPlacement = placement;
        askedPlacements.Add(placement);
        bool loaded = IsRewardedLoaded;
        if (reportAvailability) AnalyticsManager.Instance?.VideoAdsAvailableEvent(AdvertKind.Rewarded, placement, loaded ? "success" : "not_available");
        if (!loaded) LoadRewarded();
        return loaded;
    }

    /// <summary>Shows the loaded advert; the caller has had true from <see cref="CanShowRewarded"/>.</summary>
    public void ShowRewarded(string placement)
    {
        LastAdPlacement = shownPlacement = placement;
        // Shown is used: the next readiness check waits for a fresh load.
        adUnitToLoadedMapping[REWARDED_UNIT] = false;
        AnalyticsManager.Instance?.VideoAdsStartedEvent(AdvertKind.Rewarded, placement, "start");
        Provider?.ShowRewarded(REWARDED_UNIT, placement);
    }

    /// <summary>Where <see cref="ShowMediationDebugger"/> shows its report; none: nothing to open.</summary>
    public IAdDebuggerView? DebuggerView { get; set; }

    /// <summary>Opens the debugger view with the provider, the placements and their readiness, and the consent flags.</summary>
    public void ShowMediationDebugger()
    {
        if (DebuggerView is not { IsOpen: false } view) return;
        view.Open(DebuggerReport);
    }

    public AdDebuggerReport DebuggerReport()
    {
        var profile = PlayerProfile.Current;
        bool ready = IsRewardedLoaded;
        var placements = KnownPlacements.Union(askedPlacements, StringComparer.Ordinal)
            .Select(placement => new PlacementState(placement, ready, askedPlacements.Contains(placement)))
            .ToList();
        return new AdDebuggerReport(
            Provider?.ProviderName ?? "(none)", Provider?.CountryCode ?? "", REWARDED_UNIT, ready, Provider?.IsRewardedReady(REWARDED_UNIT) == true, LoadRequests,
            placements, Provider?.HasUserConsent == true, profile.ConsentGiven, profile.AdsConsent, profile.AnalyticsConsent);
    }

    /// <summary>Tells the provider whether the player consented to personalised adverts.</summary>
    public void SetHasUserConsent(bool consent)
    {
        if (Provider is { } provider) provider.HasUserConsent = consent;
    }

    /// <summary>Asks the provider for an advert. The flag drops first, so that a load reported at once is not overwritten.</summary>
    public void LoadRewarded()
    {
        adUnitToLoadedMapping[REWARDED_UNIT] = false;
        LoadRequests++;
        Provider?.LoadRewarded(REWARDED_UNIT);
    }

    private void OnInitialized()
    {
        if (isEventsSet) return;
        isEventsSet = true;
        StartSequence(InitialRequest());
    }

    private IEnumerator<object?> InitialRequest()
    {
        yield return Wait.RealSeconds(FIRST_LOAD_DELAY);
        LoadRewarded();
    }

    private void OnLoaded(string unit)
    {
        adUnitToLoadedMapping[unit] = true;
        rewardedBackOff?.Reset();
        AdLoaded?.Invoke();
    }

    private void OnLoadFailed(string unit, int code)
    {
        Log.Debug($"[Ads] Loading a rewarded advert failed ({ErrorKind(code)}); retrying.");
        rewardedBackOff?.Schedule();
    }

    private void OnDisplayFailed(string unit, int code)
    {
        Log.Info($"[Ads] The rewarded advert for \"{shownPlacement}\" could not be shown ({ErrorKind(code)}).");
        AnalyticsManager.Instance?.VideoAdsWatchEvent(AdvertKind.Rewarded, shownPlacement, "canceled");
        LoadRewarded();
        DisplayFailed?.Invoke(shownPlacement);
    }

    private void OnRewardReceived(string unit) => RewardReceived?.Invoke(shownPlacement);

    private void OnHidden(string unit)
    {
        AnalyticsManager.Instance?.VideoAdsWatchEvent(AdvertKind.Rewarded, shownPlacement, "watched");
        LoadRewarded();
        StartSequence(PassOnHidden(shownPlacement));
    }

    private IEnumerator<object?> PassOnHidden(string placement)
    {
        yield return null;
        AdHidden?.Invoke(placement);
    }

    /// <summary>The analytics error kind of a provider's error code.</summary>
    public static string ErrorKind(int code) => code switch
    {
        AdErrorCodes.UNSPECIFIED => "Undefined",
        AdErrorCodes.NO_FILL => "NoFill",
        AdErrorCodes.NO_NETWORK => "Offline",
        AdErrorCodes.LOAD_FAILED => "UnableToPrecache",
        _ => "Other",
    };
}
