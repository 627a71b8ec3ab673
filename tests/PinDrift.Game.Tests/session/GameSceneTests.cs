/*
 * Loads the game scene by name on a seeded headless engine and lets frames carry it, once with a
 * held finger and once with the computer driving. Both tests run frames before they read the
 * static car factory and managers.
 */
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Scenes;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Session;

/// <summary>The game scene as the executable boots it.</summary>
public sealed class GameSceneTests
{
    private static EngineFixture Boot(bool autoplay)
    {
        var engine = new EngineFixture(seed: 3);
        engine.Runtime.Settings.SetInt("TutorialShown", 1);
        GameScenes.Register(engine.Runtime, new GameLaunchOptions(3, GameLaunchMode.Solo, autoplay, Path.GetTempPath()));
        engine.Runtime.Scenes.LoadScene(GameSceneBuilder.SCENE_NAME);
        return engine;
    }

    [Fact]
    public void The_car_waits_on_the_road_until_the_first_touch_starts_the_run()
    {
        var engine = Boot(autoplay: false);
        engine.RunFrames(60);
        var car = CarFactory.Instance!.PlayerCar!;
        var start = car.Transform.Position2;
        Assert.False(GameManager.Instance!.IsStarted);

        // The pointer stays down for all sixty frames, so a single press both starts the run and
        // is held on into the drive.
        engine.Platform.Input.PointerDown = true;
        engine.RunFrames(60);

        Assert.True(GameManager.Instance!.IsStarted);
        Assert.True(car.Transform.Position2.Y > start.Y + 1f);
    }

    [Fact]
    public void An_autoplay_launch_starts_at_once_and_plays_its_turns_perfectly()
    {
        var engine = Boot(autoplay: true);
        var judged = new List<bool>();
        // One frame passes first, so that the player's car exists when the handler is attached.
        engine.RunFrames(1);
        CarFactory.Instance!.PlayerCar!.OnTurn += (_, perfect) => judged.Add(perfect);

        engine.RunFrames(1200);

        Assert.False(CarFactory.Instance!.PlayerCar!.IsDeath);
        // Assert.All passes on an empty list, so at least five turns must have been judged before
        // their quality means anything.
        Assert.InRange(judged.Count, 5, 100);
        Assert.All(judged, Assert.True);
        Assert.True(RacingManager.Instance!.IsFeverMode);
    }
}
