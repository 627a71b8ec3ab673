namespace PinDrift.Game.Services.Analytics;

/// <summary>The kinds of advert the analytics events name.</summary>
public enum AdvertKind { Interstitial, Rewarded, Banner }

public static class AdvertKinds
{
    public static string Text(AdvertKind kind) => kind switch
    {
        AdvertKind.Interstitial => "interstitial",
        AdvertKind.Rewarded => "rewarded",
        _ => "banner",
    };
}
