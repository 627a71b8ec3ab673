using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Profile;

namespace PinDrift.Game.Economy.Experience;

/// <summary>
/// The race mode opens once the player has started enough solo runs. The stored flag keeps it open
/// for good; until the menu next refreshes, the solo count alone already tells that it is due.
/// </summary>
public static class RaceModeUnlock
{
    /// <summary>Solo runs that open the race mode, unless the mode button asks for another count.</summary>
    public const int DEFAULT_SOLO_RUNS_TO_UNLOCK = 3;

    public const string LOCKED_TEXT_FORMAT = "Play {0} games";

    /// <summary>True when the race mode is open: unlocked before, or the solo runs started have reached the count.</summary>
    public static bool IsUnlocked(int soloRunsToUnlock = DEFAULT_SOLO_RUNS_TO_UNLOCK) =>
        IsStoredUnlocked || PlayerProfile.Current.SoloRunsStarted >= soloRunsToUnlock;

    /// <summary>
    /// The menu's refresh: stores the unlock once the solo runs have reached the count. True only on
    /// the refresh that unlocks, when the unlock animation plays.
    /// </summary>
    public static bool Refresh(int soloRunsToUnlock = DEFAULT_SOLO_RUNS_TO_UNLOCK)
    {
        var profile = PlayerProfile.Current;
        if (IsStoredUnlocked || profile.SoloRunsStarted < soloRunsToUnlock) return false;
        profile.RaceUnlocked = true;
        return true;
    }

    /// <summary>What the locked mode button reads.</summary>
    public static string LockedText(int soloRunsToUnlock = DEFAULT_SOLO_RUNS_TO_UNLOCK) => string.Format(LOCKED_TEXT_FORMAT, soloRunsToUnlock);

    /// <summary>
    /// The stored unlock; while the profile is open the developer switch opens the mode as well. The
    /// mode button shows the mode open only on an open profile.
    /// </summary>
    public static bool IsStoredUnlocked
    {
        get
        {
            var profile = PlayerProfile.Current;
            return profile.RaceUnlocked || (profile.IsOpen && ObjectFinder.FindFirstObjectOfType<IAdminSwitch>()?.IsAdmin == true);
        }
    }
}
