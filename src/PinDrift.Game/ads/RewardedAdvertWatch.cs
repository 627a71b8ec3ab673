using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Ads;

/// <summary>
/// One tap on an advert button followed through: without a network the player is told so; with no
/// advert ready nothing happens; otherwise the advert shows and, when it closes after granting its
/// reward, <c>paid</c> runs once. The watch listens only from the tap to the advert's close or failure.
/// </summary>
public sealed class RewardedAdvertWatch
{
    private readonly string placement;
    private readonly Action paid;
    private readonly Action<string> onReward, onHidden, onFailed;
    private IRewardedAdverts? listening;

    public RewardedAdvertWatch(string placement, Action paid)
    {
        this.placement = placement;
        this.paid = paid;
        onReward = OnRewardReceived;
        onHidden = OnAdHidden;
        onFailed = OnDisplayFailed;
    }

    /// <summary>The advert granted its reward and has not closed yet.</summary>
    public bool IsRewarded { get; private set; }

    public bool IsEventsAdded => listening is not null;

    /// <summary>The tap: true when an advert was shown.</summary>
    public bool Start()
    {
        if (!EngineRuntime.Current.Services.Network.IsReachable)
        {
            PlayerMessages.Show(RewardedAdverts.NO_INTERNET_CONNECTION);
            return false;
        }
        if (RewardedAdverts.Current is not { } adverts || !adverts.CanShowRewarded(placement, true)) return false;
        if (listening is null)
        {
            listening = adverts;
            adverts.RewardReceived += onReward;
            adverts.AdHidden += onHidden;
            adverts.DisplayFailed += onFailed;
        }
        adverts.ShowRewarded(placement);
        GoalEvents.RewardedAdvertShown();
        return true;
    }

    /// <summary>Stops listening; an advert still open pays nothing any more.</summary>
    public void Stop()
    {
        if (listening is not { } adverts) return;
        adverts.RewardReceived -= onReward;
        adverts.AdHidden -= onHidden;
        adverts.DisplayFailed -= onFailed;
        listening = null;
        IsRewarded = false;
    }

    private void OnRewardReceived(string shown)
    {
        if (shown == placement) IsRewarded = true;
    }

    private void OnAdHidden(string shown)
    {
        if (shown != placement) return;
        bool rewarded = IsRewarded;
        Stop();
        if (rewarded) paid();
    }

    private void OnDisplayFailed(string shown)
    {
        if (shown == placement) Stop();
    }
}
