using GarnixGames.Obsolete;

namespace GarnixGames.Economy;

/// <summary>
/// Experience paid by races (solo runs pay none): the finishing place's entry of the ranking table, or
/// one point for a race lost. Every award goes through the manager's experience, which ranks up.
/// </summary>
public static class RaceExperience
{
    public const int RACE_FAILED_EXPERIENCE = 1;

    /// <summary>Experience by 0-based place, used while the remote table is missing, empty or unreadable.</summary>
    public static readonly IReadOnlyList<int> BuiltInRankingExperience = [30, 24, 20, 16, 12, 9, 6, 3];

    /// <summary>The entry for a 0-based place; places past the end take the last entry.</summary>
    public static int ForPlace(IReadOnlyList<int>? table, int place)
    {
        var entries = table is { Count: > 0 } ? table : BuiltInRankingExperience;
        return entries[Math.Clamp(place, 0, entries.Count - 1)];
    }

    /// <summary>Adds experience for a completed race; false without a user-data manager.</summary>
    public static bool AwardPlace(IReadOnlyList<int>? table, int place) => Award(ForPlace(table, place));

    /// <summary>Adds the one point a lost race pays.</summary>
    public static bool AwardFailedRace() => Award(RACE_FAILED_EXPERIENCE);

    public static bool Award(double amount)
    {
        if (CarUserDataManager.Instance is not { } user) return false;
        user.Experience += amount;
        return true;
    }
}
