using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Menu;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Consent;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The gear on the start screen's right edge and the strip it unfolds to its left, holding the sound toggle, the privacy button and the consent platform's settings button.</summary>
internal static class SettingsPanelBuilder
{
    // On the right edge, held to the screen's middle like the menu's button columns, in the row left free
    // under them and above the start prompt: the open strip, at its widest, lies over no other control
    // (the bottom row holds the mode button). With full consent; without it the holder drops by
    // UIConsentBannerMoveHandler.NO_CONSENT_DROP, still in that row.
    private static readonly Vector2 GearPosition = new(-100f, -335f + UIConsentBannerMoveHandler.NO_CONSENT_DROP);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);
    private const float GearSize = 130f;
    // One button's room on the strip, as wide as a step of its open width.
    private const float ButtonStep = (SettingsPanel.WideWidth - SettingsPanel.NarrowWidth);

    public static SettingsPanel Build(Transform parent)
    {
        var holder = UiParts.Child(parent, "Settings");
        RectTransform.Of(holder).Stretch();
        holder.AddComponent<UIConsentBannerMoveHandler>();
        var root = holder.Transform;
        var strip = HudWidgets.Pill("Settings Strip", root, UiParts.Shade, GearPosition, new Vector2(0f, GearSize), pivot: new Vector2(1f, 0.5f));
        strip.RectTransform.SetAnchors(RightMiddle);
        // A click between the open strip's toggles stays on the strip, never reaching the road behind it.
        strip.RaycastTarget = true;
        var (soundButton, soundState) = Toggle(strip.Transform, "Sound Toggle", MenuIcons.Speaker, -150f);
        var (consentButton, consentState) = Toggle(strip.Transform, "Privacy", MenuIcons.Shield, -150f - ButtonStep);
        var (cmpButton, cmpState) = Toggle(strip.Transform, "Privacy Settings", MenuIcons.Sliders, -150f - 2 * ButtonStep);

        var gearPlate = HudWidgets.Image("Gear", root, HudSprites.Bubble, UiParts.Shade, GearPosition, new Vector2(GearSize), anchor: RightMiddle);
        gearPlate.RaycastTarget = true;
        HudWidgets.Image("Icon", gearPlate.Transform, MenuIcons.Gear, UiParts.Ink, Vector2.Zero, new Vector2(GearSize * 0.72f));
        var gear = gearPlate.SceneObject.AddComponent<Button>();
        gear.TargetGraphic = gearPlate;

        return root.SceneObject.AddComponent(new SettingsPanel
        {
            Background = strip.RectTransform,
            SoundButton = soundButton,
            SoundState = soundState,
            ConsentButton = consentButton,
            ConsentState = consentState,
            CmpButton = cmpButton,
            CmpState = cmpState,
            SettingsButton = gear,
        });
    }

    /// <summary>A round toggle of the strip, its icon struck through while off.</summary>
    private static (Button Button, ButtonStateUpdater State) Toggle(Transform strip, string name, Sprite icon, float x)
    {
        var image = HudWidgets.Image(name, strip, icon, Color.White, new Vector2(x, 0f), new Vector2(SettingsPanel.ButtonSize));
        image.RectTransform.SetAnchors(new Vector2(1f, 0.5f));
        image.RaycastTarget = true;
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var line = HudWidgets.Image("Strike", image.Transform, null, new Color(1f, 0.3f, 0.35f), Vector2.Zero, new Vector2(120f, 12f));
        line.Transform.LocalRotation = 45f;
        var state = image.SceneObject.AddComponent(new ButtonStateUpdater { Image = image, Line = line.SceneObject, OffColor = new Color(0.6f, 0.6f, 0.65f) });
        return (button, state);
    }
}
