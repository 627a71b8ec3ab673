using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Foundation.Sounds;
using PinDrift.Game.Road;
using PinDrift.Game.Goals;

namespace PinDrift.Game.Session;

/// <summary>Cars entering pieces: each car's next pin, the level transitions of a solo run, and the road growing ahead.</summary>
public sealed partial class RacingManager
{
    private Action<RoadObject, IRoadCar>? carEntered;

    public void OnRoadCreated(RoadObject road) => road.OnCarEntered += carEntered ??= OnCarEnteredToRoad;

    public void OnCarEnteredToRoad(RoadObject road, IRoadCar roadCar)
    {
        if (roadCar is not Car car) return;
        car.LastEnteredRoad = road;
        if (!isMultiplayer) RunLevelTransition(road, car);
        else if (road.GetRoadType() == RoadTypes.Finish) OnFinishEntered(road, car);

        // A swing keeps its pin while the car runs on into the next piece, except round a back turn.
        if (!car.Tie.HasActiveRopeConnection || car.LastPinRoad is RoadBackTurn) UpdateActivePin(car);
        RoadCreator?.CheckToCreateNewRoad(road);
    }

    private void RunLevelTransition(RoadObject road, Car car)
    {
        if (road.IsLevelChangerBegin)
        {
            if (car.IsPlayer) PointsRewardManager.Instance?.IncreaseModifier();
            if (car.IsPlayer) SoundRequests.PlaySound(AudioTypes.LevelUp);
            if (car.IsPlayer && !isMultiplayer) GoalEvents.LevelChangeStarted();
            car.Transition.Start(road);
            LevelUIHandler?.TransitionStart(road.Transform);
        }
        else if (road.IsLevelChangerMid)
        {
            LevelUIHandler?.TransitionMid();
            car.Transition.Mid();
        }
        else if (road.IsLevelChangerEnd)
        {
            car.Transition.End();
            LevelUIHandler?.TransitionEnd();
        }
    }

    /// <summary>
    /// Moves the car's pin on once the car has passed its pin piece: the first piece with a pin among the
    /// one it last entered and the next. Only the player's pins light up and dim.
    /// </summary>
    public void UpdateActivePin(Car car)
    {
        var roads = ActiveRoads;
        int entered = car.LastEnteredRoad is { } last ? IndexOf(roads, last) : -1;
        int pinned = car.LastPinRoad is { } pinRoad ? IndexOf(roads, pinRoad) : -1;
        if (pinned >= entered) return;

        car.Tie.PinChanged();
        if (pinned >= 0 && car.IsPlayer) roads[pinned].DeactivatePin();
        car.LastPinRoad = null;
        for (int i = entered; i <= entered + 1 && i < roads.Count; i++)
        {
            if (i < 0 || roads[i].Pin is null) continue;
            car.LastPinRoad = roads[i];
            if (car.IsPlayer) roads[i].ActivatePin();
            return;
        }
    }

    /// <summary>The first straight at or after <paramref name="road"/> on the road, else the piece itself.</summary>
    public RoadObject GetNextStraightRoad(RoadObject road)
    {
        var roads = ActiveRoads;
        int start = IndexOf(roads, road);
        if (start < 0) return road;
        for (int i = start; i < roads.Count; i++)
            if (roads[i].GetRoadType() == RoadTypes.Straight) return roads[i];
        return road;
    }

    private static int IndexOf(IReadOnlyList<RoadObject> roads, RoadObject road)
    {
        for (int i = 0; i < roads.Count; i++)
            if (roads[i] == road) return i;
        return -1;
    }
}
