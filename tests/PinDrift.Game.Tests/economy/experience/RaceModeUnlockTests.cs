using PinDrift.Game.Economy.Experience;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Economy.Save.User;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Economy.Experience;

public class RaceModeUnlockTests
{
    [Fact]
    public void TheRaceModeIsLockedAfterTwoSoloRunsAndOpenAfterThree()
    {
        using var save = new SaveFixture();
        var user = save.AddUserData();
        var data = GameData.LoadOnce();
        data.StartLevel(isMultiplayer: false);
        data.StartLevel(isMultiplayer: true);
        data.StartLevel(isMultiplayer: false);

        Assert.False(RaceModeUnlock.IsUnlocked());
        Assert.False(RaceModeUnlock.Refresh());
        Assert.Equal("Play 3 games", RaceModeUnlock.LockedText());

        data.StartLevel(isMultiplayer: false);
        Assert.True(RaceModeUnlock.IsUnlocked());
        Assert.True(RaceModeUnlock.Refresh());
        Assert.False(RaceModeUnlock.Refresh());
        Assert.True(user.IsMultiplierUnlocked);
        data.Save();

        save.Launch();
        save.AddUserData();
        Assert.Equal(3, GameData.TotalSoloSessions);
        Assert.True(StoredSettings.IsMultiplierUnlocked.Value);
        Assert.True(RaceModeUnlock.IsUnlocked());
    }
}
