using PinDrift.Engine;
using PinDrift.Game.Goals.Daily;
using PinDrift.Game.Goals.Missions;
using PinDrift.Game.Goals.Quests;

namespace PinDrift.Game.Scenes;

/// <summary>The goal managers, kept for the launch beside the remote values: they hear play in every run.</summary>
public static class GoalsBuilder
{
    public static void Build(Scene scene)
    {
        var goals = new SceneObject("Goals", scene);
        goals.AddComponent<MissionsManager>();
        goals.AddComponent<QuestRewardManager>();
        goals.AddComponent<QuestManager>();
        goals.AddComponent<DailyRewardsManager>();
    }
}
