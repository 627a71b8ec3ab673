using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.Services.Consent;
using PinDrift.Game.UI.Consent;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The consent window in the chosen language: header, the text naming the company, accept and
/// "continue without" as two equal plates, and the terms and privacy links. Every text is shaped, so
/// each script draws with its own letter forms and direction.
/// </summary>
internal static class ConsentWindowBuilder
{
    private static readonly Vector2 PanelSize = new(960f, 1560f);

    public static ConsentPopup Build(UserConsentLanguage language, UserConsentSettings settings)
    {
        var (popup, panel) = PopupBuilder.Frame<ConsentPopup>("Consent Window", language.Header.Trim(), PanelSize);
        var description = HudWidgets.Text("Description", panel, language.DescriptionFor(settings.CompanyName), 46f, UiParts.Ink, new Vector2(0f, 250f), new Vector2(840f, 700f));
        description.WrapWords = true;
        description.Bold = false;
        description.LineSpacing = language.IsThai || language.IsHindi ? 1.25f : 1.1f;
        description.Alignment = language.IsRightToLeft ? TextAlignment.Right : TextAlignment.Center;

        popup.AcceptButton = UiButtons.Plate(panel, "Accept", language.Accept.Trim(), new Vector2(0f, -250f), new Vector2(680f, 150f), 60f);
        popup.DeclineButton = UiButtons.Plate(panel, "Decline", language.Decline.Trim(), new Vector2(0f, -430f), new Vector2(680f, 150f), 52f);
        popup.TermsButton = UiButtons.Link(panel, "Terms", language.TermsText, new Vector2(-220f, -640f));
        popup.PrivacyButton = UiButtons.Link(panel, "Privacy", language.PrivacyText, new Vector2(220f, -640f));
        foreach (var link in (ReadOnlySpan<Button>)[popup.TermsButton, popup.PrivacyButton])
        {
            var label = (Text)link.TargetGraphic!;
            label.FontSize = 40f;
            label.WrapWords = true;
        }
        popup.TermsLink = settings.TermsLink;
        popup.PrivacyLink = settings.PrivacyLink;
        var texts = new List<Text>();
        popup.SceneObject.GetComponentsInChildren(texts, includeInactive: true);
        foreach (var text in texts) text.Shaped = true;
        return popup;
    }
}
