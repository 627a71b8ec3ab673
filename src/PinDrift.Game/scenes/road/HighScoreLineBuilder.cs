/*
 * Assembles the marker under one root whose position and rotation are left unset here. The band
 * and the trigger follow that root directly, while the tag and the word hang from a child that can
 * be turned on its own. Build makes the renderers first, hands them to the clip, the clip to the
 * animator and the animator to the returned component, so each step needs the one before it. The
 * root is switched off only once all of this is wired.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Road;

namespace PinDrift.Game.Scenes.Road;

/// <summary>
/// Lays out the scene's high-score line, switched off until the road builder lays it: the band across
/// the road with its trigger, the "BEST" tag on its middle and the hidden "NEW BEST!" word with its
/// shadow, both upright on screen, and the animator that plays the new best.
/// </summary>
public static class HighScoreLineBuilder
{
    /// <summary>
    /// Higher than the orders 0 to 8 that PieceParts defines for surfaces, decks and decals on the
    /// same layer; the tag's plate and text follow at 21 and 22.
    /// </summary>
    private const int LineOrder = 20;
    private const float TriggerDepth = 0.4f;
    private const float TagTextSize = 0.42f;
    private const float WordSize = 0.95f;
    /// <summary>
    /// Reaches only the clip, as labelRest: the word itself is laid out at height zero.
    /// </summary>
    private const float WordRestHeight = 0.7f;
    private const float WordShadowOffset = 0.06f;
    private const string Word = "NEW BEST!";
    private static readonly Color WordShadowColor = new(0.1f, 0.03f, 0.16f, 0.7f);

    public static HighScoreLine Build(Scene scene)
    {
        var root = new SceneObject("HighScoreLine", scene);
        var line = PieceParts.Sprite(root, "Line", RoadSprites.HighScoreLine, Vector2.Zero, LineOrder);
        var upright = PieceParts.Child(root, "Upright", Vector2.Zero);

        var tagPoint = PieceParts.Child(upright, "Tag", Vector2.Zero);
        var tag = PieceParts.Sprite(tagPoint, "TagPlate", RoadSprites.HighScoreTag, Vector2.Zero, LineOrder + 1);
        var tagText = Text(tagPoint, "TagText", TagTextSize, RoadSprites.HighScoreTagTextColor, RoadLayers.ROAD, LineOrder + 2);
        var word = Text(upright, "NewBest", WordSize, RoadSprites.NewBestColor, "Effects", 0);
        word.Text = Word;
        // A child of the word, so it moves and scales with it; order -1 keeps it behind the word's
        // 0 on the shared layer.
        var shadow = Text(word.SceneObject, "Shadow", WordSize, WordShadowColor, "Effects", -1);
        shadow.Text = Word;
        shadow.Transform.LocalPosition = new Vector3(WordShadowOffset, -WordShadowOffset, 0f);

        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        // No offset is set, so the box reaches 0.2 to either side of the band's middle.
        trigger.Size = new Vector2(RoadGeometry.RoadWidth, TriggerDepth);

        var clip = new NewBestClip
        {
            line = line,
            tag = tag,
            tagText = tagText,
            label = word,
            labelShadow = shadow,
            labelShadowColor = WordShadowColor,
            lineColor = RoadSprites.HighScoreColor,
            tagTextColor = RoadSprites.HighScoreTagTextColor,
            labelRest = new Vector3(0f, WordRestHeight, 0f),
        };
        var animator = root.AddComponent(new HighScoreAnimator { Clip = clip });
        animator.Rebind();
        var highScoreLine = root.AddComponent(new HighScoreLine
        {
            HighscoreAnimator = animator,
            Upright = upright.Transform,
        });
        root.SetActive(false);
        return highScoreLine;
    }

    private static TextMesh Text(SceneObject parent, string name, float size, Color color, string layer, int order)
    {
        var text = PieceParts.Child(parent, name, Vector2.Zero).AddComponent<TextMesh>();
        text.FontSize = size;
        text.Bold = true;
        text.Color = color;
        text.SortingLayerName = layer;
        text.SortingOrder = order;
        return text;
    }
}
