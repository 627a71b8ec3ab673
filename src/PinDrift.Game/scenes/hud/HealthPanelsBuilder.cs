/*
 * Lays out two rows of three hearts, a large one for the run and a small one on a badge, and fills
 * the lists of the panel components that own them. Both builders place hearts with the same
 * centring formula and make them through Heart, which stacks a fillable heart on a slot. They
 * differ in size, fill method and the break effects, which the large row alone has.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Hud.Hearts;

namespace PinDrift.Game.Scenes.Hud;

/// <summary>
/// The two heart panels: the run's row of hearts filling left to right, each with its break effect,
/// in the top-left corner; and the solo badge of small hearts filling round, in the lower-left corner.
/// </summary>
internal static class HealthPanelsBuilder
{
    private const int Hearts = 3;
    private const float HeartSize = 92f;
    private const float BadgeHeartSize = 44f;

    public static InGameHealthPanel BuildInGame(Transform top)
    {
        // Anchor and pivot are both the top-left corner, so the offset is the gap from that
        // corner: 40 in and 44 down.
        var row = HudWidgets.Rect("Hearts", top, new Vector2(0f, 1f), new Vector2(40f, -44f), new Vector2(Hearts * HeartSize, HeartSize), new Vector2(0f, 1f));
        return row.SceneObject.AddComponent<InGameHealthPanel>(panel =>
        {
            for (int i = 0; i < Hearts; i++)
            {
                // Children are anchored to the row's centre, so offsets run either side of zero:
                // for three hearts of 92 they are -92, 0 and 92. The 2f matters, as integer
                // division would turn 1.5 into 1 and shift the row.
                var centre = new Vector2((i + 0.5f - Hearts / 2f) * HeartSize, 0f);
                var heart = Heart(row.Transform, "Heart" + (i + 1), centre, HeartSize * 0.9f, FillMethod.Horizontal);
                panel.Hearts.Add(heart);
                // Added in the same pass as the heart, so index i means the same heart in both
                // lists.
                panel.Effects.Add(Effect(row.Transform, centre, HeartSize * 1.4f));
            }
        });
    }

    public static HealthPanel BuildBadge(Transform root)
    {
        // Three hearts of 44 plus 40 of padding make the badge 172 wide.
        var anchor = HudWidgets.Rect("HealthBadge", root, new Vector2(0f, 0f), new Vector2(40f, 60f), new Vector2(Hearts * BadgeHeartSize + 40f, 64f), new Vector2(0f, 0f));
        return anchor.SceneObject.AddComponent<HealthPanel>(panel =>
        {
            var plate = HudWidgets.Pill("Plate", anchor.Transform, HudSprites.BarTrough, Vector2.Zero, anchor.SizeDelta);
            // Root is the plate, not the object the panel sits on, so deactivating Root hides the
            // hearts but leaves the panel's own object active.
            panel.Root = plate.SceneObject;
            for (int i = 0; i < Hearts; i++)
            {
                var centre = new Vector2((i + 0.5f - Hearts / 2f) * BadgeHeartSize, 0f);
                var heart = Heart(plate.Transform, "Heart" + (i + 1), centre, BadgeHeartSize * 0.9f, FillMethod.Radial360);
                heart.FillOrigin = FillOrigin.Top;
                panel.Hearts.Add(heart);
            }
        });
    }

    /// <summary>The dark slot and the heart over it that fills by <paramref name="fill"/>.</summary>
    private static Image Heart(Transform parent, string name, Vector2 centre, float size, FillMethod fill)
    {
        // The width is given and the height follows the picture's proportions, which keeps the
        // heart undistorted. Slot and heart share this box so that they coincide.
        var box = new Vector2(size, size * HeartAspect);
        HudWidgets.Image(name + "Slot", parent, HudSprites.HeartSlot, Color.White, centre, box);
        var heart = HudWidgets.Image(name, parent, HudSprites.Heart, Color.White, centre, box);
        heart.Type = ImageType.Filled;
        heart.FillMethod = fill;
        return heart;
    }

    private static SceneObject Effect(Transform parent, Vector2 centre, float size)
    {
        var burst = HudWidgets.Image("Break", parent, HudSprites.HeartBurst, Paint.Hex("#FF8FA8"), centre, new Vector2(size));
        burst.SceneObject.AddComponent<HeartEffect>(effect => effect.Burst = burst);
        // Starts inactive, so no burst shows over a heart until its object is activated.
        burst.SceneObject.SetActive(false);
        return burst.SceneObject;
    }

    /// <summary>Height over width of the heart pictures.</summary>
    private static float HeartAspect => HudSprites.Heart.Size.Y / HudSprites.Heart.Size.X;
}
