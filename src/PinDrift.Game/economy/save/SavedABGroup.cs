using PinDrift.Game.Remote;

namespace PinDrift.Game.Economy.Save;

/// <summary>
/// The A/B group kept in the save record: group and test name stored, the combined label updated, and
/// the record written only when the label changed.
/// </summary>
public sealed class SavedABGroup : IABGroupStore
{
    public IReadOnlyList<ABReport> Store(string testGroup, string testName)
    {
        GameData.CurrentABGroup = testGroup;
        GameData.CurrentABTest = testName;
        var changes = GameData.UpdateABCombined();
        if (changes.Count == 0) return [];
        GameData.Instance.Save();
        return changes.Select(change => new ABReport(change.Action, change.CombinedAB)).ToList();
    }
}
