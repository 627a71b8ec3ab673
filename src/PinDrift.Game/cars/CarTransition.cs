using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// A car's guided run through a level transition, one per car: at the first piece it lets go of any
/// pin, faces along the piece and runs four times as fast, pulled onto the piece's centre line; at the
/// middle it slows to its own speed and turns harder; at the end it drives as before.
/// </summary>
public sealed class CarTransition
{
    private const float SpeedUp = 4f;
    private const float MidTurn = 2f;

    private readonly Car car;
    private Vector2 origin;
    private Vector2 direction;

    public CarTransition(Car car) => this.car = car;

    public bool IsRunning { get; private set; }

    /// <summary>Speed factor of the run: 4 from the first piece to the middle, else 1.</summary>
    public float AdditionalVelocity { get; private set; } = 1f;

    /// <summary>Turn factor of the run: 2 from the middle to the end, else 1.</summary>
    public float AdditionalTurn { get; private set; } = 1f;

    /// <summary>The car enters the first piece of a level transition, keeping the speed it had along the new heading.</summary>
    public void Start(RoadObject road)
    {
        car.Trails.SetDriftSmokeRates(0f, 0f);
        origin = road.Transform.Position2;
        direction = road.Transform.Up;
        var tie = car.Tie;
        if (tie.HasActiveRopeConnection)
        {
            tie.ActivePin?.DetachFromJoint(car.RaceIndex);
            car.Rope.Hide();
            Car.Run?.ChooseNextPin(car);
        }
        tie.HasActiveRopeConnection = false;
        car.IsDrifting = false;
        tie.IsRotationStarted = false;
        car.PerfectParticle.Play();
        car.DustParticle.Stop();
        AdditionalVelocity = SpeedUp;
        IsRunning = true;
        var body = car.Body;
        float speed = body.Velocity.Length();
        body.Rotation = road.Transform.Rotation;
        body.Velocity = direction * speed;
        car.Trails.Remove();
    }

    public void Mid()
    {
        car.DustParticle.Play();
        car.PerfectParticle.Stop();
        AdditionalVelocity = 1f;
        AdditionalTurn = MidTurn;
    }

    public void End()
    {
        IsRunning = false;
        AdditionalTurn = 1f;
    }

    /// <summary>The physics step during the run: fast along the transition's forward, pulled back onto its centre line.</summary>
    public Vector2 Velocity(Rigidbody2D body, float step, float pullBack)
    {
        var velocity = CarMath.Blend(body.Velocity, car.Transform.Up * (car.DefaultVelocity * AdditionalVelocity), car.TurnValueCurrentRoad * AdditionalTurn, step);
        Vector2 position = body.Position;
        Vector2 nearest = origin + direction * Vector2.Dot(position - origin, direction);
        return velocity + (nearest - position) * Math.Clamp(step * pullBack, 0f, 1f);
    }

    /// <summary>A car lent out again starts outside any transition.</summary>
    internal void Reset()
    {
        IsRunning = false;
        AdditionalVelocity = 1f;
        AdditionalTurn = 1f;
    }
}
