/*
 * Puts a car, and the tyre mark it leaves, into a used state and checks what remains after they
 * return to their pools. The first test swings, crashes and clears the car, then takes it out
 * again as the player's car. The mark tests share SwingAndLetGo, which ends one frame after the
 * finger is lifted, and then count frames at 60 a second. Objects are compared by identity, since
 * a fresh object would prove nothing about the reset.
 */
using System.Numerics;
using GarnixGames.Cars;
using GarnixGames.Road;
using PinDrift.Engine;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

/// <summary>A car given back to the pool keeps nothing of its run.</summary>
public sealed class ReusedCarTests
{
    [Fact]
    public void A_car_given_back_mid_swing_after_a_crash_comes_back_clean()
    {
        var scene = new SoloSceneFixture();
        var car = scene.Car;
        var turn = scene.FirstTurn;
        // Level with the pin at the turn's radius, the car can begin its swing as soon as the
        // finger goes down.
        SwingSetup.LevelWithPin(scene, turn, RoadGeometry.TurnRadius);
        scene.StartRun();
        scene.Finger.PointerDown = true;
        scene.Play(20);
        // These two checks make sure there is a swing and a mark to clean up; without them the
        // later checks could pass on an unused car.
        Assert.True(car.IsRotationStarted);
        Assert.NotNull(car.LeftActiveTrail);
        // The perfect state, streak, sorting layer and crash colour are all changed from their
        // defaults here, so that the reset has something to undo.
        car.SetPerfectCar();
        car.PerfectStreak = 3;
        car.ChangeSortingLayerOfCar(RoadLayers.OVER_CAR);
        car.KillCar();
        Assert.Equal(Color.Black, car.spriteRenderer!.Color);

        var factory = scene.Parts.Factory;
        factory.ClearCars();

        Assert.Null(car.Driver);
        Assert.False(car.HasActiveRopeConnection);
        Assert.False(car.IsRotationStarted);
        Assert.Equal(0f, car.rope.Height);
        Assert.Null(car.LeftActiveTrail);
        Assert.Null(car.RightActiveTrail);
        // The pin keeps its own count of connections, so letting go on the car's side alone would
        // leave it too high.
        Assert.Equal(0, turn.Pin!.ConnectedCount());
        Assert.Null(car.LastPinRoad);
        Assert.Equal(0, car.PerfectStreak);
        Assert.Equal(Color.White, car.spriteRenderer.Color);
        Assert.Equal(car.CarDetails!.Image(), car.spriteRenderer.Sprite);
        Assert.Equal(scene.Engine.Runtime.Layers.NameToLayer(RoadLayers.CAR), car.SceneObject.Layer);
        Assert.Equal(RoadLayers.CAR, car.spriteRenderer.SortingLayerName);
        Assert.Equal(scene.Game.GameSettings.TireTrailMin, car.CurrentTrailColor);
        Assert.Equal(scene.Game.GameSettings.CarTrailMin, car.carTrail.Time);
        Assert.Equal(Vector2.Zero, car.Body.Velocity);
        Assert.Empty(factory.carList);

        // Takes a car for the player again; it must be the very one just given back, now alive,
        // dynamic and at the start point.
        factory.UpdatePlayerCar();
        Assert.Same(car, factory.PlayerCar);
        Assert.False(car.IsDeath);
        Assert.Equal(RigidbodyType2D.Dynamic, car.Body.BodyType);
        Assert.Equal(0, car.RaceIndex);
        Assert.True(car.IsPlayer);
        Assert.Equal(scene.Parts.StartPoint.Position2, car.Transform.Position2);
    }

    /// <summary>A third of a second of swing round the first pin, then the release: the left wheel's mark is left on the road.</summary>
    private static (SoloSceneFixture Scene, Car Car, WheelTrail Mark) SwingAndLetGo()
    {
        var scene = new SoloSceneFixture();
        var car = SwingSetup.LevelWithPin(scene, scene.FirstTurn, RoadGeometry.TurnRadius);
        scene.StartRun();
        scene.Finger.PointerDown = true;
        scene.Play(20);
        var mark = car.LeftActiveTrail!;
        scene.Finger.PointerDown = false;
        scene.Frame();
        return (scene, car, mark);
    }

    [Fact]
    public void Tyre_marks_stay_on_the_road_for_three_seconds_then_fade_back_to_the_pool()
    {
        var (scene, car, mark) = SwingAndLetGo();

        Assert.Null(car.LeftActiveTrail);
        // The mark must leave the car on release, or it would be dragged along the road with it.
        Assert.NotEqual(car.Transform, mark.Transform.Parent);
        Assert.True(mark.trail.PositionCount > 5);
        // With the frame after release this makes 176 frames, just under three seconds. The next
        // 40 bring it to 216, or 3.6 seconds, which leaves time for the fade.
        scene.Play(175);
        Assert.True(mark.isActive);
        Assert.True(mark.trail.StartColor.A > 0.8f);
        scene.Play(40);
        Assert.False(mark.isActive);
    }

    [Fact]
    public void A_mark_given_back_before_its_wait_ends_is_not_faded_later()
    {
        var (scene, car, mark) = SwingAndLetGo();
        scene.Play(60);
        // Given back after about one second, while its three-second wait still has two to go.
        mark.Deactivate();

        var reused = scene.Pooler.GetPooledObject<WheelTrail>("")!;
        Assert.Same(mark, reused);
        // Four more seconds run well past the end of the first wait. If that wait had survived the
        // return, it would fade the mark in its new use.
        scene.Play(240);
        Assert.True(reused.isActive);
        Assert.Equal(0.85f, reused.trail.StartColor.A, 3);
    }
}
