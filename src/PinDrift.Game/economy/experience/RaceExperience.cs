using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Economy.Experience;

/// <summary>
/// Experience paid by races (solo runs pay none): the finishing place's entry of the ranking table, or
/// one point for a race lost. Every award goes through the profile's experience, which ranks up.
/// </summary>
public static class RaceExperience
{
    public const int RACE_FAILED_EXPERIENCE = 1;

    /// <summary>Adds the experience of a 0-based place; places past the table's end take its last entry. False while the profile is not open.</summary>
    public static bool AwardPlace(IReadOnlyList<int> table, int place) => Award(RemoteRewardTable.ForPlace(table, place));

    /// <summary>Adds the one point a lost race pays.</summary>
    public static bool AwardFailedRace() => Award(RACE_FAILED_EXPERIENCE);

    public static bool Award(double amount)
    {
        var profile = PlayerProfile.Current;
        if (!profile.IsOpen) return false;
        profile.Experience += amount;
        return true;
    }
}
