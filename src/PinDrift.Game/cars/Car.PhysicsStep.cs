using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;

namespace PinDrift.Game.Cars;

/// <summary>
/// The physics step: the velocity is blended toward the car's forward, toward the swing round the pin,
/// or during a level transition toward the piece's forward and onto its centre line. It only reads the
/// flags the frame step left.
/// </summary>
public partial class Car
{
    protected override void FixedUpdate()
    {
        if (!CanDrive) return;
        float step = TimeManager.DeltaTime;
        var body = Body;
        if (isInTransition)
        {
            if (currentRoad is not null) body.Velocity = TransitionVelocity(body, step);
            return;
        }
        if (!IsRotationStarted)
        {
            body.Velocity = CarMath.Blend(body.Velocity, Forward * (DefaultVelocity * DifficultyMultiplier), StabilizationAfterRopeValue, step);
            return;
        }
        if (LastPinRoad is not { IsActive: true, Pin: { } pin } pinRoad) return;
        Vector2 position = body.Position;
        Vector2 pinPosition = pin.Transform.Position2;
        float theta = Angles.AngleBetweenVector2(position, pinPosition) + (pinRoad.IsMirrored ? 180f : 0f);
        float radians = theta * (MathF.PI / 180f);
        var swing = new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        float speed = DefaultVelocity * DifficultyMultiplier * CarMath.LongRopeFactor(Vector2.Distance(position, pinPosition));
        body.Velocity = CarMath.Blend(body.Velocity, swing * speed, TurnValueRope, step);
    }

    /// <summary>Fast along the transition's forward, pulled back onto its centre line.</summary>
    private Vector2 TransitionVelocity(Rigidbody2D body, float step)
    {
        var velocity = CarMath.Blend(body.Velocity, Forward * (DefaultVelocity * AdditionalVelocity), TurnValueCurrentRoad * AdditionalTurn, step);
        Vector2 position = body.Position;
        Vector2 nearest = transitionOrigin + transitionDirection * Vector2.Dot(position - transitionOrigin, transitionDirection);
        return velocity + (nearest - position) * Math.Clamp(step * Settings.LevelUpTransitionCorrectionSpeed, 0f, 1f);
    }
}
