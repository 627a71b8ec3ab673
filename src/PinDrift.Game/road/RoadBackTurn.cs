using PinDrift.Engine;

namespace PinDrift.Game.Road;

/// <summary>
/// A loop that turns back and crosses over its own entry: an entry straight, a 270-degree swing round
/// the pin and an exit straight that passes over the entry. The walls before the turn number belong
/// to the piece's level of road, those after it (and the road after the piece) to the other level;
/// the number's trigger moves the car across. Its ideal release is the end of the loop
/// (<see cref="PerfectPoint"/>), ahead of the end of the exit straight.
/// </summary>
public sealed class RoadBackTurn : RoadTurn
{
    /// <summary>The shadow the crossing's upper road casts on the road below.</summary>
    public SceneObject EnterRoad { get; set; } = null!;

    /// <summary>The deck of the crossing's upper road; along the exit unless turned to show the entry on top.</summary>
    public SceneObject ExitRoad { get; set; } = null!;

    public Transform PerfectPoint { get; set; } = null!;

    /// <summary>The walls past the layer switch: the end of the loop and the exit straight.</summary>
    public List<SceneObject> ExitWalls { get; set; } = new();

    public override RoadTypes GetRoadType() => IsFlipped ? RoadTypes.LeftBackTurn : RoadTypes.RightBackTurn;

    public override Transform GetPerfectPoint() => PerfectPoint;

    public override float GetBaseRadius() => RoadGeometry.BackTurnRadius;

    /// <summary>
    /// On the upper level the road after the piece runs below, so the crossing turns to show the entry on
    /// top; the sprites keep their sorting layer and the walls take the physics layers.
    /// </summary>
    public override void ChangeSortLayer(string sortingLayer)
    {
        bool over = sortingLayer == RoadLayers.OVER_ROAD;
        EnterRoad.Transform.LocalRotation = over ? 270f : 0f;
        ExitRoad.Transform.LocalRotation = over ? 90f : 0f;
        SetPhysicsLayer(sortingLayer);
    }

    public override void ShowGems(int count) { }

    protected override void SetPhysicsLayer(string layerName)
    {
        base.SetPhysicsLayer(layerName);
        int other = SceneObject.Runtime.Layers.NameToLayer(RoadLayers.Other(layerName));
        foreach (var wall in ExitWalls) wall.Layer = other;
    }
}
