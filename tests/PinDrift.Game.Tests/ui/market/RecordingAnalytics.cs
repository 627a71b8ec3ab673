using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Tests.UI.Market;

/// <summary>An analytics controller that keeps the car unlocks and upgrades reported to it, as text.</summary>
internal sealed class RecordingAnalytics : AnalyticsController
{
    public List<string> Events { get; } = new();

    public override void TrackSkinUnlock(SkinUnlockTrackingData data) => Events.Add($"unlock {data.SkinName} {data.SkinUnlockType} {data.SkinType}");

    public override void CarUpgradedEvent(string type, int level, string source, int price) => Events.Add($"upgrade {type} {level} {source} {price}");

    /// <summary>Listens to the booted game's analytics front end.</summary>
    public static RecordingAnalytics Attach()
    {
        var recording = new RecordingAnalytics();
        (AnalyticsManager.Instance ?? throw new InvalidOperationException("No analytics front end.")).AddController(recording);
        return recording;
    }
}
