namespace PinDrift.Game.Ads.Debugger;

/// <summary>One placement as the debugger shows it: whether an advert is ready for it now, and whether it was asked for this launch.</summary>
public sealed record PlacementState(string Placement, bool Ready, bool Asked);

/// <summary>What the advert debugger view shows: the provider, its rewarded unit, the placements and the consent flags.</summary>
public sealed record AdDebuggerReport(
    string ProviderName, string Country, string RewardedUnit, bool UnitLoaded, bool ProviderReady, int LoadRequests,
    IReadOnlyList<PlacementState> Placements, bool HasUserConsent, bool GdprConsent, bool AdsConsent, bool AnalyticsConsent);

/// <summary>A screen that shows the advert debugger's report, read anew each frame while it is open.</summary>
public interface IAdDebuggerView
{
    bool IsOpen { get; }

    void Open(Func<AdDebuggerReport> report);
}
