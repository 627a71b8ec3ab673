using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Goals;

/// <summary>A save file, a clock in Berlin, and the quest managers of each launch.</summary>
internal sealed class QuestFixture : IDisposable
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    public QuestFixture(DateTime utcStart)
    {
        Save = new SaveFixture();
        Start = utcStart;
        Launch(utcStart);
    }

    public SaveFixture Save { get; }

    public DateTime Start { get; }

    public QuestManager Quests { get; private set; } = null!;

    public QuestRewardManager Rewards { get; private set; } = null!;

    /// <summary>A new launch at <paramref name="utcNow"/>: the profile opened, the quests loaded.</summary>
    public QuestManager Launch(DateTime utcNow)
    {
        if (Quests is not null)
        {
            GameData.Instance.Save();
            Save.Launch();
        }
        Save.Clock.Zone = Berlin;
        Save.Clock.UtcNow = utcNow;
        Save.OpenProfile();
        Rewards = new SceneObject("Rewards").AddComponent<QuestRewardManager>();
        Quests = new SceneObject("Quests").AddComponent<QuestManager>();
        Quests.LoadQuests();
        return Quests;
    }

    /// <summary>Brings every live quest of the list to its target and collects it.</summary>
    public void CollectAll(IReadOnlyList<PinDrift.Game.Economy.Save.Records.PlayerQuestProgress> quests, int count)
    {
        foreach (var quest in quests.Take(count).ToList())
        {
            quest.progress = ((QuestData)quest.Config!).TargetValue;
            Quests.CollectReward(quest);
        }
    }

    public void Dispose() => Save.Dispose();
}
