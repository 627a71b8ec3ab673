namespace PinDrift.Game.Ads;

/// <summary>
/// The rewarded-advert front end as the reward buttons use it: whether an advert is ready for a
/// placement, showing it, its three outcomes, each with the placement, and the arrival of a loaded advert.
/// </summary>
public interface IRewardedAdverts
{
    bool CanShowRewarded(string placement, bool reportAvailability);

    void ShowRewarded(string placement);

    event Action<string>? RewardReceived;
    event Action<string>? AdHidden;
    event Action<string>? DisplayFailed;

    /// <summary>An advert has loaded and can be shown.</summary>
    event Action? AdLoaded;
}
