using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Easing;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>The guided run of a level transition; the spin-out after a race finish is the car's <see cref="CarFinish"/>.</summary>
public partial class Car
{
    private const float TransitionSpeedUp = 4f;
    private const float TransitionMidTurn = 2f;

    /// <summary>
    /// The car enters the first piece of a level transition: it lets go of any pin, faces along the
    /// piece and runs four times as fast, pulled onto the piece's centre line, keeping the speed it had
    /// along the new heading.
    /// </summary>
    public void TransitionStart(RoadObject road)
    {
        Trails.SetDriftSmokeRates(0f, 0f);
        transitionOrigin = road.Transform.Position2;
        transitionDirection = road.Transform.Up;
        if (Tie.HasActiveRopeConnection)
        {
            Tie.ActivePin?.DetachFromJoint(RaceIndex);
            Rope.Hide();
            Run?.ChooseNextPin(this);
        }
        Tie.HasActiveRopeConnection = false;
        IsDrifting = false;
        Tie.IsRotationStarted = false;
        PerfectParticle.Play();
        DustParticle.Stop();
        AdditionalVelocity = TransitionSpeedUp;
        isInTransition = true;
        var body = Body;
        float speed = body.Velocity.Length();
        body.Rotation = road.Transform.Rotation;
        body.Velocity = transitionDirection * speed;
        Trails.Remove();
    }

    public void TransitionMid()
    {
        DustParticle.Play();
        PerfectParticle.Stop();
        AdditionalVelocity = 1f;
        AdditionalTurn = TransitionMidTurn;
    }

    public void TransitionEnd()
    {
        isInTransition = false;
        AdditionalTurn = 1f;
    }
}
