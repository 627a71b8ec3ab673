using PinDrift.Engine;
using PinDrift.Game.Control.Drivers;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Road;

namespace PinDrift.Game.Cars;

/// <summary>What the car's trigger meets: road pieces, turn numbers and walls, told apart by their tags.</summary>
public partial class Car
{
    private const float SoloSpeedUp = 0.4f;

    /// <summary>A solo run's car took a turn number: the session scores it (the number, then the speed-up that follows the score).</summary>
    public event Action<Car, int>? PassedMarker;

    /// <summary>A race car's progress changed (a piece entered, a number crossed): the session ranks the field again.</summary>
    public event Action<Car>? RaceProgressed;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(RoadLayers.INDEX_POINT_TAG))
        {
            if (other.GetComponent<PointCollider>() is { } point) OnIndexPoint(point);
        }
        else if (other.CompareTag(RoadLayers.ROAD_TAG))
        {
            if (other.GetComponent<RoadObject>() is { } road) OnRoadEntered(road);
        }
        else if (other.CompareTag(RoadLayers.WALL_TAG))
        {
            // A car that has crossed the finish spins out on its own; a wall during that wait is no crash.
            if (!IsDeath && !Finish.IsOver && Run?.HasFinished(this) != true) Crash.Kill();
        }
    }

    /// <summary>The player's car bumping into another car gives a selection pulse.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsPlayer && collision.SceneObject.CompareTag(RoadLayers.CAR_TAG)) HapticRequests.Haptic(HapticTypes.Selection);
    }

    /// <summary>
    /// A turn number: the car takes it; in a solo run it lights, becomes the score and sets the speed
    /// from the difficulty; a sort-changing number moves the car to the other level of road.
    /// </summary>
    private void OnIndexPoint(PointCollider point)
    {
        var number = point.PointIndex;
        currentPointIndex = number.Index;
        if (!IsRace)
        {
            number.LightText();
            PassedMarker?.Invoke(this, number.Index);
            if (Run is { } run) DifficultyMultiplier = 1f + SoloSpeedUp * Math.Clamp(run.Difficulty, 0f, 1f);
        }
        if (point.IsSortChanger) ChangeSortingLayerOfCar(SceneObject.Layer == Layer(RoadLayers.CAR) ? RoadLayers.OVER_CAR : RoadLayers.CAR);
        RecordRacingStats(number.Road, RacingStatDetails.PointCrossed);
    }

    private void OnRoadEntered(RoadObject road)
    {
        currentRoad = road;
        if (road is RoadStraight { HasForce: true } straight) Body.AddForce(Forward * straight.Force);
        // The tutorial teaches the person at the controls; a driver that plays by itself needs none.
        if (tutorial.IsDueOn(road)) StartSequence(tutorial.Routine());
        RecordRacingStats(road, RacingStatDetails.PieceEntered);
    }

    /// <summary>In a race, before the car has finished: a new progress record, and the ranking updated.</summary>
    private void RecordRacingStats(RoadObject road, int triggerCount)
    {
        if (!IsRace || Finish.IsOver) return;
        RacingStats = new RacingStatDetails(road.RoadCount, triggerCount, (float)(Time.TimeSinceStart * 1000.0));
        RaceProgressed?.Invoke(this);
    }

    internal int Layer(string name) => SceneObject.Runtime.Layers.NameToLayer(name);
}
