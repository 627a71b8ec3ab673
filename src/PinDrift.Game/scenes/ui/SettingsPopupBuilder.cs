/*
 * Fills the shared popup frame for the pause dialog and the rating prompt. Pause and Rating each
 * start with PopupBuilder.Frame, which needs a live popup manager and throws without one, then add
 * controls to the panel and hand them to the popup's fields. Both are passed elsewhere as
 * templates, so each call must build a new, still inactive dialog.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Menu;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Buttons;
using PinDrift.Game.UI.Popups.Rating;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The dialogs built from the popup frame: the pause dialog with its sound toggle, resume button and privacy links, and the rating prompt.</summary>
internal static class SettingsPopupBuilder
{
    private const float LINKS_Y = -290f;
    // Two links side by side within the dialog's 760 units, a gap between them.
    private const float LINK_OFFSET = 180f;
    /// <summary>
    /// With the offset of 180 the links span -345 to -15 and 15 to 345: a gap of 30, and 35 left to
    /// each side of the panel.
    /// </summary>
    private const float LINK_WIDTH = 330f;

    public static SettingsPopUp Pause()
    {
        var (popup, panel) = PopupBuilder.Frame<SettingsPopUp>("Settings Popup", "PAUSED", new Vector2(760f, 700f));
        var sound = UiButtons.Plate(panel, "Sound", "", new Vector2(0f, 40f), new Vector2(520f, 130f));
        var soundState = SoundToggleLook(sound, "SOUND ON", "SOUND OFF");
        var resume = UiButtons.Plate(panel, "Resume", "RESUME", new Vector2(0f, -160f), new Vector2(520f, 150f), 70f);
        popup.SoundButton = sound;
        popup.SoundButtonSU = soundState;
        popup.ResumeButton = resume;
        // Both places for the privacy link are handed over: centred while it is the only link,
        // left when the partners link shows beside it. This comes before the link is made, which
        // reads PrivacyAlone as its starting place.
        popup.PrivacyAlone = new Vector2(0f, LINKS_Y);
        popup.PrivacyBeside = new Vector2(-LINK_OFFSET, LINKS_Y);
        popup.PrivacyButton = LinkBeside(panel, "Privacy", "Privacy", popup.PrivacyAlone);
        popup.CmpButton = LinkBeside(panel, "Privacy Settings", "Partners", new Vector2(LINK_OFFSET, LINKS_Y));
        // Hidden at first, which matches the privacy link starting in the centre.
        popup.CmpButton.SceneObject.SetActive(false);
        return popup;
    }

    private static Button LinkBeside(Transform panel, string name, string label, Vector2 position)
    {
        var link = UiButtons.Link(panel, name, label, position);
        var rect = RectTransform.Of(link.SceneObject);
        // Only the width is replaced; the height stays as UiButtons.Link made it.
        rect.SizeDelta = rect.SizeDelta with { X = LINK_WIDTH };
        return link;
    }

    public static PopupRating Rating()
    {
        var (popup, panel) = PopupBuilder.Frame<PopupRating>("Rating Popup", "ENJOYING PINDRIFT?", new Vector2(900f, 760f));
        HudWidgets.Text("Ask", panel, "A rating on the game's page helps other drivers find it.", 46f, UiParts.Muted, new Vector2(0f, 110f), new Vector2(760f, 160f)).WrapWords = true;
        popup.OkButton = UiButtons.Plate(panel, "Ok", "RATE IT", new Vector2(0f, -90f), new Vector2(520f, 150f), 70f);
        // The popup and the LinkButton share this one button, the latter holding the store page's
        // address.
        popup.OkButton.SceneObject.AddComponent(new LinkButton { Button = popup.OkButton, Link = ReviewManager.STORE_URL });
        popup.NoThanksButton = UiButtons.Link(panel, "No Thanks", "Not now", new Vector2(0f, -260f));
        return popup;
    }

    /// <summary>Gives a toggle plate its speaker icon, its caption and the strike-through drawn while off.</summary>
    public static ButtonStateUpdater SoundToggleLook(Button button, string onText, string offText)
    {
        // The plate's target graphic has to be an Image; another kind of graphic makes the cast
        // throw.
        var plate = (Image)button.TargetGraphic!;
        // Inactive objects are searched too, because a dialog's frame is switched off while it is
        // being built. A plate without a caption is accepted and leaves Label null.
        var label = button.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.RectTransform.AnchoredPosition = new Vector2(50f, 4f);
        var icon = HudWidgets.Image("Icon", button.Transform, MenuIcons.Speaker, Color.White, new Vector2(-180f, 4f), new Vector2(84f, 84f));
        // A child of the icon, so it stays centred on it; the plate, not the icon, is what the
        // updater gets as its Image.
        var line = HudWidgets.Image("Strike", icon.Transform, null, new Color(1f, 0.3f, 0.35f), Vector2.Zero, new Vector2(110f, 12f));
        line.Transform.LocalRotation = 45f;
        return button.SceneObject.AddComponent(new ButtonStateUpdater
        {
            Image = plate, Line = line.SceneObject, Label = label, OnText = onText, OffText = offText,
            OnColor = Color.White, OffColor = new Color(0.55f, 0.55f, 0.6f),
        });
    }
}
