namespace PinDrift.Game.Ads;

/// <summary>
/// The rewarded-advert front end as the reward buttons use it: whether an advert is ready for a
/// placement, showing it, and its three outcomes, each with the placement.
/// </summary>
public interface IRewardedAdverts
{
    bool CanShowRewarded(string placement, bool reportAvailability);

    void ShowRewarded(string placement);

    event Action<string>? RewardReceived;
    event Action<string>? AdHidden;
    event Action<string>? DisplayFailed;
}
