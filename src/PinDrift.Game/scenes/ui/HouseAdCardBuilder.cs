/*
 * Builds the full-screen house advert on its own canvas, from back to front: backdrop and floor,
 * glow and car, texts, then the countdown and the close button. The parts that change while the
 * advert runs are handed to a HouseAdCard component together with the loaded car roster. The
 * canvas is switched off last, so the caller has to activate it to show the card.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Art.Hud;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Scenes.Hud;

namespace PinDrift.Game.Scenes.UI;

/// <summary>
/// The house advert's card over everything but the message toast: a night-blue showroom with one car
/// large on a glow, its name, the advert's tag, a countdown ring in the corner and the close button
/// that replaces it. The whole card takes the pointer, so no touch reaches the game behind. Built inactive.
/// </summary>
internal static class HouseAdCardBuilder
{
    /// <summary>
    /// Below the focus ring's order of 95, so the keyboard ring still draws over the card.
    /// </summary>
    public const int SortingOrder = 85;

    /// <summary>
    /// Offset from the top right corner, shared by the countdown and the close button so that both
    /// occupy the same spot.
    /// </summary>
    private static readonly Vector2 RingPosition = new(-110f, -150f);

    public static HouseAdCard Build(Scene scene)
    {
        var canvas = UiParts.Canvas(scene, "House Advert", SortingOrder);
        var content = canvas.Transform;
        var backdrop = UiParts.Panel(content, "Backdrop", new Vector2(0.5f), Vector2.Zero, new Vector2(4000f, 4000f), Paint.Hex("#0B0A24"));
        backdrop.RaycastTarget = true;
        // Centred at -1070 with a half height of 1000, the floor has its top edge at -70, exactly
        // where the pink line is drawn. Move the two together.
        UiParts.Panel(content, "Floor", new Vector2(0.5f), new Vector2(0f, -1070f), new Vector2(4000f, 2000f), Paint.Hex("#17123D"));
        UiParts.Panel(content, "Floor Line", new Vector2(0.5f), new Vector2(0f, -70f), new Vector2(4000f, 6f), Paint.Hex("#FF4FA3"));
        HudWidgets.Image("Glow", content, HudSprites.Glow, Paint.Hex("#5EE7FF").WithAlpha(0.85f), new Vector2(0f, 180f), new Vector2(1100f, 1100f));
        var car = HudWidgets.Image("Car", content, null, Color.White, new Vector2(0f, 180f), new Vector2(380f, 640f));
        car.Transform.LocalRotation = -18f;

        HudWidgets.Pill("Tag", content, UiParts.Accent, new Vector2(-400f, 860f), new Vector2(150f, 70f));
        HudWidgets.Text("Tag Text", content, "AD", 44f, Paint.Hex("#0E1A3A"), new Vector2(-400f, 862f), new Vector2(150f, 70f));
        UiParts.Label(content, "Headline", "NEW IN THE GARAGE", new Vector2(0.5f), new Vector2(0f, 690f), 64f, UiParts.Muted, bold: true);
        var name = UiParts.ShadowedLabel(content, "Car Name", "", new Vector2(0.5f), new Vector2(0f, -190f), 120f, UiParts.Ink);
        UiParts.Label(content, "Tagline", "Swing it round every pin", new Vector2(0.5f), new Vector2(0f, -320f), 56f, UiParts.Muted);
        var note = UiParts.Label(content, "Reward Note", "Reward earned: close to collect", new Vector2(0.5f), new Vector2(0f, -560f), 52f, UiParts.Accent, bold: true);

        var ringHolder = HudWidgets.Rect("Countdown", content, new Vector2(1f, 1f), RingPosition, new Vector2(150f, 150f));
        HudWidgets.Image("Ring Trough", ringHolder.Transform, HudSprites.Bubble, Color.White.WithAlpha(0.18f), Vector2.Zero, new Vector2(150f, 150f));
        // The ring is a filled disc between two others: the pale trough behind it and the
        // backdrop-coloured hole in front. The 118 wide hole on the 150 wide disc leaves a band of
        // 16, so the creation order must stay trough, ring, hole.
        var ring = HudWidgets.Image("Ring", ringHolder.Transform, HudSprites.Bubble, UiParts.Accent, Vector2.Zero, new Vector2(150f, 150f));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        HudWidgets.Image("Ring Hole", ringHolder.Transform, HudSprites.Bubble, Paint.Hex("#0B0A24"), Vector2.Zero, new Vector2(118f, 118f));
        var count = HudWidgets.Text("Seconds", ringHolder.Transform, "5", 64f, UiParts.Ink, Vector2.Zero, new Vector2(120f, 100f));

        var close = UiButtons.Plate(content, "Close", "X", Vector2.Zero, new Vector2(150f, 150f), fontSize: 70f);
        var closeRect = RectTransform.Of(close.SceneObject);
        // The plate takes no anchor, so the button is pinned to the top right corner afterwards.
        // The anchors come before the position, which is measured from them.
        closeRect.SetAnchors(new Vector2(1f, 1f));
        closeRect.AnchoredPosition = RingPosition;

        var card = canvas.SceneObject.AddComponent(new HouseAdCard
        {
            CarImage = car,
            CarName = name,
            CountdownRing = ring,
            CountdownText = count,
            CloseButton = close,
            RewardNote = note,
            Cars = CarRosterAsset.Load(),
        });
        canvas.SceneObject.SetActive(false);
        return card;
    }
}
