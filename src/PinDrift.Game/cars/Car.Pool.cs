using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Foundation.Pools;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>Lending and giving back: a car from the pool starts fresh, and a car given back keeps nothing of its run.</summary>
public partial class Car
{
    /// <summary>Tyre marks one car has on the road at once at race pace: its swing's two and those of the two swings before, still fading.</summary>
    internal const int MarksPerRaceCar = 6;

    /// <summary>Room for the two tyre marks a swing hangs under the car, so that the first swing of a copy grows nothing.</summary>
    protected internal override void OnCopied()
    {
        base.OnCopied();
        Transform.EnsureChildCapacity(Transform.ChildCount + 2);
    }

    protected override void Init()
    {
        if (IsRace && ObjectPooler.Instance is { } pooler) MakeRoomForRaceField(pooler);
        Finish.Reset();
        IsDeath = false;
        Transition.Reset();
        if (IsRace) RacingStats = new RacingStatDetails(0, 0, (float)(Time.TimeSinceStart * 1000.0));
        var body = Body;
        body.BodyType = RigidbodyType2D.Dynamic;
        body.FreezeRotation = true;
        SceneObject.Layer = Layer(RoadLayers.CAR);
        Label.Hide();
        SetCarStats();
        if (Run is { IsRace: true } run) DifficultyMultiplier = run.RankSpeedFactor;
        Trails.CurrentTrailColor = Settings.TireTrailMin;
        Trails.UpdateCarTrailLength(Settings.CarTrailMin);
    }

    protected override void CleanUp()
    {
        StopAllSequences();
        tutorial.End();
        currentPointIndex = 0;
        CurrentRank = 0;
        PerfectStreak = 0;
        OnTurn = null;
        Crash.ForgetListeners();
        RaceProgressed = null;
        PassedMarker = null;
        SetNormalCar();
        Tie.PinChanged();
        Rope.Hide();
        Trails.Remove();
        Motion.Reset();
        BurningSmokeParticle.Stop();
        BurningSmokeParticle.Clear();
        BurningParticle.Stop();
        BurningParticle.Clear();
        Trails.SetDriftSmokeRates(0f, 0f);
        if (SpriteRenderer is { } bodySprite) bodySprite.Color = Color.White;
        IsDrifting = false;
        LastPinRoad = null;
        LastEnteredRoad = null;
        currentRoad = null;
        if (driver is not null) driver.IsFlinging = false;
        driver = null;
        Tie.ActivePin?.DetachFromJoint(RaceIndex);
        Tie.ActivePin = null;
        Tie.IsRotationStarted = false;
        Tie.HasActiveRopeConnection = false;
        Transition.Reset();
        DifficultyMultiplier = 1f;

        var body = Body;
        body.Position = Vector2.Zero;
        body.Rotation = 0f;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;

        var settings = Settings;
        Trails.UpdateCarTrailLength(settings.CarTrailMin);
        Trails.CurrentTrailColor = settings.TireTrailMin;
        Trails.UpdateTireTrailColors(Trails.CurrentTrailColor);
        ChangeSortingLayerOfCar(RoadLayers.CAR);
        UpdateShadow();
    }

    /// <summary>
    /// The pool's lines hold a solo run's marks and ties; a race draws on them for every car at once, and
    /// a copy made in play builds its buffers on the frame that needs it, so the first car lent for a race
    /// has them made for the whole field, with room for them in the worlds and a hinge for every car.
    /// </summary>
    private static void MakeRoomForRaceField(ObjectPooler pooler)
    {
        pooler.SceneObject.Runtime.Physics.ReserveHinges(RaceField.Cars);
        int made = pooler.EnsureCopies<WheelTrail>(RaceField.Cars * MarksPerRaceCar) + pooler.EnsureCopies<PinJoint>(RaceField.Cars);
        if (made > 0) pooler.ReserveWorldRoom();
    }
}
