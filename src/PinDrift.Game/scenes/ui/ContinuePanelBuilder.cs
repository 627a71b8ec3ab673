/*
 * Builds the offer's canvas and returns its ContinuePanel already wired to the parts it works
 * with. The visible parts hang from one content group, and the ring, glow and button share a
 * countdown root inside it, so either set can be faded or moved as a whole. Overlapping siblings
 * are created from back to front, which makes the order of the calls part of the layout. The
 * component is added after its parts exist, then reset, and the canvas is switched off last.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Scenes.Hud;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The continue offer over the lower half of the end screen: "CONTINUE?" over a countdown ring on a
/// glow, the continue button inside the ring with its token face (a repair token and "n/1") or its advert
/// face ("WATCH AD"), the no-thanks link under it, and the loading note for an advert still loading.
/// Built inactive.
/// </summary>
internal static class ContinuePanelBuilder
{
    /// <summary>
    /// Above the end screen's 40, so the offer draws over that screen while both are shown.
    /// </summary>
    public const int SortingOrder = 45;

    private static readonly Vector2 RingCentre = new(0f, -570f);
    private static readonly Vector2 RingSize = new(380f, 380f);

    public static ContinuePanel Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "Continue Panel", SortingOrder);
        var group = UiParts.Group(canvas.Transform, "Content");
        var content = group.Transform;

        UiParts.Panel(content, "Plate", new Vector2(0.5f), new Vector2(0f, -580f), new Vector2(860f, 640f), new Color(0.05f, 0.06f, 0.15f, 0.96f));
        // The plate is 640 tall around -580, so its top edge is at -260; the rule, 6 tall around
        // -262, lies along that edge.
        UiParts.Panel(content, "Plate Rule", new Vector2(0.5f), new Vector2(0f, -262f), new Vector2(860f, 6f), UiParts.Accent);
        UiParts.ShadowedLabel(content, "Title", "CONTINUE?", new Vector2(0.5f), new Vector2(0f, -320f), 76f, UiParts.Ink);

        var ringRoot = HudWidgets.Rect("Countdown", content, new Vector2(0.5f), RingCentre, RingSize);
        var glow = HudWidgets.Image("Glow", ringRoot.Transform, HudSprites.Glow, UiParts.Accent.WithAlpha(0.8f), Vector2.Zero, RingSize * 1.7f);
        HudWidgets.Image("Trough", ringRoot.Transform, HudSprites.Bubble, Color.White.WithAlpha(0.16f), Vector2.Zero, RingSize);
        var ring = HudWidgets.Image("Ring", ringRoot.Transform, HudSprites.Bubble, UiParts.Accent, Vector2.Zero, RingSize);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // Covers the middle of the filled disc so that only a rim shows: 380 less 56 is 324, which
        // leaves a band 28 wide. It has to come after the ring and before the button, which at 270
        // leaves a further gap of 27.
        HudWidgets.Image("Hole", ringRoot.Transform, HudSprites.Bubble, Paint.Hex("#101433"), Vector2.Zero, RingSize - new Vector2(56f, 56f));

        var button = HudWidgets.Image("Continue", ringRoot.Transform, HudSprites.Bubble, Paint.Hex("#2FD27A"), Vector2.Zero, new Vector2(270f, 270f));
        button.RaycastTarget = true;
        var press = button.SceneObject.AddComponent<Button>();
        press.TargetGraphic = button;
        var tokenFace = HudWidgets.Rect("Token Face", button.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f)).SceneObject;
        HudWidgets.Image("Token", tokenFace.Transform, HudSprites.Heart, Color.White, new Vector2(0f, 40f), new Vector2(130f, 120f));
        // Hangs from the button, not from the token face, so switching that face off leaves the
        // count showing; it has to be hidden through its own reference.
        var count = HudWidgets.Text("Count", button.Transform, "0/1", 56f, Color.White, new Vector2(0f, -62f), new Vector2(220f, 76f));
        var adsFace = HudWidgets.Rect("Advert Face", button.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(300f, 300f)).SceneObject;
        HudWidgets.Text("Free", adsFace.Transform, "FREE", 76f, Color.White, new Vector2(0f, 30f), new Vector2(240f, 100f));
        HudWidgets.Text("Watch", adsFace.Transform, "WATCH AD", 40f, Color.White, new Vector2(0f, -52f), new Vector2(240f, 64f));

        var noThanks = UiButtons.Link(content, "No Thanks", "No thanks", new Vector2(0f, -830f));
        // The link's own group lets it be faded apart from the rest of the content.
        var noThanksGroup = noThanks.SceneObject.AddComponent<CanvasGroup>();

        // Centred on the ring and created after it, so the note covers the button when it is
        // switched on.
        var loading = UiParts.Panel(content, "Loading", new Vector2(0.5f), RingCentre, new Vector2(640f, 140f), new Color(0.02f, 0.02f, 0.06f, 0.95f));
        UiParts.Label(loading.Transform, "Text", "Loading advert...", new Vector2(0.5f), Vector2.Zero, 56f, UiParts.Ink, bold: true);
        loading.SceneObject.SetActive(false);

        var panel = canvas.SceneObject.AddComponent(new ContinuePanel
        {
            Group = group,
            NoThanksButton = noThanks,
            NoThanksGroup = noThanksGroup,
            CountdownRing = ring,
            CountdownImage = ringRoot.Transform,
            GlowImage = glow,
            ContinueButton = press,
            ReviveTokenCount = count,
            TokenImage = tokenFace,
            AdsImage = adsFace,
            LoadingPopup = loading.SceneObject,
        });
        panel.ResetImages();
        canvas.SceneObject.SetActive(false);
        return panel;
    }
}
