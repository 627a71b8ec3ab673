using PinDrift.Game.Economy.Profile;

namespace PinDrift.Game.Road;

public sealed partial class RoadCreator
{
    /// <summary>The scene's one high-score line; null in scenes without one.</summary>
    public HighScoreLine? HighScoreLine { get; set; }

    /// <summary>
    /// In a solo run with a stored best above 0, lays the high-score line on the piece numbered one
    /// above the best: crossing that number is what beats it.
    /// </summary>
    private void PlaceHighScoreLine(RoadObject piece)
    {
        if (HighScoreLine is null || isMultiplayer) return;
        float best = PlayerProfile.Current.Best;
        if (best <= 0f || PointCount != (int)best + 1) return;
        HighScoreLine.SetBest((int)best);
        piece.ShowHighScoreLine(HighScoreLine);
    }
}
