using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Road;

/// <summary>A straight. On a level transition it shows speed arrows and carries gems down its centre line.</summary>
public sealed class RoadStraight : RoadObject
{
    private const float GemCentreY = 2.2f;
    private const float GemSpacing = 0.65f;
    private const int HighScoreLineSteps = 424;

    /// <summary>The speed arrows, shown while the straight pushes.</summary>
    public SceneObject Arrows { get; set; } = null!;

    public List<SpriteRenderer> ArrowSprites { get; set; } = new();

    /// <summary>Whether the straight pushes the car, and how hard.</summary>
    public bool HasForce { get; set; }

    public float Force { get; set; }

    public override RoadTypes GetRoadType() => RoadTypes.Straight;

    public void AddForce(float force)
    {
        Force = force;
        HasForce = true;
        Arrows.SetActive(true);
    }

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        foreach (var sprite in ArrowSprites) sprite.SortingLayerName = sortingLayer;
    }

    /// <summary>Lays the gems 0.65 apart along the centre line, centred on the middle of the straight.</summary>
    public override void ShowGems(int count)
    {
        float first = GemCentreY - (count - 1) * GemSpacing / 2f;
        for (int i = 0; i < count; i++) SpawnGem(new Vector3(0f, first + GemSpacing * i, 0f));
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
        Arrows.SetActive(false);
    }
}
