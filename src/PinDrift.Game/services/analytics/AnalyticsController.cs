using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// One receiver of the analytics front end's events. Every event has a default that ignores it, so a
/// controller answers only the ones its service takes.
/// </summary>
public abstract class AnalyticsController
{
    public virtual void LevelStartEvent(LevelStartTrackingData data) { }

    public virtual void LevelFinishEvent(LevelFinishTrackingData data) { }

    public virtual void VideoAdsAvailableEvent(string adType, string placement, string result, int connection) { }

    public virtual void VideoAdsStartedEvent(string adType, string placement, string result, int connection) { }

    public virtual void VideoAdsWatchEvent(string adType, string placement, string result, int connection) { }

    public virtual void TrackSkinUnlock(SkinUnlockTrackingData data) { }

    public virtual void TrackABChange(ABData data) { }

    public virtual void TrackTutorial(string step) { }

    public virtual void CarUpgradedEvent(string type, int level, string source, int price) { }

    public virtual void TokenEarnedInSessionEvent(int amount, int sessionCount) { }

    public virtual void TokenSpentInSessionEvent(int amount, int sessionCount) { }

    public virtual void TokenPopUpOpened(int tokensHave) { }

    public virtual void TokenPopUpClosed(int tokensBought, int totalTokensHave) { }

    public virtual void SetUserProperty(string name, string value) { }
}
