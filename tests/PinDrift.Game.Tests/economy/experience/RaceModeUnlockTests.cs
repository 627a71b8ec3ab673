/*
 * Follows the unlocking of the race mode from the first solo runs to a relaunch. StartLevel counts
 * the runs, RaceModeUnlock judges the count, and Refresh records the opening in the profile and
 * the stored settings.
 */
using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Economy.Experience;

public class RaceModeUnlockTests
{
    [Fact]
    public void TheRaceModeIsLockedAfterTwoSoloRunsAndOpenAfterThree()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile();
        var data = GameData.LoadOnce();
        data.StartLevel(isMultiplayer: false);
        // A race start between the solo runs must not count: three levels have been started here,
        // but only two of them solo.
        data.StartLevel(isMultiplayer: true);
        data.StartLevel(isMultiplayer: false);

        Assert.False(RaceModeUnlock.IsUnlocked());
        Assert.False(RaceModeUnlock.Refresh());
        Assert.Equal("Play 3 games", RaceModeUnlock.LockedText());

        data.StartLevel(isMultiplayer: false);
        Assert.True(RaceModeUnlock.IsUnlocked());
        // Refresh answers true just on the call that opens the mode, so the second call gives
        // false.
        Assert.True(RaceModeUnlock.Refresh());
        Assert.False(RaceModeUnlock.Refresh());
        Assert.True(user.RaceUnlocked);
        data.Save();

        // Comes after the save, so that the count, the flag and the unlock are all read back from
        // storage.
        save.Launch();
        save.OpenProfile();
        Assert.Equal(3, GameData.Instance.data.TotalSoloSessions);
        Assert.True(StoredSettings.IsMultiplierUnlocked.Value);
        Assert.True(RaceModeUnlock.IsUnlocked());
    }
}
