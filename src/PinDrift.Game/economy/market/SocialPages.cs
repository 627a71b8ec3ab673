namespace PinDrift.Game.Economy.Market;

/// <summary>The publisher's social pages that the follow cards open, and how their unlocks are reported.</summary>
public static class SocialPages
{
    /// <summary>The one car whose card opens the second network's page.</summary>
    public const string SECOND_NETWORK_CAR_KEY = "CarInstagramGarnix";

    public const string INSTAGRAM_PAGE = "https://www.instagram.com/kestranegames/";
    public const string SECOND_NETWORK_PAGE = "https://www.tiktok.com/@kestranegames";

    public const string SECOND_NETWORK_NAME = "TikTok";

    public const string FOLLOW_TEXT = "follow kestrane games";

    public static bool IsSecondNetwork(string carKey) => carKey == SECOND_NETWORK_CAR_KEY;

    public static string PageFor(string carKey) => IsSecondNetwork(carKey) ? SECOND_NETWORK_PAGE : INSTAGRAM_PAGE;

    /// <summary>The unlock kind the analytics report gives a follow.</summary>
    public static string UnlockKind(string carKey) => IsSecondNetwork(carKey) ? "follow_" + SECOND_NETWORK_NAME.ToLowerInvariant() : "follow_instagram";
}
