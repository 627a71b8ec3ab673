using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Services.Consent;

/// <summary>
/// What an answer to the consent window does, from the start-up flow or from the settings: the answer is
/// stored, advert personalisation and analytics follow it, and analytics either writes what waited or
/// forgets it; withdrawing a consent given before also deletes what the analytics file holds.
/// </summary>
public static class ConsentDecisions
{
    /// <summary>Raised after an answer took effect, with whether it was an acceptance.</summary>
    public static event Action<bool>? Applied;

    public static void Apply(bool accepted)
    {
        var profile = PlayerProfile.Current;
        bool hadAnalytics = profile.AnalyticsConsent;
        profile.AnswerConsent(accepted);
        profile.AdsConsent = accepted;
        profile.AnalyticsConsent = accepted;
        ApplyToAnalytics(accepted, withdrawn: hadAnalytics && !accepted);
        Applied?.Invoke(accepted);
    }

    /// <summary>Opens or closes analytics after the stored answer (none: not granted).</summary>
    public static void ApplyToAnalytics(bool granted, bool withdrawn = false)
    {
        if (AnalyticsManager.Instance is not { } analytics) return;
        if (withdrawn)
        {
            analytics.Outbox.Withdraw();
            Log.Info("[Analytics] Consent withdrawn: the analytics file was emptied.");
            return;
        }
        if (analytics.Sink is { } sink) analytics.Outbox.SetConsent(granted, sink);
    }
}
