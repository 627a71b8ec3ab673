using PinDrift.Game.Economy.Save.Records;

namespace PinDrift.Game.Economy.Save;

public sealed partial class GameData
{
    /// <summary>
    /// Stores the label made of the current A/B test and group, and returns the changes to report, in
    /// order: none when the label is unchanged (ignoring case); else a "remove" of the old label unless
    /// it was empty or undefined, then an "add" of the new one. The caller queues them for analytics
    /// and, after an add, sets the "ab_group" user property to the new label.
    /// </summary>
    public static IReadOnlyList<ABData> UpdateABCombined()
    {
        var record = Instance.data;
        var label = record.ABTestName + ":" + record.ABGroup;
        var old = record.CombinedAB;
        record.CombinedAB = label;
        if (string.Equals(old, label, StringComparison.OrdinalIgnoreCase)) return [];
        if (IsUndefinedLabel(old)) return [new ABData(ABData.ActionAdd, label)];
        return [new ABData(ABData.ActionRemove, old), new ABData(ABData.ActionAdd, label)];
    }

    /// <summary>
    /// Empty, "undefined", or joined only from "undefined" parts (the label of the fresh values): such a
    /// label was never a real group, so there is nothing to remove.
    /// </summary>
    private static bool IsUndefinedLabel(string label) =>
        label.Length == 0
        || label.Split(':').All(part => string.Equals(part, GameDataSaveObject.UNDEFINED_AB, StringComparison.OrdinalIgnoreCase));
}
