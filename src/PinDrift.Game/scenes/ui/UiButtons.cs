/*
 * Makes pressable objects by putting a Button and a press sound handler on the graphic that
 * catches the pointer. Plate does so on an image and Link on the text itself, while FreeGems
 * starts from Plate and adds its own contents and a GemBonusButton. Callers get the component back
 * and attach their own click handling.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Art.Road;
using PinDrift.Game.Hud.Bonus;
using PinDrift.Game.Scenes.Hud;
using PinDrift.Game.UI.Buttons;
using PinDrift.Game.UI.Sounds;

namespace PinDrift.Game.Scenes.UI;

/// <summary>The screens' buttons: a glossy plate with its label, pressed by the pointer with its press sounds, and the main ones by Space or Enter as well.</summary>
internal static class UiButtons
{
    public static Button Plate(Transform parent, string name, string label, Vector2 position, Vector2 size, float fontSize = 64f, bool keyboard = false, Vector2? anchor = null)
    {
        var plate = HudWidgets.Image(name, parent, RaceHudSprites.Button, Color.White, position, size, anchor);
        plate.RaycastTarget = true;
        // The label box is the plate less 40 by 30, so a 560 by 140 plate leaves 520 by 110 for
        // text.
        HudWidgets.Text("Label", plate.Transform, label, fontSize, Color.White, new Vector2(0f, 4f), size - new Vector2(40f, 30f));
        var button = plate.SceneObject.AddComponent<Button>(b => b.TargetGraphic = plate);
        plate.SceneObject.AddComponent<ButtonPressSoundHandler>();
        if (keyboard) plate.SceneObject.AddComponent(new KeyboardPress { Button = button });
        return button;
    }

    /// <summary>A quiet text button, for declining an offer.</summary>
    public static Button Link(Transform parent, string name, string label, Vector2 position)
    {
        var text = HudWidgets.Text(name, parent, label, 48f, UiParts.Muted, position, new Vector2(420f, 90f));
        // The text is the button's only graphic, so it has to catch the pointer itself.
        text.RaycastTarget = true;
        var button = text.SceneObject.AddComponent<Button>(b => b.TargetGraphic = text);
        text.SceneObject.AddComponent<ButtonPressSoundHandler>();
        return button;
    }

    /// <summary>The free-gems advert button, hidden until an offer shows it.</summary>
    public static GemBonusButton FreeGems(Transform parent, Vector2 position)
    {
        // The plate's own label stays empty because three separate parts fill it. Across the 560
        // width, the gem takes -235 to -145, the amount -140 to 60 and the word 60 to 240.
        var button = Plate(parent, "Free Gems", "", position, new Vector2(560f, 140f));
        HudWidgets.Image("Gem", button.Transform, RoadSprites.Gem, Color.White, new Vector2(-190f, 4f), new Vector2(90f, 90f));
        var amount = HudWidgets.Text("Amount", button.Transform, "+0", 64f, UiParts.Accent, new Vector2(-40f, 4f), new Vector2(200f, 100f));
        HudWidgets.Text("Free", button.Transform, "FREE", 52f, Color.White, new Vector2(150f, 4f), new Vector2(180f, 100f));
        var bonus = button.SceneObject.AddComponent(new GemBonusButton { EBonusPanelPlace = EBonusPanelPlace.FailScreen, Button = button, BonusAmountText = amount });
        // Hidden only after it is fully wired, so whoever shows it needs just the returned
        // component's object.
        button.SceneObject.SetActive(false);
        return bonus;
    }
}
