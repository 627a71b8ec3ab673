using System.Numerics;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Session;

namespace PinDrift.Game.Cars;

/// <summary>What a release does: the perfect judgement with the catch-up nudge, and the pushback with the straightening it starts.</summary>
public partial class Car
{
    private const float PlayerCatchUpNudge = 0.25f;
    private const float ComputerCatchUpNudge = 0.6f;

    /// <summary>
    /// Perfect when the car lets go strictly between the pin piece's two perfect rings round its pivot
    /// and within its perfect zone round the ideal exit. Reported through <see cref="OnTurn"/>; a car
    /// behind the leader of a race is then nudged along the exit.
    /// </summary>
    public void CheckForPerfect()
    {
        if (LastPinRoad is not { } pinRoad) return;
        Vector2 position = Transform.Position2;
        float r = Vector2.Distance(position, pinRoad.GetPivotPoint().Position2);
        float e = Vector2.Distance(position, pinRoad.GetPerfectPoint().Position2);
        bool perfect = pinRoad.GetInnerPerfectRadius() < r && r < pinRoad.GetOuterPerfectRadius() && e < pinRoad.GetPerfectEndPointDistance();
        OnTurn?.Invoke(this, perfect);
        if (CurrentRank > 0) Body.Velocity += pinRoad.GetEndPoint().Up * (IsPlayer ? PlayerCatchUpNudge : ComputerCatchUpNudge);
    }

    public void OnPerfect() => PerfectStreak++;

    /// <summary>
    /// A release close enough to the exit direction (45 degrees, narrowing to 40 with the run's
    /// difficulty) starts the straightening toward the exit and pushes the car a little sideways toward
    /// it; a release further off gets neither.
    /// </summary>
    public void HandlePushback()
    {
        if (LastPinRoad is not { } pinRoad) return;
        Vector2 exit = pinRoad.GetEndPoint().Up;
        Vector2 velocity = Body.Velocity;
        float exitAngle = Angles.DirectionToDegree(exit);
        float velocityAngle = velocity.LengthSquared() > 0f ? Angles.DirectionToDegree(Vector2.Normalize(velocity)) : 0f;
        float d = exitAngle - velocityAngle;
        if (pinRoad.IsMirrored) d = -d;
        d = CarMath.WrapAngle(d);

        float difficulty = Math.Clamp(GameManager.Instance?.GlobalDifficulty ?? 0f, 0f, 1f);
        if (MathF.Abs(d) > 45f - 5f * difficulty) return;
        IsDrifting = true;
        driftCorrectionDirection = exit;

        float side = MathF.Sign(d);
        var push = new Vector2(side * 0.1f * (0.15f + 0.1f * difficulty), 0f);
        Body.Velocity = velocity + push.Rotate(Transform.Rotation);
    }
}
