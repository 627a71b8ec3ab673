namespace PinDrift.Game.Goals.Quests;

/// <summary>A reward: gems, revive tokens or a car (the count of a car reward is not used).</summary>
public sealed record RewardData(string Id, RewardType Type, int Count);

/// <summary>One quest of a table: its id is unique in the table and is also its title.</summary>
public sealed record QuestData(string Id, QuestType Type, int TargetValue, RewardData Reward);

/// <summary>A weekly milestone: the reward paid once the week's collected quests reach the count.</summary>
public sealed record WeeklyMilestoneReward(int RequiredCompletedQuests, RewardData Reward);

/// <summary>One entry of the daily chest, drawn with a weight.</summary>
public sealed record ChestReward(RewardData Reward, float Chance);
