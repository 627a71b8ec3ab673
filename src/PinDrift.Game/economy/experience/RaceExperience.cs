using PinDrift.Game.Economy.Save.User;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Economy.Experience;

/// <summary>
/// Experience paid by races (solo runs pay none): the finishing place's entry of the ranking table, or
/// one point for a race lost. Every award goes through the manager's experience, which ranks up.
/// </summary>
public static class RaceExperience
{
    public const int RACE_FAILED_EXPERIENCE = 1;

    /// <summary>Adds the experience of a 0-based place; places past the table's end take its last entry. False without a user-data manager.</summary>
    public static bool AwardPlace(IReadOnlyList<int> table, int place) => Award(RemoteRewardTable.ForPlace(table, place));

    /// <summary>Adds the one point a lost race pays.</summary>
    public static bool AwardFailedRace() => Award(RACE_FAILED_EXPERIENCE);

    public static bool Award(double amount)
    {
        if (CarUserDataManager.Instance is not { } user) return false;
        user.Experience += amount;
        return true;
    }
}
