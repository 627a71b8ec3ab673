using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Road;
using PinDrift.Game.Session;

namespace PinDrift.Game.Cars;

/// <summary>The frame step: who holds, the rope, the swing's rotation, the release and the straightening.</summary>
public partial class Car
{
    /// <summary>How far the car noses into the turn while it swings.</summary>
    private const float SwingNoseIn = 30f;
    private const float SwingTurnRate = 5f;
    private const float StraighteningRate = 8f;

    protected override void Update()
    {
        if (!CanDrive) return;
        driver?.Drive(this);
        UpdateShadow();
        if (isTutorialInProgress && currentRoad is not null
            && Vector2.Distance(Transform.Position2, currentRoad.EndPoint.Position2) < Settings.PerfectEndPointDistance)
            isTutorialReleaseTime = true;

        bool holds = IsFlinging || (IsPlayer && isTutorialInProgress);
        if (holds) Hold();
        else Release();

        if (IsDrifting) Straighten();
        else if (!HasActiveRopeConnection) FinalizeDriftTrails();
    }

    private void Hold()
    {
        activePin = GetPinConnection();
        if (activePin is null) return;
        var pinRoad = LastPinRoad!;
        Vector2 pinPosition = activePin.Transform.Position2;
        bool mirrored = pinRoad.IsMirrored;
        float toPin = Angles.AngleBetweenVector2(Transform.Position2, pinPosition);
        // Once begun, the swing keeps following the pin until release, wherever the turn has got to.
        if (IsRotationStarted || CarMath.IsInSwingWindow(toPin, pinRoad.Transform.Rotation, mirrored)) Swing(toPin, mirrored);
        Rope.CalculateForPin(activePin, !HasActiveRopeConnection);
        HasActiveRopeConnection = true;
    }

    private void Swing(float toPin, bool mirrored)
    {
        SetDriftSmoke();
        StartDriftTrails();
        IsRotationStarted = true;
        float c = mirrored ? toPin + 180f : toPin;
        float target = mirrored ? c + SwingNoseIn : c - SwingNoseIn;
        Body.Rotation = CarMath.RotateToward(Body.Rotation, target, SwingTurnRate * TimeManager.DeltaTime);
        activePin!.AttachToJoint(RaceIndex, Body);
        IsDrifting = false;
    }

    private void Release()
    {
        if (HasActiveRopeConnection)
        {
            CheckForPerfect();
            HandlePushback();
            activePin?.DetachFromJoint(RaceIndex);
            Rope.Hide();
            RacingManager.Instance?.UpdateActivePin(this);
        }
        FinalizeDriftTrails();
        HasActiveRopeConnection = false;
        IsRotationStarted = false;
    }

    /// <summary>Turns the car by its velocity's error from the exit direction, so that velocity and nose settle on the exit.</summary>
    private void Straighten()
    {
        Vector2 velocity = Body.Velocity;
        if (velocity.LengthSquared() < 1e-8f) return;
        float error = CarMath.WrapAngle(Angles.DirectionToDegree(driftCorrectionDirection) - Angles.DirectionToDegree(Vector2.Normalize(velocity)));
        float rotation = Body.Rotation;
        Body.Rotation = CarMath.RotateToward(rotation, rotation + error, StraighteningRate * TimeManager.DeltaTime);
    }

    /// <summary>Drops the rope when the race manager moves the car's pin while it is shown.</summary>
    public void PinChanged()
    {
        if (!HasActiveRopeConnection) return;
        activePin?.DetachFromJoint(RaceIndex);
        Rope.Hide();
        HasActiveRopeConnection = false;
        IsRotationStarted = false;
    }
}
