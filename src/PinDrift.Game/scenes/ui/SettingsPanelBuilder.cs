using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Menu;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The gear in the start screen's bottom-right corner and the strip it unfolds to its left, holding the sound toggle.</summary>
internal static class SettingsPanelBuilder
{
    private static readonly Vector2 GearPosition = new(-100f, 110f);
    private const float GearSize = 130f;

    public static SettingsPanel Build(Transform parent)
    {
        var holder = UiParts.Child(parent, "Settings");
        RectTransform.Of(holder).Stretch();
        var root = holder.Transform;
        var strip = HudWidgets.Pill("Settings Strip", root, UiParts.Shade, GearPosition, new Vector2(0f, GearSize), pivot: new Vector2(1f, 0.5f));
        strip.RectTransform.SetAnchors(Vector2.UnitX);
        var sound = HudWidgets.Image("Sound Toggle", strip.Transform, MenuIcons.Speaker, Color.White, new Vector2(-150f, 0f), new Vector2(SettingsPanel.ButtonSize));
        sound.RectTransform.SetAnchors(new Vector2(1f, 0.5f));
        sound.RaycastTarget = true;
        var soundButton = sound.SceneObject.AddComponent<Button>();
        soundButton.TargetGraphic = sound;
        var line = HudWidgets.Image("Strike", sound.Transform, null, new Color(1f, 0.3f, 0.35f), Vector2.Zero, new Vector2(120f, 12f));
        line.Transform.LocalRotation = 45f;
        var soundState = sound.SceneObject.AddComponent(new ButtonStateUpdater { Image = sound, Line = line.SceneObject, OffColor = new Color(0.6f, 0.6f, 0.65f) });

        var gearPlate = HudWidgets.Image("Gear", root, HudSprites.Bubble, UiParts.Shade, GearPosition, new Vector2(GearSize), anchor: Vector2.UnitX);
        gearPlate.RaycastTarget = true;
        HudWidgets.Image("Icon", gearPlate.Transform, MenuIcons.Gear, UiParts.Ink, Vector2.Zero, new Vector2(GearSize * 0.72f));
        var gear = gearPlate.SceneObject.AddComponent<Button>();
        gear.TargetGraphic = gearPlate;

        return root.SceneObject.AddComponent(new SettingsPanel { Background = strip.RectTransform, SoundButton = soundButton, SoundState = soundState, SettingsButton = gear });
    }
}
