using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Session;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The mode button of the start overlay: "SOLO", or "RACE" with the player's level and its fill bar,
/// or, until enough solo runs are played, the locked race mode with how many games open it.
/// </summary>
internal static class ModeButtonBuilder
{
    private static readonly Vector2 Size = new(560f, 150f);
    private static readonly Color Pink = Paint.Hex("#FF4FA3");

    /// <summary>The button at <paramref name="position"/> from <paramref name="anchor"/> of the parent, its hint just under it.</summary>
    public static GameModeController Build(Transform parent, Vector2 position, Vector2 anchor)
    {
        var button = UiButtons.Plate(parent, "Mode Button", "", position, Size, anchor: anchor);
        var root = button.Transform;

        var solo = UiParts.Child(root, "Solo");
        HudWidgets.Text("Mode", solo.Transform, "SOLO", 72f, Color.White, new Vector2(0f, 6f), new Vector2(500f, 100f));

        var race = UiParts.Child(root, "Race");
        HudWidgets.Text("Mode", race.Transform, "RACE", 64f, Color.White, new Vector2(-120f, 6f), new Vector2(240f, 90f));
        var rank = HudWidgets.Text("Rank", race.Transform, "Level 1", 40f, UiParts.Accent, new Vector2(110f, 22f), new Vector2(240f, 56f));
        HudWidgets.Pill("Trough", race.Transform, HudSprites.BarTrough, new Vector2(110f, -26f), new Vector2(220f, 26f));
        var fill = HudWidgets.Image("Fill", race.Transform, HudSprites.Pill, HudSprites.BarFill, new Vector2(110f, -26f), new Vector2(212f, 18f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;

        var locked = UiParts.Child(root, "Locked");
        LockIcon(locked.Transform, new Vector2(-170f, 4f));
        HudWidgets.Text("Mode", locked.Transform, "RACE", 64f, Color.White.WithAlpha(0.75f), new Vector2(40f, 6f), new Vector2(300f, 90f));

        var mark = HudWidgets.Image("New", root, HudSprites.Bubble, Pink, new Vector2(Size.X / 2f - 16f, Size.Y / 2f - 16f), new Vector2(44f, 44f));
        var hint = HudWidgets.Text("Hint", parent, "Tap To Switch", 38f, UiParts.Muted, position + new Vector2(0f, -Size.Y / 2f - 34f), new Vector2(600f, 54f), anchor);

        return button.SceneObject.AddComponent(new GameModeController
        {
            SwitchButton = button,
            Background = button.TargetGraphic as Image,
            ButtonRoot = root,
            SinglePlayerContainer = solo,
            MultiplayerContainer = race,
            LockedContainer = locked,
            RankText = rank,
            RankFill = fill,
            TapToSwitchText = hint,
            NotificationMark = mark.SceneObject,
        });
    }

    /// <summary>A padlock drawn from a pill shackle and a body.</summary>
    private static void LockIcon(Transform parent, Vector2 at)
    {
        HudWidgets.Pill("Shackle", parent, Color.White.WithAlpha(0.85f), at + new Vector2(0f, 18f), new Vector2(44f, 60f));
        HudWidgets.Pill("Hole", parent, Paint.Hex("#2A1E4A"), at + new Vector2(0f, 18f), new Vector2(24f, 44f));
        HudWidgets.Pill("Body", parent, Color.White, at + new Vector2(0f, -12f), new Vector2(66f, 50f));
    }
}
