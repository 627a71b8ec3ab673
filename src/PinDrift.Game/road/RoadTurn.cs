using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Game.Road;

/// <summary>
/// A quarter turn to the right about a pin at local (r, 0), or to the left when mirrored. It carries
/// the turn's number and the trigger that scores it.
/// </summary>
public class RoadTurn : RoadObject
{
    private const float IndexAlpha = 0.3f;

    /// <summary>Mirrored: a left turn.</summary>
    public bool IsFlipped { get; set; }

    public PointIndexText RoadIndexText { get; set; } = null!;

    /// <summary>The object of the turn-number trigger, on the piece's physics layer.</summary>
    public SceneObject IndexTrigger { get; set; } = null!;

    public override RoadTypes GetRoadType() => IsFlipped ? RoadTypes.LeftHalfTurn : RoadTypes.RightHalfTurn;

    public override float GetBaseRadius() => RoadGeometry.TurnRadius;

    /// <summary>Mirrors the piece into a left turn, or back, keeping the size of its scale.</summary>
    public void SetFlip(bool flipped)
    {
        IsFlipped = flipped;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(flipped ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), MathF.Abs(scale.Y), MathF.Abs(scale.Z));
    }

    /// <summary>Paints the number upright on screen, unmirrored, at the piece's size, in the level's colour at alpha 0.3.</summary>
    public override void SetPointIndex(int index, Color textColor)
    {
        RoadIndexText.Index = index;
        var text = RoadIndexText.Transform;
        text.Rotation = 0f;
        text.LocalScale = new Vector3(Transform.LocalScale.X < 0f ? -1f : 1f, 1f, 1f);
        RoadIndexText.SetColor(textColor.WithAlpha(IndexAlpha));
    }

    public override void ShowIndexPoint() => RoadIndexText.SetColor(RoadIndexText.GetColor().WithAlpha(IndexAlpha));

    public override void HideIndexPoint() => RoadIndexText.SetColor(RoadIndexText.GetColor().WithAlpha(0f));

    public override void ChangeSortLayer(string sortingLayer)
    {
        base.ChangeSortLayer(sortingLayer);
        RoadIndexText.ChangeSortingLayer(sortingLayer);
    }

    /// <summary>Lays the gems on the arc, 10 degrees apart, ending a random way short of the exit.</summary>
    public override void ShowGems(int count) => LayGemsOnArc(count, MathF.Max(5f, Rng.Range(10f * (count - 1), 80f)));

    /// <summary>Lays the line on the turn's number, where a car crossing it takes that number as its score.</summary>
    public override void ShowHighScoreLine(HighScoreLine line) => HoldHighScoreLine(line, IndexTrigger.Transform, RoadIndexText.Text.SortingLayerName);

    /// <summary>
    /// Lays gems on the centre line at angle a, a - 10, ... degrees, where a = 0 is the end of a
    /// quarter turn and a = 90 its entry.
    /// </summary>
    protected void LayGemsOnArc(int count, float firstAngle)
    {
        float r = GetBaseRadius();
        float a = firstAngle;
        for (int i = 0; i < count; i++, a -= 10f)
        {
            float radians = a * (MathF.PI / 180f);
            SpawnGem(new Vector3(r - r * MathF.Sin(radians), r * MathF.Cos(radians), 0f));
        }
    }

    protected override void SetPhysicsLayer(string layerName)
    {
        base.SetPhysicsLayer(layerName);
        IndexTrigger.Layer = SceneObject.Layer;
    }

    /// <summary>Stops the number's animation first; the piece comes back unmirrored.</summary>
    protected override void CleanUp()
    {
        RoadIndexText.Reset();
        base.CleanUp();
        IsFlipped = false;
    }
}
