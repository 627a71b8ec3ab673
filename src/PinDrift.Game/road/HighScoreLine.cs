using System.Globalization;
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Road;

/// <summary>
/// The line across a solo road where the player would beat the stored best, tagged "BEST" with that
/// score. One per scene: the road builder lays it on the turn whose number is one above the best, at
/// the turn's number, and the piece hands it back when it returns to the pool. A car crossing it sets
/// the animator's "NewBest" trigger; when that animation is over, the line goes off.
/// </summary>
public sealed class HighScoreLine : GameBehaviour
{
    private const string BestPrefix = "BEST ";

    public HighScoreAnimator HighscoreAnimator { get; set; } = null!;

    /// <summary>Kept upright on screen, at the middle of the line: it holds the tag and the word.</summary>
    public Transform Upright { get; set; } = null!;

    private RoadObject? host;

    /// <summary>The piece the line lies on; null while it is off the road.</summary>
    public RoadObject? Host => host;

    /// <summary>The score the line stands for.</summary>
    public int Best { get; private set; }

    public void SetBest(int best)
    {
        Best = best;
        HighscoreAnimator.Clip.tagText.Text = BestPrefix + best.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Lays the line across <paramref name="piece"/> at <paramref name="marker"/>, facing the way the road
    /// runs there, at the piece's size, on its physics layer and on <paramref name="sortingLayer"/>. The
    /// tag sits upright on the middle of the line, over the turn's faint number, until the car crosses.
    /// </summary>
    public void PlaceAt(RoadObject piece, Transform marker, string sortingLayer)
    {
        host = piece;
        SceneObject.Layer = piece.SceneObject.Layer;
        SceneObject.SetActive(true);
        float scale = MathF.Abs(piece.Transform.LocalScale.Z);
        Transform.Position = marker.Position;
        // From the marker's heading: a mirrored piece's marker has a mirrored frame.
        Transform.Rotation = PieceShape.RotationOf(marker.Up);
        Transform.LocalScale = new Vector3(scale, scale, scale);

        var clip = HighscoreAnimator.Clip;
        clip.line.SortingLayerName = sortingLayer;
        clip.tag.SortingLayerName = sortingLayer;
        clip.tagText.SortingLayerName = sortingLayer;
        Upright.Rotation = 0f;
        HighscoreAnimator.Rebind();
    }

    /// <summary>Takes the line off <paramref name="piece"/> as it goes back to the pool; nothing if the line lies elsewhere.</summary>
    public void Release(RoadObject piece)
    {
        if (host != piece) return;
        host = null;
        HighscoreAnimator.Rebind();
        SceneObject.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(RoadLayers.CAR_TAG)) HighscoreAnimator.SetTrigger(HighScoreAnimator.NEW_BEST_TRIGGER);
    }
}
