using PinDrift.Engine;
using PinDrift.Game.Road;

namespace PinDrift.Game.Art.Road;

/// <summary>
/// The road's pictures, painted once per process on first use and shared by every piece: each piece
/// kind's surface in the night and the fever look, the crossing overlays of the back turn, the
/// pin, arrow, finish, start, flag and gem decals, and the high-score line with its tag.
/// </summary>
public static class RoadSprites
{
    private static readonly Dictionary<string, Lazy<Sprite>> surfaces = new();
    private static readonly Lazy<Sprite> deckNight = new(() => CrossingPainter.Deck(RoadLook.Night, "CrossingDeck"));
    private static readonly Lazy<Sprite> deckFever = new(() => CrossingPainter.Deck(RoadLook.Fever, "CrossingDeckFever"));
    private static readonly Lazy<Sprite> deckShadow = new(() => CrossingPainter.Shadow("CrossingShadow"));
    private static readonly Lazy<Sprite> pin = new(() => DecalPainter.Pin("Pin"));
    private static readonly Lazy<Sprite> arrow = new(() => DecalPainter.Arrow("SpeedArrow"));
    private static readonly Lazy<Sprite> finishLine = new(() => DecalPainter.FinishLine("FinishLine"));
    private static readonly Lazy<Sprite> startLine = new(() => DecalPainter.StartLine("StartLine"));
    private static readonly Lazy<Sprite> flag = new(() => DecalPainter.Flag("StartFlag"));
    private static readonly Lazy<Sprite> gem = new(() => DecalPainter.Gem("Gem"));
    private static readonly Lazy<Sprite> highScoreLine = new(() => HighScorePainter.Line("HighScoreLine"));
    private static readonly Lazy<Sprite> highScoreTag = new(() => HighScorePainter.Tag("HighScoreTag"));

    /// <summary>The surface of <paramref name="shape"/>, walls and glow included; <paramref name="fever"/> picks the glowing look.</summary>
    public static Sprite Surface(PieceShape shape, bool fever)
    {
        string name = shape.Name + (fever ? "Fever" : "Night");
        Lazy<Sprite>? sprite;
        lock (surfaces)
            if (!surfaces.TryGetValue(name, out sprite))
                surfaces[name] = sprite = new Lazy<Sprite>(() => PiecePainter.Surface(shape, fever ? RoadLook.Fever : RoadLook.Night, name));
        return sprite.Value;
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
