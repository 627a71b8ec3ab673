/*
 * Checks what is left of a run once a car or its tyre marks go back to the pool. The first test
 * piles up as much state as it can on one car, clears the cars, and then takes the player car
 * again to see that the same object returns ready to drive. The other two share SwingAndLetGo,
 * which leaves one mark on the road, and then follow that mark through its wait, its fade and its
 * reuse. Frame counts stand for time at 60 frames to the second.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Road;
using PinDrift.Game.Session;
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
        SwingSetup.LevelWithPin(scene, turn, RoadGeometry.TurnRadius);
        scene.StartRun();
        scene.Finger.PointerDown = true;
        scene.Play(20);
        Assert.True(car.Tie.IsRotationStarted);
        Assert.NotNull(car.Trails.Left);
        // The fever look, the streak, the sorting layer and the crash each move a value away from
        // its default, so the checks after the clearing cannot pass merely because nothing had
        // changed.
        car.SetPerfectCar();
        car.PerfectStreak = 3;
        car.ChangeSortingLayerOfCar(RoadLayers.OVER_CAR);
        car.Crash.Kill();
        Assert.Equal(Color.Black, car.SpriteRenderer!.Color);

        var factory = scene.Parts.Factory;
        factory.ClearCars();

        Assert.Null(car.Driver);
        Assert.False(car.Tie.HasActiveRopeConnection);
        Assert.False(car.Tie.IsRotationStarted);
        Assert.Equal(0f, car.Rope.Height);
        Assert.Null(car.Trails.Left);
        Assert.Null(car.Trails.Right);
        // The pin keeps its own record of who is tied to it, so clearing only the car's side would
        // leave a joint behind.
        Assert.Equal(0, turn.Pin!.ConnectedCount());
        Assert.Null(car.LastPinRoad);
        Assert.Equal(0, car.PerfectStreak);
        Assert.Equal(Color.White, car.SpriteRenderer.Color);
        Assert.Equal(car.CarDetails!.Image(), car.SpriteRenderer.Sprite);
        Assert.Equal(scene.Engine.Runtime.Layers.NameToLayer(RoadLayers.CAR), car.SceneObject.Layer);
        Assert.Equal(RoadLayers.CAR, car.SpriteRenderer.SortingLayerName);
        Assert.Equal(scene.Game.GameSettings.TireTrailMin, car.Trails.CurrentTrailColor);
        Assert.Equal(scene.Game.GameSettings.CarTrailMin, car.CarTrail.Time);
        Assert.Equal(Vector2.Zero, car.Body.Velocity);
        Assert.Empty(factory.CarList);

        factory.UpdatePlayerCar();
        // The pool hands out the very same object, which is why anything left over from the last
        // run would show up in the next one.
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
        // Read before the release, because the car drops its reference to the mark when the swing
        // ends.
        var mark = car.Trails.Left!;
        scene.Finger.PointerDown = false;
        scene.Frame();
        return (scene, car, mark);
    }

    [Fact]
    public void Tyre_marks_stay_on_the_road_for_three_seconds_then_fade_back_to_the_pool()
    {
        var (scene, car, mark) = SwingAndLetGo();

        Assert.Null(car.Trails.Left);
        Assert.NotEqual(car.Transform, mark.Transform.Parent);
        Assert.True(mark.Trail.PositionCount > 5);
        // With the release frame this makes 176 frames, about 2.9 seconds, just short of the wait;
        // 40 more reach 3.6 seconds, which covers the end of the wait and the fade.
        scene.Play(175);
        Assert.True(mark.IsActive);
        Assert.True(mark.Trail.StartColor.A > 0.8f);
        scene.Play(40);
        Assert.False(mark.IsActive);
    }

    [Fact]
    public void A_mark_given_back_before_its_wait_ends_is_not_faded_later()
    {
        var (scene, car, mark) = SwingAndLetGo();
        scene.Play(60);
        mark.Deactivate();

        var reused = scene.Pooler.GetPooledObject<WheelTrail>("")!;
        Assert.Same(mark, reused);
        // Together with the 60 frames before the reuse this is 5 seconds from the release, well
        // past the moment when the first use would have faded; a wait still pending would switch
        // off the mark in its new use.
        scene.Play(240);
        Assert.True(reused.IsActive);
        Assert.Equal(0.85f, reused.Trail.StartColor.A, 3);
    }
}
