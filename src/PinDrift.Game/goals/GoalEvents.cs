using PinDrift.Game.Goals.Missions;
using PinDrift.Game.Goals.Quests;

namespace PinDrift.Game.Goals;

/// <summary>
/// What play tells the goals, in play's words: each call reports to the mission ladder and the quests
/// the kinds it stands for. Without a ladder or quest manager in the loaded scenes a report does nothing.
/// </summary>
public static class GoalEvents
{
    /// <summary>A run or race has started.</summary>
    public static void RunStarted() => QuestManager.Report(QuestType.PlayMatches, 1);

    /// <summary>The player's car passed a road point marker of a solo run.</summary>
    public static void RoadPointPassed()
    {
        MissionsManager.Report(MissionsType.Score, 1);
        QuestManager.Report(QuestType.ReachTotalPoints, 1);
    }

    /// <summary>
    /// A perfect of the player's car: <paramref name="streak"/> counts it; <paramref name="firstOfRun"/>
    /// and <paramref name="noMissYet"/> describe the run before it, whose score was <paramref name="score"/>.
    /// </summary>
    public static void PlayerPerfect(int streak, bool firstOfRun, bool noMissYet, int score)
    {
        if (firstOfRun) MissionsManager.Report(MissionsType.ReachScoreWOPerfects, score);
        MissionsManager.Report(MissionsType.TotalPerfects, 1);
        MissionsManager.Report(MissionsType.MaxConsecPerfectCount, streak);
        if (noMissYet) MissionsManager.Report(MissionsType.ConsecInitialPerfects, 1);
    }

    public static void FeverStarted() => MissionsManager.Report(MissionsType.TimesEnteredFever, 1);

    public static void LevelChangeStarted() => MissionsManager.Report(MissionsType.LevelUp, 1);

    /// <summary>A solo run is over for good: the score feeds the quests and the active mission is checked.</summary>
    public static void SoloRunEnded(int score, bool hadPerfect)
    {
        if (!hadPerfect) MissionsManager.Report(MissionsType.ReachScoreWOPerfects, score);
        QuestManager.Report(QuestType.ReachPoints, score);
        MissionsManager.Instance?.CheckMissionCompleted();
    }

    /// <summary>A race was completed in <paramref name="place"/> (1 = first).</summary>
    public static void RaceCompleted(int place)
    {
        MissionsManager.Report(MissionsType.MultiplayerCompleteRace, place);
        if (place == 1) QuestManager.Report(QuestType.WinMPMatches, 1);
    }

    public static void RewardedAdvertShown() => QuestManager.Report(QuestType.WatchAD, 1);
}
