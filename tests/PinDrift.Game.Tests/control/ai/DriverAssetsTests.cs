/*
 * Covers the route from driver JSON to the driver a car uses: parsing with its errors, the shared
 * set of assets, and the copies made by AIControlInput.For and Autoplay. The copy tests change or
 * inspect one instance and then look at the shared one, because cars must not alter each other's
 * drivers through it. The parsing test derives each broken asset from one valid text.
 */
using PinDrift.Game.Control.AI;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Data;

namespace PinDrift.Game.Tests.Control.AI;

/// <summary>The shipped driver assets, the copies cars drive, and the errors of a broken asset.</summary>
public sealed class DriverAssetsTests
{
    [Fact]
    public void The_idiot_drives_on_a_beat_and_the_smart_driver_follows_the_guides_with_shorter_delays_than_the_normal_one()
    {
        var drivers = DriverAssets.Load();

        Assert.False(drivers.Idiot.IsSmart);
        Assert.True(drivers.Normal.IsSmart);
        Assert.True(drivers.Smart.IsSmart);
        foreach (float difficulty in new[] { 0f, 0.5f, 1f })
        {
            // Both get the same difficulty, so only the settings of the two assets can make their
            // delay bounds differ.
            drivers.Normal.Difficulty = drivers.Smart.Difficulty = difficulty;
            Assert.True(drivers.Smart.PressDelayBound() < drivers.Normal.PressDelayBound());
        }
        Assert.True(drivers.Smart.flingCooldown <= drivers.Normal.flingCooldown);
    }

    [Fact]
    public void Each_car_drives_its_own_copy_and_the_factorys_driver_array_is_indexed_by_kind()
    {
        var shared = DriverAssets.Shared;
        var mine = AIControlInput.For(DriverTypes.NormalAI);
        // Writing to the copy and then finding zeros in the shared driver proves the state is
        // separate; the equal maxWaitFling below shows the settings were still carried over.
        mine.Difficulty = 0.7f;
        mine.timer = 3f;

        Assert.NotSame(shared.Normal, mine);
        Assert.Equal(0f, shared.Normal.Difficulty);
        Assert.Equal(0f, shared.Normal.timer);
        Assert.Equal(shared.Normal.maxWaitFling, mine.maxWaitFling);

        var player = new PlayerControlInput();
        var array = shared.DriverArray(player);
        // The player's slot holds the very instance passed in, while the computer slots hold the
        // shared drivers, not copies.
        Assert.Same(player, array[(int)DriverTypes.Player]);
        Assert.Same(shared.Idiot, array[(int)DriverTypes.IdiotAI]);
        Assert.Same(shared.Normal, array[(int)DriverTypes.NormalAI]);
        Assert.Same(shared.Smart, array[(int)DriverTypes.SmartAI]);
        // The shared set has no driver of its own for the player, so asking for one throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => shared.For(DriverTypes.Player));
    }

    [Fact]
    public void The_autoplay_driver_is_the_smart_one_at_full_difficulty_playing_as_the_player()
    {
        var autoplay = AIControlInput.Autoplay();

        Assert.True(autoplay.IsPlayer);
        Assert.True(autoplay.IsSmart);
        Assert.Equal(1f, autoplay.Difficulty);
        Assert.Equal(DriverAssets.Shared.Smart.maxWaitFling, autoplay.maxWaitFling);
        // Playing as the player is set on the autoplay copy alone; if it reached the shared smart
        // driver, ordinary opponents would count as players.
        Assert.False(AIControlInput.For(DriverTypes.SmartAI).IsPlayer);
        Assert.False(DriverAssets.Shared.Smart.IsPlayer);
    }

    /// <summary>
    /// The cases below edit this by plain text replacement, so its spacing and number formats must
    /// match their search strings exactly.
    /// </summary>
    private const string Valid = """{ "IsSmart": true, "WaitTime": 0.1, "PressTime": 0.1, "minWaitFling": 0, "maxWaitFling": 0.2, "flingCooldown": 0.5 }""";

    /// <summary>
    /// Each case is the text to replace, its substitute, the field to be named and part of the
    /// message. The last one also turns IsSmart off, since a press time of zero is tested as an
    /// error of a driver on a beat.
    /// </summary>
    [Theory]
    [InlineData("\"IsSmart\": true,", "", "IsSmart", "is missing")]
    [InlineData("\"IsSmart\": true", "\"IsSmart\": 1", "IsSmart", "true or false")]
    [InlineData("\"WaitTime\": 0.1", "\"WaitTime\": \"soon\"", "WaitTime", "must be a number")]
    [InlineData("\"maxWaitFling\": 0.2", "\"maxWaitFling\": -0.2", "maxWaitFling", "must not be negative")]
    [InlineData("\"IsSmart\": true, \"WaitTime\": 0.1, \"PressTime\": 0.1", "\"IsSmart\": false, \"WaitTime\": 0.1, \"PressTime\": 0", "PressTime", "never holds")]
    public void A_broken_driver_asset_names_its_file_and_field(string replaced, string by, string field, string problem)
    {
        string json = Valid.Replace(replaced, by);
        // Replace returns the text unchanged when nothing matches; this stops a stale search
        // string from testing the valid asset.
        Assert.NotEqual(Valid, json);

        var error = Assert.Throws<DataAssetException>(() => DriverAssets.Parse(DriverTypes.NormalAI, json));

        Assert.Equal("NormalAI.json", error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains(problem, error.Message);
    }
}
