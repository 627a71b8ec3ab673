using System.Globalization;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Services.Analytics;

/// <summary>
/// The reports of a run's start and end, for the session to raise in one line each: the app-analytics
/// event and the play-analytics progression. Nothing happens outside a booted game (no front end).
/// </summary>
public static class RunAnalytics
{
    public const string SOLO = "solo";
    public const string RACE = "multiplayer";

    /// <summary>A solo run or a race starts: (sessions so far, mode, revive tokens); progression start "game" or "race".</summary>
    public static void Started(bool race, int sessionCount)
    {
        if (AnalyticsManager.Instance is not { } analytics) return;
        analytics.TrackLevelStart(new LevelStartTrackingData(Text(sessionCount), race ? RACE : SOLO, Text(Tokens)));
        analytics.Record(AnalyticsServices.PLAY_ANALYTICS, "progression_start", AnalyticsParameter.Of("name", race ? "race" : "game"));
    }

    /// <summary>A run's end as the save's pending record holds it, with the revive tokens of this moment.</summary>
    public static void Finished(LevelFinishTracking finish)
    {
        if (AnalyticsManager.Instance is not { } analytics) return;
        analytics.TrackLevelFinish(new LevelFinishTrackingData(finish.GameMode, finish.Result, finish.Progress, finish.Continue, finish.LevelCount, Text(Tokens)));
        if (finish.Result == "game_closed") return;
        bool race = finish.GameMode == RACE;
        long.TryParse(finish.Progress, NumberStyles.Integer, CultureInfo.InvariantCulture, out long score);
        string status = !race || finish.Result == "win" ? "progression_complete" : "progression_fail";
        analytics.Record(AnalyticsServices.PLAY_ANALYTICS, status, AnalyticsParameter.Of("name", race ? "race" : "game"), AnalyticsParameter.Of("score", score));
    }

    /// <summary>Once per launch, before the counters start over: the revive tokens earned and spent since counting began, each when above 0.</summary>
    public static void TokensCounted(TokenPerSession earned, TokenPerSession spent)
    {
        if (AnalyticsManager.Instance is not { } analytics) return;
        if (earned.SessionCount != 0 && earned.Amount > 0) analytics.TokenEarnedInSessionEvent(earned.Amount, earned.SessionCount);
        if (spent.SessionCount != 0 && spent.Amount > 0) analytics.TokenSpentInSessionEvent(spent.Amount, spent.SessionCount);
    }

    private static int Tokens => GameData.Instance.data.ReviveTokens;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
