using PinDrift.Game.Goals.Missions;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Goals;

/// <summary>A seeded solo run, played headless, feeds the mission ladder and the quests.</summary>
public sealed class GoalsInPlayTests : BootedGameTests
{
    [Fact]
    public void ASoloRunFeedsTheActiveMissionAndTheQuestsAndChecksTheLadderAtItsEnd()
    {
        var game = new BootedGame(SettingsFile);
        var quests = QuestManager.Instance!;
        var missions = MissionsManager.Instance!;
        var play = Force(quests, 0, QuestType.PlayMatches);
        var points = Force(quests, 1, QuestType.ReachPoints);
        var total = Force(quests, 2, QuestType.ReachTotalPoints);
        var first = missions.GetCurrentActiveMission()!;
        Assert.Equal(MissionsType.Score, first.Type);

        game.Tap();
        game.Frames(40);
        game.Car.Health!.SetBaseHealth(100);
        Assert.True(game.PlayTurns(4));
        Assert.True(game.RunIntoWall());
        Assert.True(game.FramesUntil(() => game.EndScreen.IsShown, 60));

        int score = int.Parse(game.EndScreen.CurrentScoreText!.Content);
        Assert.True(score > 0, $"end {score} game {game.Game.Score} points {points.progress} total {total.progress} mission {first.CurrentValue}");
        Assert.Equal(1, play.progress);
        Assert.Equal(score, points.progress);
        // Both count every marker passed; the score is the number of the last one, counted from 0.
        Assert.Equal(score + 1, total.progress);
        Assert.Equal(total.progress, first.CurrentValue);
        // 50 points were not reached, so the ladder's first mission stays active after the check.
        Assert.Equal(0, missions.ActiveMission);
    }

    private static PinDrift.Game.Economy.Save.Records.PlayerQuestProgress Force(QuestManager quests, int index, QuestType type)
    {
        var config = quests.Tables.Daily.First(q => q.Type == type);
        var quest = quests.GetActiveDailyQuests()[index];
        (quest.questId, quest.Config, quest.progress) = (config.Id, config, 0);
        return quest;
    }
}
