/*
 * Gives the physics tests a car without the real car's steering. Place builds the object with its
 * body, box and this behaviour; from then on each fixed step sets the velocity, and the engine's
 * callbacks note the tags of what was met. Place uses EngineRuntime.Current, so a fixture with a
 * running engine has to be made first.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Road;

/// <summary>A car-sized dynamic box tagged "Car" that drives at a set velocity and records what it meets.</summary>
internal sealed class TestCar : Behaviour, IRoadCar
{
    public Vector2 DriveVelocity;

    public List<string> Collisions { get; } = new();

    public List<string> Triggers { get; } = new();

    public bool IsPlayer => true;

    public Rigidbody2D Body => GetComponent<Rigidbody2D>()!;

    public static TestCar Place(Vector2 position, float rotation, string layer, Vector2 velocity)
    {
        var runtime = EngineRuntime.Current;
        var car = new SceneObject("Car") { Tag = RoadLayers.CAR_TAG, Layer = runtime.Layers.NameToLayer(layer) };
        car.Transform.LocalPosition = new Vector3(position, 0f);
        car.Transform.LocalRotation = rotation;
        car.AddComponent<Rigidbody2D>();
        car.AddComponent<BoxCollider2D>().Size = new Vector2(RoadGeometry.CarWidth, RoadGeometry.CarLength);
        var test = car.AddComponent<TestCar>();
        test.DriveVelocity = velocity;
        return test;
    }

    /// <summary>
    /// Set anew in each step, so a car that was slowed by a wall keeps pushing on.
    /// </summary>
    protected override void FixedUpdate() => Body.Velocity = DriveVelocity;

    protected override void OnCollisionEnter2D(Collision2D collision) => Collisions.Add(collision.SceneObject.Tag);

    protected override void OnTriggerEnter2D(Collider2D other) => Triggers.Add(other.SceneObject.Tag);
}
