using PinDrift.Engine;

namespace PinDrift.Game.Ads;

/// <summary>
/// Where the reward buttons find the advert front end. Until one is installed no advert is ever ready,
/// so every advert offer stays hidden and nothing is paid for one.
/// </summary>
public static class RewardedAdverts
{
    public const string SOFT_MULTIPLIER = "soft_multiplier";
    public const string FAIL_SCREEN_100_GEMS = "fail_screen_100_gems";
    public const string CARS_100_GEMS = "cars_100_gems";
    public const string REWARD_X4 = "reward_x4";
    public const string SECOND_CHANCE = "second_chance";

    public const string NO_INTERNET_CONNECTION = "No Internet Connection!";

    private static IRewardedAdverts? current;

    /// <summary>The front end in use; a component front end counts only while it lives in the current runtime.</summary>
    public static IRewardedAdverts? Current
    {
        get => current is Component front && (front.IsDestroyed || front.SceneObject.Runtime != EngineRuntime.Current) ? null : current;
        set => current = value;
    }

    public static bool IsReady(string placement, bool reportAvailability) =>
        Current?.CanShowRewarded(placement, reportAvailability) == true;
}
