/*
 * Boots the game once per launch mode, taps to start, lets 120 frames pass and compares the
 * marker's halo and pointer with the player's car. It then crashes the car and compares again. The
 * halo has to match the car's position in both modes, before and after the crash, while the
 * pointer is expected only in a race that is still being driven.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Hud;
using PinDrift.Game.Scenes;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Hud;

/// <summary>The player's car carries a ring of its own in every mode, and in a race a marker above it that outlasts the start labels.</summary>
public sealed class PlayerCarMarkerTests : BootedGameTests
{
    [Theory]
    [InlineData(GameLaunchMode.Solo)]
    [InlineData(GameLaunchMode.Race)]
    public void The_ring_follows_the_players_car_and_a_race_adds_the_marker_above_it(GameLaunchMode mode)
    {
        var game = new BootedGame(SettingsFile, mode: mode);
        var marker = ObjectFinder.FindFirstObjectOfType<PlayerCarMarker>()!;
        game.Tap();
        game.Frames(120);
        var car = game.Car;

        Assert.True(marker.Halo!.Enabled);
        Assert.Equal(car.Transform.Position2, marker.Halo.Transform.Position2);
        Assert.Equal(car.GetComponent<SpriteRenderer>()!.SortingLayerName, marker.Halo.SortingLayerName);
        bool race = mode == GameLaunchMode.Race;
        Assert.False(car.PlayerPointer.Enabled, "the start labels have faded");
        Assert.Equal(race, marker.Pointer!.Enabled);
        // Checked only in a race: in solo the pointer is off, so where it stands doesn't matter.
        if (race) Assert.Equal(car.Transform.Position2 + new Vector2(0f, PlayerCarMarker.POINTER_HEIGHT), marker.Pointer.Transform.Position2);

        Assert.True(game.RunIntoWall());
        // The marker gets one frame to react to the crash before it is read.
        game.Frames(1);
        Assert.True(marker.Halo.Enabled, "the ring marks the wreck");
        Assert.Equal(car.Transform.Position2, marker.Halo.Transform.Position2);
        Assert.False(marker.Pointer.Enabled, "the race marker goes with the crash");
    }
}
