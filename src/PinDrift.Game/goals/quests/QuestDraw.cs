using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Goals.Quests;

/// <summary>Draws live quests from a table: at most one per kind, so the quests of one list differ in kind.</summary>
public static class QuestDraw
{
    /// <summary>
    /// Appends up to <paramref name="count"/> fresh quests to <paramref name="list"/>: the table's kinds
    /// not in the list yet, in a random order, one quest picked at random from each.
    /// </summary>
    public static void Fill(IReadOnlyList<QuestData> table, List<PlayerQuestProgress> list, int count, bool daily)
    {
        var taken = new HashSet<QuestType>(list.Select(quest => Find(table, quest.questId)?.Type ?? (QuestType)(-1)));
        var groups = table.GroupBy(quest => quest.Type)
            .Where(group => !taken.Contains(group.Key))
            .Select(group => (Key: GoalRandom.Source.Value, Quests: group.ToList()))
            .OrderBy(group => group.Key)
            .ToList();
        foreach (var group in groups.Take(count))
        {
            var quest = group.Quests[GoalRandom.Source.Range(0, group.Quests.Count)];
            list.Add(new PlayerQuestProgress { questId = quest.Id, daily = daily, Config = quest });
        }
    }

    public static QuestData? Find(IReadOnlyList<QuestData> table, string id) => table.FirstOrDefault(quest => quest.Id == id);
}
