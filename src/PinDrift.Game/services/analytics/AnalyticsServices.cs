namespace PinDrift.Game.Services.Analytics;

/// <summary>The names of the outside services as each record carries them.</summary>
public static class AnalyticsServices
{
    public const string APP_ANALYTICS = "app_analytics";
    public const string PLAY_ANALYTICS = "play_analytics";
    public const string ATTRIBUTION = "attribution";
    public const string SOCIAL = "social";
}
