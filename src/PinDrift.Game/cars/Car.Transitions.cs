using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Easing;
using PinDrift.Game.Road;
using PinDrift.Game.Session;

namespace PinDrift.Game.Cars;

/// <summary>The guided run of a level transition and the spin-out after a race finish.</summary>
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
        SetDriftSmokeRates(0f, 0f);
        transitionOrigin = road.Transform.Position2;
        transitionDirection = road.Transform.Up;
        if (HasActiveRopeConnection)
        {
            activePin?.DetachFromJoint(RaceIndex);
            Rope.Hide();
            RacingManager.Instance?.UpdateActivePin(this);
        }
        HasActiveRopeConnection = false;
        IsDrifting = false;
        IsRotationStarted = false;
        PerfectParticle.Play();
        DustParticle.Stop();
        AdditionalVelocity = TransitionSpeedUp;
        isInTransition = true;
        var body = Body;
        float speed = body.Velocity.Length();
        body.Rotation = road.Transform.Rotation;
        body.Velocity = transitionDirection * speed;
        RemoveTrails();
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

    /// <summary>The car crossed the finish: after a wait that is shorter the further back it placed, it spins out and stops.</summary>
    public void StopCar() => StartSequence(StopRoutine());

    private IEnumerator<object?> StopRoutine()
    {
        float wait = 0.4f - 0.125f * (CurrentRank + 1);
        if (wait > 0f) yield return Wait.Seconds(wait);

        SetDriftSmoke();
        IsDrifting = false;
        LastPinRoad = null;
        if (driver is not null) driver.IsFlinging = false;
        isRaceOver = true;
        StartDriftTrails();
        float spin = Rng.Value < 0.5f ? 1f : -1f;

        var body = Body;
        body.FreezeRotation = false;
        for (float elapsed = 0f; elapsed < 1f; elapsed += TimeManager.DeltaTime)
        {
            float step = TimeManager.DeltaTime;
            body.Velocity += (Vector2.Zero - body.Velocity) * Math.Clamp(step, 0f, 1f);
            body.AngularVelocity += (180f * spin - body.AngularVelocity) * Math.Clamp(100f * step, 0f, 1f);
            yield return null;
        }

        Vector2 startVelocity = body.Velocity;
        float startSpin = body.AngularVelocity;
        for (float elapsed = 0f; elapsed < 0.5f; elapsed += TimeManager.DeltaTime)
        {
            float e = Math.Clamp(Ease.EaseInOutSine(0f, 1f, elapsed / 0.5f), 0f, 1f);
            body.Velocity = startVelocity * (1f - e);
            body.AngularVelocity = startSpin * (1f - e);
            yield return null;
        }

        RemoveTrails();
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
        body.BodyType = RigidbodyType2D.Static;
    }
}
