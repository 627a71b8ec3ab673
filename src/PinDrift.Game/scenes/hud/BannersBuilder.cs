/*
 * Builds two separate banners under a HUD root and returns the component that drives each. The
 * perfect banner is a picture with one empty label, while the comment strip holds a plate and
 * three ready-made words, one per grade. Both take their size from their sprite, so a change of
 * artwork resizes the text boxes with it. The public position and scale constants are for callers
 * that move the perfect banner between solo and race play.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Hud;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>The perfect banner over the upper road and the comment strip thrown across the middle of the screen.</summary>
internal static class BannersBuilder
{
    public static readonly Vector2 PerfectPosition = new(0f, 430f);

    /// <summary>In a race: right of the live ranking down the left, at the same height, three quarters the size.</summary>
    public static readonly Vector2 PerfectRacePosition = new(205f, 430f);

    public const float PerfectRaceScale = 0.75f;
    private static readonly Vector2 CommentPosition = new(0f, 200f);

    public static PerfectText BuildPerfect(Transform root)
    {
        var size = SpriteSize(HudSprites.PerfectBanner);
        var plate = HudWidgets.Image("PerfectBanner", root, HudSprites.PerfectBanner, Color.White, PerfectPosition, size);
        // The label starts empty and fills the whole plate, so whatever is written later is laid
        // out within the banner.
        HudWidgets.Text("Label", plate.Transform, "", 84f, Color.White, Vector2.Zero, size);
        plate.SceneObject.AddComponent<CanvasGroup>(group => group.BlocksRaycasts = false);
        return plate.SceneObject.AddComponent(new PerfectText { ScaleSize = 1f });
    }

    public static ThrowCommentHandler BuildComment(Transform root)
    {
        var size = SpriteSize(HudSprites.CommentBanner);
        // The strip itself has no picture. It is the common parent, so moving it carries the plate
        // and the words together.
        var strip = HudWidgets.Rect("ThrowComment", root, new Vector2(0.5f), CommentPosition, size);
        HudWidgets.Image("Plate", strip.Transform, HudSprites.CommentBanner, Color.White, Vector2.Zero, size);
        return strip.SceneObject.AddComponent(new ThrowCommentHandler
        {
            PerfectText = Comment(strip.Transform, "Perfect!", Paint.Hex("#FFFFFF"), size),
            GreatText = Comment(strip.Transform, "Great!", Paint.Hex("#FFF4B0"), size),
            GoodText = Comment(strip.Transform, "Good!", Paint.Hex("#D8FFF4"), size),
        });
    }

    /// <summary>
    /// The object name is the content without its exclamation mark: "Perfect!" is shown by an
    /// object called "Perfect".
    /// </summary>
    private static Text Comment(Transform parent, string content, Color color, Vector2 size) =>
        HudWidgets.Text(content.TrimEnd('!'), parent, content, 80f, color, Vector2.Zero, size);

    private static Vector2 SpriteSize(Sprite sprite) => sprite.Size;
}
