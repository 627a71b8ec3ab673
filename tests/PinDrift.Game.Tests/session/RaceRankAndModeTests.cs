/*
 * Checks two settings that reach the booted game by different ways: the rank is read from the
 * settings file at boot, while the mode is switched live by clicking the button. The first shows
 * in the cars' speed factor, the second in the camera's orthographic size.
 */
using PinDrift.Engine;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;

namespace PinDrift.Game.Tests.Session;

/// <summary>What the stored rank and the mode switch set in the booted game: every race car's speed factor, the camera's distance.</summary>
public sealed class RaceRankAndModeTests : BootedGameTests
{
    /// <summary>
    /// The factor is 1 + rank / 100 with the rank capped at 20: rank 10 gives 1.10, and 35 gives
    /// the same 1.20 as 20.
    /// </summary>
    [Theory]
    [InlineData(1, 1.01f)]
    [InlineData(10, 1.10f)]
    [InlineData(20, 1.20f)]
    [InlineData(35, 1.20f)]
    public void Every_race_car_drives_at_the_speed_factor_of_the_stored_rank(int rank, float factor)
    {
        // The store is closed before the game opens the same file, so the rank is already there at
        // boot.
        using (var store = SettingsStore.Open(SettingsFile)) store.SetInt("vantorra.currentRank", rank);
        var game = new BootedGame(SettingsFile, mode: GameLaunchMode.Race);
        var cars = CarFactory.Instance!.CarList;

        Assert.Equal(8, cars.Count);
        Assert.All(cars, car => Assert.Equal(factor, car.DifficultyMultiplier, 4));
        game.Settings.Dispose();
    }

    [Fact]
    public void Switching_to_the_race_with_the_mode_button_zooms_to_the_race_distance_and_back()
    {
        var game = new BootedGame(SettingsFile);
        PinDrift.Game.Economy.Profile.PlayerProfile.Current.RaceUnlocked = true;
        var mode = ObjectFinder.FindFirstObjectOfType<GameModeController>()!;
        mode.UpdateLook(false);
        var stats = game.Game.CarStatsList!;
        float solo = stats.GetFor(EStatsType.ESolo)!.CameraDistance, race = stats.GetFor(EStatsType.EMultiplayer)!.CameraDistance;
        // With equal distances the zoom checks below would pass even if the camera never changed.
        Assert.NotEqual(solo, race);
        Assert.Equal(solo, Camera.Main!.OrthographicSize);

        game.Click(mode.SwitchButton!);
        Assert.True(RacingManager.Instance!.IsMultiplayer);
        game.Frames(1);
        Assert.Equal(race, Camera.Main!.OrthographicSize);

        game.Click(mode.SwitchButton!);
        game.Frames(1);
        Assert.False(RacingManager.Instance!.IsMultiplayer);
        Assert.Equal(solo, Camera.Main!.OrthographicSize);
        game.Settings.Dispose();
    }
}
