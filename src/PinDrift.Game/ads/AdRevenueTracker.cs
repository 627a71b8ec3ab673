using System.Globalization;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Ads;

/// <summary>
/// Reports every paid advert impression: to the attribution service always, and, when the revenue is not
/// negative, as the app-analytics "purchase" event. Registered once per provider: a second
/// <see cref="Initialize"/> with the same provider changes nothing, so no impression is counted twice.
/// </summary>
public static class AdRevenueTracker
{
    public const string CURRENCY = "USD";

    private static IAdProvider? registered;

    /// <summary>Whether <paramref name="provider"/>'s impressions are being reported.</summary>
    public static bool IsRegistered(IAdProvider provider) => ReferenceEquals(registered, provider);

    public static void Initialize(IAdProvider provider)
    {
        if (IsRegistered(provider)) return;
        // A provider of an earlier launch in this process (tests boot many) is let go.
        if (registered is not null) registered.RevenuePaid -= OnAdRevenuePaidEvent;
        registered = provider;
        provider.RevenuePaid += OnAdRevenuePaidEvent;
    }

    private static void OnAdRevenuePaidEvent(AdImpression impression)
    {
        if (AnalyticsManager.Instance is not { } analytics || registered is not { } provider) return;
        string country = provider.CountryCode;
        // The attribution service takes the revenue as the provider's text read back, in the invariant culture.
        double revenue = double.Parse(impression.Revenue.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        analytics.Record(AnalyticsServices.ATTRIBUTION, "ad_revenue",
            AnalyticsParameter.Of("network_name", impression.NetworkName),
            AnalyticsParameter.Of("mediation", provider.ProviderName),
            AnalyticsParameter.Of("currency", CURRENCY),
            AnalyticsParameter.Of("revenue", revenue),
            AnalyticsParameter.Of("ad_unit", impression.AdUnitIdentifier),
            AnalyticsParameter.Of("ad_type", impression.AdFormat),
            AnalyticsParameter.Of("placement", impression.Placement),
            AnalyticsParameter.Of("country", country));
        if (impression.Revenue < 0) return;
        analytics.Record(AnalyticsServices.APP_ANALYTICS, "purchase",
            AnalyticsParameter.Of("value", impression.Revenue),
            AnalyticsParameter.Of("currency", CURRENCY),
            AnalyticsParameter.Of("location", country),
            AnalyticsParameter.Of("networkName", impression.NetworkName),
            AnalyticsParameter.Of("adUnitIdentifier", impression.AdUnitIdentifier));
    }
}
