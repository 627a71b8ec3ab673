namespace PinDrift.Game.Goals.Quests;

/// <summary>The play events that quests count; the stored tables name them by these numbers.</summary>
public enum QuestType
{
    PlayMatches = 0,
    WinMPMatches = 1,
    ReachPoints = 2,
    WatchAD = 3,
    ReachTotalPoints = 4,
    UseRevive = 5,
    UpgradeYourCar = 6,
    CompleteDailyQuests = 7,
    SpendGems = 8,
    UseRepairTokens = 9,
    GetRepairTokens = 10,
    GetGems = 11,
}

/// <summary>What a quest, chest or milestone gives.</summary>
public enum RewardType
{
    Gems = 0,
    Tokens = 1,
    Skin = 2,
}
