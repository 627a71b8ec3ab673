using System.Numerics;
using PinDrift.Engine;

namespace GarnixGames.Road;

/// <summary>A straight. On a level transition it shows speed arrows and carries gems down its centre line.</summary>
public sealed class RoadStraight : RoadObject
{
    private const float GarnixCentreY = 2.2f;
    private const float GarnixSpacing = 0.65f;
    private const int HighScoreLineSteps = 424;

    /// <summary>The speed arrows, shown while the straight pushes.</summary>
    public SceneObject arrows = null!;

    public List<SpriteRenderer> arrowSprites = new();

    /// <summary>Whether the straight pushes the car, and how hard.</summary>
    public bool HasForce { get; set; }

    public float Force { get; set; }

    public override RoadTypes GetRoadType() => RoadTypes.Straight;

    public void AddForce(float force)
    {
        Force = force;
        HasForce = true;
        arrows.SetActive(true);
    }

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        foreach (var sprite in arrowSprites) sprite.SortingLayerName = sortingLayer;
    }

    /// <summary>Lays the gems 0.65 apart along the centre line, centred on the middle of the straight.</summary>
    public override void ShowGarnixes(int count)
    {
        float first = GarnixCentreY - (count - 1) * GarnixSpacing / 2f;
        for (int i = 0; i < count; i++) SpawnGarnix(new Vector3(0f, first + GarnixSpacing * i, 0f));
    }

    /// <summary>Lays the line across the straight at a random point along it, in whole hundredths.</summary>
    public override void ShowHighScoreLine(HighScoreLine line)
    {
        HoldHighScoreLine(line, Transform, GetSortingLayerName());
        float along = Rng.Range(0, HighScoreLineSteps + 1) / 100f * Transform.LocalScale.Z;
        line.Transform.Position += new Vector3(line.Transform.Up * along, 0f);
    }

    protected override void Init()
    {
        base.Init();
        HasForce = false;
        Force = 0f;
        arrows.SetActive(false);
    }
}
