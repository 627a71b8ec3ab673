using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Cars;

/// <summary>
/// How a car moves, one per car. In the physics step the velocity is blended toward the car's forward,
/// toward the swing round the pin, or during a level transition toward the piece's forward and onto its
/// centre line, reading only the flags the frame step left. A release is judged perfect or not, and a
/// release close to the exit pushes the car a little toward it and starts the straightening, which
/// turns the car in the frame step until velocity and nose settle on the exit.
/// </summary>
public sealed class CarMotion
{
    private const float PlayerCatchUpNudge = 0.25f;
    private const float ComputerCatchUpNudge = 0.6f;
    private const float StraighteningRate = 8f;

    private readonly Car car;

    public CarMotion(Car car) => this.car = car;

    /// <summary>The exit the straightening turns the car toward.</summary>
    public Vector2 DriftCorrectionDirection { get; private set; }

    public void PhysicsStep()
    {
        float step = TimeManager.DeltaTime;
        var body = car.Body;
        if (car.Transition.IsRunning)
        {
            if (car.CurrentRoad is not null) body.Velocity = car.Transition.Velocity(body, step, Car.Settings.LevelUpTransitionCorrectionSpeed);
            return;
        }
        float cruise = car.DefaultVelocity * car.DifficultyMultiplier;
        if (!car.Tie.IsRotationStarted)
        {
            body.Velocity = CarMath.Blend(body.Velocity, car.Transform.Up * cruise, car.StabilizationAfterRopeValue, step);
            return;
        }
        if (car.LastPinRoad is not { IsActive: true, Pin: { } pin } pinRoad) return;
        Vector2 position = body.Position;
        Vector2 pinPosition = pin.Transform.Position2;
        float theta = Angles.AngleBetweenVector2(position, pinPosition) + (pinRoad.IsMirrored ? 180f : 0f);
        float radians = theta * (MathF.PI / 180f);
        var swing = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        float speed = cruise * CarMath.LongRopeFactor(Vector2.Distance(position, pinPosition));
        body.Velocity = CarMath.Blend(body.Velocity, swing * speed, car.TurnValueRope, step);
    }

    /// <summary>
    /// Perfect when the car lets go strictly between the pin piece's two perfect rings round its pivot
    /// and within its perfect zone round the ideal exit. Reported through <see cref="Car.OnTurn"/>; a car
    /// behind the leader of a race is then nudged along the exit.
    /// </summary>
    public void CheckForPerfect()
    {
        if (car.LastPinRoad is not { } pinRoad) return;
        Vector2 position = car.Transform.Position2;
        float r = Vector2.Distance(position, pinRoad.GetPivotPoint().Position2);
        float e = Vector2.Distance(position, pinRoad.GetPerfectPoint().Position2);
        bool perfect = pinRoad.GetInnerPerfectRadius() < r && r < pinRoad.GetOuterPerfectRadius() && e < pinRoad.GetPerfectEndPointDistance();
        car.RaiseTurn(perfect);
        if (car.CurrentRank > 0) car.Body.Velocity += pinRoad.GetEndPoint().Up * (car.IsPlayer ? PlayerCatchUpNudge : ComputerCatchUpNudge);
    }

    /// <summary>
    /// A release close enough to the exit direction (45 degrees, narrowing to 40 with the run's
    /// difficulty) starts the straightening toward the exit and pushes the car a little sideways toward
    /// it; a release further off gets neither.
    /// </summary>
    public void HandlePushback()
    {
        if (car.LastPinRoad is not { } pinRoad) return;
        Vector2 exit = pinRoad.GetEndPoint().Up;
        var body = car.Body;
        Vector2 velocity = body.Velocity;
        float exitAngle = Angles.DirectionToDegree(exit);
        float velocityAngle = velocity.LengthSquared() > 0f ? Angles.DirectionToDegree(Vector2.Normalize(velocity)) : 0f;
        float d = exitAngle - velocityAngle;
        if (pinRoad.IsMirrored) d = -d;
        d = CarMath.WrapAngle(d);

        float difficulty = Math.Clamp(Car.Run?.Difficulty ?? 0f, 0f, 1f);
        if (MathF.Abs(d) > 45f - 5f * difficulty) return;
        car.IsDrifting = true;
        DriftCorrectionDirection = exit;

        float side = MathF.Sign(d);
        var push = new Vector2(side * 0.1f * (0.15f + 0.1f * difficulty), 0f);
        body.Velocity = velocity + push.Rotate(car.Transform.Rotation);
    }

    /// <summary>Turns the car by its velocity's error from the exit direction, so that velocity and nose settle on the exit.</summary>
    public void Straighten()
    {
        var body = car.Body;
        Vector2 velocity = body.Velocity;
        if (velocity.LengthSquared() < 1e-8f) return;
        float error = CarMath.WrapAngle(Angles.DirectionToDegree(DriftCorrectionDirection) - Angles.DirectionToDegree(Vector2.Normalize(velocity)));
        float rotation = body.Rotation;
        body.Rotation = CarMath.RotateToward(rotation, rotation + error, StraighteningRate * TimeManager.DeltaTime);
    }

    /// <summary>A car given back to the pool forgets its last exit.</summary>
    internal void Reset() => DriftCorrectionDirection = Vector2.Zero;
}
