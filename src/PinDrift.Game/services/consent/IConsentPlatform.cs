namespace PinDrift.Game.Services.Consent;

/// <summary>One outside service's consent as the consent platform returns it.</summary>
public sealed record ServiceConsent(string Name, string TemplateId, bool Granted);

/// <summary>What the consent platform knows once initialised: whether consent must be asked here, the services, the place.</summary>
public sealed record ConsentReadyStatus(bool ShouldCollectConsent, IReadOnlyList<ServiceConsent> Consents, bool BannerRequired, string CountryCode, string RegionCode);

/// <summary>
/// The consent-management platform as the consent flow uses it: initialise (an answer or an error, or
/// none at all), show its consent layer and wait for the player's answer there, clear its session.
/// </summary>
public interface IConsentPlatform
{
    bool IsInitialized { get; }

    void Initialize(Action<ConsentReadyStatus> onReady, Action<string> onError);

    void ShowFirstLayer(Action<IReadOnlyList<ServiceConsent>> onDismiss);

    void ClearUserSession();
}
