using PinDrift.Game.Ads;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.Services.Startup;

namespace PinDrift.Game.UI.Settings;

/// <summary>
/// The consent platform's layer asked for from a settings screen: awaited, then the advert provider hears
/// the stored consent. Counts the requests still open, so a screen can tell it waits for an answer.
/// </summary>
internal sealed class ConsentPlatformRequest
{
    // A second request while a layer is open completes at once, the first does not.
    private int open;

    public bool IsWaiting => open > 0;

    public static UserConsentManager? Consent => ServicesStartup.Instance?.Flow;

    /// <summary>Whether the settings show the platform's button: it has answered with consents before.</summary>
    public static bool IsNeeded => Consent?.NeedShowCmpButton() == true;

    public async Task Show()
    {
        if (Consent is not { } consent) return;
        open++;
        try
        {
            await consent.ShowCmpFromSettings();
        }
        finally
        {
            open--;
        }
        AdsManager.Instance?.SetHasUserConsent(UserConsentManager.GdprConsent);
    }
}
