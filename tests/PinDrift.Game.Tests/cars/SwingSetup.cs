using System.Numerics;
using PinDrift.Game.Cars;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Road;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Cars;

// The tests of the car kinds live in a namespace called Car, which would hide the type.
using Car = PinDrift.Game.Cars.Car;

/// <summary>Puts a car on a turn, level with its pin, driving along the piece: the moment a swing can begin.</summary>
internal static class SwingSetup
{
    public static Car LevelWithPin(SoloSceneFixture scene, RoadObject turn, float distance, Car? car = null)
    {
        car ??= scene.Car;
        var pin = turn.Pin!.Transform.Position2;
        var body = car.Body;
        body.Position = pin - turn.Transform.Right * distance;
        body.Rotation = turn.Transform.Rotation;
        body.Velocity = turn.Transform.Up * car.GetSpeed();
        car.LastEnteredRoad = turn;
        car.LastPinRoad = turn;
        return car;
    }

    /// <summary>A second car from the factory, steered by a driver the test holds and lets go itself.</summary>
    public static (Car Car, HandDriver Driver) SecondCar(SoloSceneFixture scene)
    {
        var factory = scene.Parts.Factory;
        var car = factory.GenerateCar(factory.Roster[1], DriverTypes.Player, 0f) ?? throw new InvalidOperationException("The pool gave no second car.");
        var driver = new HandDriver();
        car.Driver = driver;
        return (car, driver);
    }
}

/// <summary>A driver that holds exactly while the test says so.</summary>
internal sealed class HandDriver : BaseControlInput
{
    public bool Hold;

    public override void Drive(IDrivenCar car) => IsFlinging = Hold;
}
