using PinDrift.Engine;
using PinDrift.Game.Art.Cache;
using PinDrift.Game.Road;

namespace PinDrift.Game.Art.Road;

/// <summary>
/// The road's pictures, painted on first use (or read back from the kept pictures) and shared by every piece: each piece
/// kind's surface in the night and the fever look, the crossing overlays of the back turn, the
/// pin, arrow, finish, start, flag and gem decals, and the high-score line with its tag.
/// </summary>
public static class RoadSprites
{
    private static readonly Lazy<Sprite> deckNight = Pictures.Lazy("CrossingDeck", name => CrossingPainter.Deck(RoadLook.Night, name));
    private static readonly Lazy<Sprite> deckFever = Pictures.Lazy("CrossingDeckFever", name => CrossingPainter.Deck(RoadLook.Fever, name));
    private static readonly Lazy<Sprite> deckShadow = Pictures.Lazy("CrossingShadow", CrossingPainter.Shadow);
    private static readonly Lazy<Sprite> pin = Pictures.Lazy("Pin", DecalPainter.Pin);
    private static readonly Lazy<Sprite> arrow = Pictures.Lazy("SpeedArrow", DecalPainter.Arrow);
    private static readonly Lazy<Sprite> finishLine = Pictures.Lazy("FinishLine", DecalPainter.FinishLine);
    private static readonly Lazy<Sprite> startLine = Pictures.Lazy("StartLine", DecalPainter.StartLine);
    private static readonly Lazy<Sprite> flag = Pictures.Lazy("StartFlag", DecalPainter.Flag);
    private static readonly Lazy<Sprite> gem = Pictures.Lazy("Gem", DecalPainter.Gem);
    private static readonly Lazy<Sprite> highScoreLine = Pictures.Lazy("HighScoreLine", HighScorePainter.Line);
    private static readonly Lazy<Sprite> highScoreTag = Pictures.Lazy("HighScoreTag", HighScorePainter.Tag);

    /// <summary>The surface of <paramref name="shape"/>, walls and glow included; <paramref name="fever"/> picks the glowing look.</summary>
    public static Sprite Surface(PieceShape shape, bool fever)
    {
        return Pictures.Get(shape.Name + (fever ? "Fever" : "Night"), name => PiecePainter.Surface(shape, fever ? RoadLook.Fever : RoadLook.Night, name));
    }

    /// <summary>The bridge deck of a crossing, running along local x.</summary>
    public static Sprite CrossingDeck(bool fever) => fever ? deckFever.Value : deckNight.Value;

    public static Sprite CrossingShadow => deckShadow.Value;

    public static Sprite Pin => pin.Value;

    public static Sprite SpeedArrow => arrow.Value;

    public static Sprite FinishLine => finishLine.Value;

    public static Sprite StartLine => startLine.Value;

    public static Sprite StartFlag => flag.Value;

    public static Sprite Gem => gem.Value;

    /// <summary>The high-score line from wall to wall, white for its renderer's colour to tint.</summary>
    public static Sprite HighScoreLine => highScoreLine.Value;

    public static Sprite HighScoreTag => highScoreTag.Value;

    /// <summary>Colour of the high-score line while it waits.</summary>
    public static Color HighScoreColor { get; } = Paint.Hex("#FFC93C");

    /// <summary>Colour of the word on the high-score tag.</summary>
    public static Color HighScoreTagTextColor { get; } = Paint.Hex("#3A2200");

    /// <summary>Colour of the word that pops up when the best is beaten.</summary>
    public static Color NewBestColor { get; } = Paint.Hex("#FFF1A8");

    /// <summary>Colour of the speed arrows on a transition straight.</summary>
    public static Color ArrowColor { get; } = Paint.Hex("#7FF3FF").WithAlpha(0.85f);
}
