using System.Numerics;
using PinDrift.Game.Foundation;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>
/// A car's tie to the pin of its next turn, one per car: while the driver holds, the rope shows to the
/// pin and, once the pin is level with or behind the car, the car swings round it on the pin's hinge,
/// nosing into the turn; on release the exit is judged, the hinge let go and the next pin chosen.
/// </summary>
public sealed class CarRopeTie
{
    /// <summary>How far the car noses into the turn while it swings.</summary>
    private const float SwingNoseIn = 30f;
    private const float SwingTurnRate = 5f;

    private readonly Car car;

    public CarRopeTie(Car car) => this.car = car;

    /// <summary>The pin the car is tied to, or was last.</summary>
    public Pin? ActivePin { get; internal set; }

    /// <summary>The rope is shown to a pin.</summary>
    public bool HasActiveRopeConnection { get; set; }

    /// <summary>The swing round the pin has begun.</summary>
    public bool IsRotationStarted { get; internal set; }

    public void Hold()
    {
        ActivePin = car.GetPinConnection();
        if (ActivePin is null) return;
        var pinRoad = car.LastPinRoad!;
        Vector2 pinPosition = ActivePin.Transform.Position2;
        bool mirrored = pinRoad.IsMirrored;
        float toPin = Angles.AngleBetweenVector2(car.Transform.Position2, pinPosition);
        // Once begun, the swing keeps following the pin until release, wherever the turn has got to.
        if (IsRotationStarted || CarMath.IsInSwingWindow(toPin, pinRoad.Transform.Rotation, mirrored)) Swing(toPin, mirrored);
        car.Rope.CalculateForPin(ActivePin, !HasActiveRopeConnection);
        HasActiveRopeConnection = true;
    }

    private void Swing(float toPin, bool mirrored)
    {
        car.SetDriftSmoke();
        car.Trails.StartDrift();
        IsRotationStarted = true;
        float c = mirrored ? toPin + 180f : toPin;
        float target = mirrored ? c + SwingNoseIn : c - SwingNoseIn;
        var body = car.Body;
        body.Rotation = CarMath.RotateToward(body.Rotation, target, SwingTurnRate * TimeManager.DeltaTime);
        ActivePin!.AttachToJoint(car.RaceIndex, body);
        car.IsDrifting = false;
    }

    public void Release()
    {
        if (HasActiveRopeConnection)
        {
            car.Motion.CheckForPerfect();
            car.Motion.HandlePushback();
            ActivePin?.DetachFromJoint(car.RaceIndex);
            car.Rope.Hide();
            Car.Run?.ChooseNextPin(car);
        }
        car.Trails.FinishDrift();
        HasActiveRopeConnection = false;
        IsRotationStarted = false;
    }

    /// <summary>Drops the rope when the race manager moves the car's pin while it is shown.</summary>
    public void PinChanged() => Drop();

    /// <summary>Lets go of the pin and hides the rope at once, judging nothing (a moved pin, a wreck).</summary>
    public void Drop()
    {
        if (!HasActiveRopeConnection) return;
        ActivePin?.DetachFromJoint(car.RaceIndex);
        car.Rope.Hide();
        HasActiveRopeConnection = false;
        IsRotationStarted = false;
    }
}
