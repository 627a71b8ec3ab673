namespace PinDrift.Game.Ads;

/// <summary>
/// The advert provider as the front end uses it, in the shape of an ad-mediation SDK: start it, load a
/// rewarded advert of a unit, ask whether one is ready, show it, and hear of its paid impressions. Its callbacks come on a later frame,
/// on the main thread, each with the unit.
/// </summary>
public interface IAdProvider
{
    void Initialize();

    void LoadRewarded(string unit);

    bool IsRewardedReady(string unit);

    void ShowRewarded(string unit, string placement);

    /// <summary>The provider's name, as the attribution service books its revenue.</summary>
    string ProviderName { get; }

    /// <summary>The country the provider's configuration places the player in ("" when unknown).</summary>
    string CountryCode { get; }

    /// <summary>Whether the player consented to personalised adverts.</summary>
    bool HasUserConsent { get; set; }

    event Action? Initialized;
    event Action<string>? Loaded;
    event Action<string, int>? LoadFailed;
    event Action<string>? Displayed;
    event Action<string, int>? DisplayFailed;
    event Action<string>? RewardReceived;
    event Action<string>? Hidden;

    /// <summary>A shown advert was paid for.</summary>
    event Action<AdImpression>? RevenuePaid;
}

/// <summary>The error codes of the provider's failures, as an ad-mediation SDK reports them.</summary>
public static class AdErrorCodes
{
    public const int UNSPECIFIED = -1;
    public const int NO_FILL = 204;
    public const int NO_NETWORK = -1009;
    public const int LOAD_FAILED = -5001;
    public const int DISPLAY_FAILED = -4205;
}
