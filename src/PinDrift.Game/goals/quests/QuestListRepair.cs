using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Save.Stored;

namespace PinDrift.Game.Goals.Quests;

/// <summary>
/// Brings a saved quest list back in line with its table: quests whose id the table no longer holds,
/// repeats of a kind and nulls are dropped, the rest re-resolved, and the list topped up with fresh
/// quests to its length. Any change is told in one warning.
/// </summary>
public static class QuestListRepair
{
    public static void Repair(string member, List<PlayerQuestProgress> saved, IReadOnlyList<QuestData> table, int count, bool daily)
    {
        var problems = new List<string>();
        var kept = new List<PlayerQuestProgress>();
        var kinds = new HashSet<QuestType>();
        for (int i = 0; i < saved.Count; i++)
        {
            var quest = saved[i];
            var config = quest is null ? null : QuestDraw.Find(table, quest.questId);
            if (quest is null || config is null) problems.Add($"[{i}] names no quest of the table");
            else if (kept.Count >= count || !kinds.Add(config.Type)) problems.Add($"[{i}] is one quest too many");
            else
            {
                quest.Config = config;
                quest.daily = daily;
                quest.completed = quest.progress >= config.TargetValue;
                kept.Add(quest);
            }
        }
        int before = kept.Count;
        if (kept.Count < count) QuestDraw.Fill(table, kept, count - kept.Count, daily);
        if (kept.Count > before) problems.Add($"{kept.Count - before} fresh quest(s) drawn");
        saved.Clear();
        saved.AddRange(kept);
        if (problems.Count > 0)
            Log.Warning($"[QuestManager] \"{StoredKeys.SAVE_RECORD}.{member}\" was repaired: {string.Join("; ", problems)}.");
    }
}
