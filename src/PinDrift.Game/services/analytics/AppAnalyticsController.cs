/*
 * Gives each front-end event its app-analytics name and parameters, then hands it to the outbox
 * with the current UTC time and the service name. Most overrides go through Send, which puts the
 * A/B label in front; the advert ones reach it by SendAdvert. The A/B change and the user property
 * call Post directly and so go out without that label. Two things are kept between calls: the
 * buffer, filled and emptied within one Send, and the popup's opening time, which the closing
 * event needs.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// Turns the front end's events into app-analytics events: "ab_group" (the label current when the event
/// is raised) first, then the event's own parameters in their fixed order, posted to the outbox, which
/// holds them until the consent answer. The parameters are gathered in one kept buffer, which the outbox
/// copies from.
/// </summary>
public sealed class AppAnalyticsController : AnalyticsController
{
    private readonly AnalyticsOutbox outbox;
    private readonly IClock clock;
    /// <summary>
    /// Room for the label and seven parameters; level_finish, with six, fills seven of the eight
    /// slots.
    /// </summary>
    private readonly AnalyticsParameter[] gathered = new AnalyticsParameter[8];
    private DateTime popupOpenTime;

    public AppAnalyticsController(AnalyticsOutbox outbox, IClock clock)
    {
        this.outbox = outbox;
        this.clock = clock;
    }

    /// <summary>
    /// "level_count" carries the session count here, but the run's own LevelCount in level_finish.
    /// Both arrive already formatted as text.
    /// </summary>
    public override void LevelStartEvent(LevelStartTrackingData data) =>
        Send("level_start", P("level_count", data.SessionCount), P("game_mode", data.GameMode), P("tokens_amount", data.TokensAmount));

    public override void LevelFinishEvent(LevelFinishTrackingData data) =>
        Send("level_finish", P("game_mode", data.GameMode), P("level_count", data.LevelCount), P("result", data.Result),
            P("continue", data.Continue), P("progress", data.Progress), P("tokens_amount", data.TokensAmount));

    public override void VideoAdsAvailableEvent(string adType, string placement, string result, int connection) =>
        SendAdvert("video_ads_available", adType, placement, result, connection);

    public override void VideoAdsStartedEvent(string adType, string placement, string result, int connection) =>
        SendAdvert("video_ads_started", adType, placement, result, connection);

    public override void VideoAdsWatchEvent(string adType, string placement, string result, int connection) =>
        SendAdvert("video_ads_watch", adType, placement, result, connection);

    public override void TrackSkinUnlock(SkinUnlockTrackingData data) =>
        Send("skin_unlock", P("unlock_type", data.SkinUnlockType), P("skin_name", data.SkinName));

    /// <summary>
    /// Goes past Send because the event names the label itself, as "ab_group_name".
    /// </summary>
    public override void TrackABChange(ABData data) =>
        Post("ab_group", P("action", data.Action), P("ab_group_name", data.CombinedAB));

    public override void TrackTutorial(string step) => Send("tutorial", P("step_name", step));

    public override void CarUpgradedEvent(string type, int level, string source, int price) =>
        Send("car_upgraded", P("type", type), AnalyticsParameter.Of("level", level), P("source", source), AnalyticsParameter.Of("price", price));

    /// <summary>
    /// Sends whatever amount it is given, zero included; RunAnalytics.TokensCounted filters out
    /// zero amounts and zero session counts beforehand.
    /// </summary>
    public override void TokenEarnedInSessionEvent(int amount, int sessionCount) =>
        Send("get_revive_token_per_session", AnalyticsParameter.Of("amount", amount), AnalyticsParameter.Of("session_count", sessionCount));

    public override void TokenSpentInSessionEvent(int amount, int sessionCount) =>
        Send("spend_revive_token_per_session", AnalyticsParameter.Of("amount", amount), AnalyticsParameter.Of("session_count", sessionCount));

    public override void TokenPopUpOpened(int tokensHave)
    {
        popupOpenTime = clock.UtcNow;
        Send("token_popup_opened", AnalyticsParameter.Of("tokens_have", tokensHave));
    }

    /// <summary>
    /// Must follow TokenPopUpOpened, since the time spent is measured from the moment stored there.
    /// The cast drops the fraction: 12.9 seconds open is sent as 12.
    /// </summary>
    public override void TokenPopUpClosed(int tokensBought, int totalTokensHave) =>
        Send("token_popup_closed", AnalyticsParameter.Of("tokens_bought", tokensBought),
            AnalyticsParameter.Of("time_spent", (long)(clock.UtcNow - popupOpenTime).TotalSeconds),
            AnalyticsParameter.Of("total_tokens_have", totalTokensHave));

    /// <summary>A user property describes the player rather than a moment, so it carries no "ab_group".</summary>
    public override void SetUserProperty(string name, string value) =>
        Post("user_property", P("name", name), P("value", value));

    /// <summary>
    /// Only a connection of exactly 1 becomes "1"; 0, 2 or a negative number becomes "0", sent as
    /// text.
    /// </summary>
    private void SendAdvert(string name, string adType, string placement, string result, int connection) =>
        Send(name, P("ad_type", adType), P("placement", placement), P("result", result), P("connection", connection == 1 ? "1" : "0"));

    private void Send(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        // One slot more than the parameters is needed for the label, so seven still fit the kept
        // buffer and eight get an array of their own.
        var all = parameters.Length < gathered.Length ? gathered.AsSpan(0, parameters.Length + 1) : new AnalyticsParameter[parameters.Length + 1];
        all[0] = P("ab_group", GameData.CombinedAB);
        parameters.CopyTo(all[1..]);
        Post(name, all);
        // Must come after Post, which reads from this span; clearing keeps the buffer from holding
        // on to this event's texts.
        all.Clear();
    }

    private void Post(string name, params ReadOnlySpan<AnalyticsParameter> parameters) =>
        outbox.Post(clock.UtcNow, AnalyticsServices.APP_ANALYTICS, name, parameters);

    private static AnalyticsParameter P(string name, string value) => AnalyticsParameter.Of(name, value);
}
