/*
 * Raises Loaded synchronously from inside LoadRewarded, so a caller's handler runs before its own
 * load call has returned. Readiness is constant, and revenue is raised only when a test calls Pay.
 */
using PinDrift.Game.Ads;

namespace PinDrift.Game.Tests.Ads;

/// <summary>A provider that reports every load inside the load call itself, and pays the impressions a test hands it.</summary>
internal sealed class AnswersAtOnceProvider : IAdProvider
{
    public event Action? Initialized;
    public event Action<string>? Loaded;
    public event Action<string, int>? LoadFailed;
    public event Action<string>? Displayed;
    public event Action<string, int>? DisplayFailed;
    public event Action<string>? RewardReceived;
    public event Action<string>? Hidden;
    public event Action<AdImpression>? RevenuePaid;

    public string ProviderName => "Answers At Once";

    public string CountryCode { get; init; } = "AT";

    public bool HasUserConsent { get; set; }

    public void Initialize() => Initialized?.Invoke();

    public void LoadRewarded(string unit) => Loaded?.Invoke(unit);

    public bool IsRewardedReady(string unit) => true;

    /// <summary>
    /// Showing raises no event, so code that waits for a reward or a close keeps waiting. The
    /// discarded tuple only reads the events that are otherwise unused, which keeps the compiler
    /// from warning about them.
    /// </summary>
    public void ShowRewarded(string unit, string placement) => _ = (LoadFailed, Displayed, DisplayFailed, RewardReceived, Hidden);

    public void Pay(AdImpression impression) => RevenuePaid?.Invoke(impression);
}
