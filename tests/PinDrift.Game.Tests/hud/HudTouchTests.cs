using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Control.Inputs;
using PinDrift.Game.Scenes.Hud;

namespace PinDrift.Game.Tests.Hud;

/// <summary>The HUD lies over the whole touch area: its labels and plates must let touches through, its buttons must not.</summary>
public sealed class HudTouchTests
{
    [Fact]
    public void A_finger_on_a_hud_label_or_plate_holds_the_car_and_one_on_a_button_does_not()
    {
        var hud = new HudSceneFixture();
        var button = HudWidgets.Image("Pause", hud.Canvas.Transform, null, Color.White, new Vector2(400f, -800f), new Vector2(120f, 120f));
        button.RaycastTarget = true;
        button.SceneObject.AddComponent<Button>();
        hud.Scene.Frame();

        foreach (var graphic in new Graphic[] { hud.Distance.MeshPro!, hud.Hearts.Hearts[0], hud.Progress.BarImage!, hud.Progress.CurrentPointBgImage! })
            Assert.False(Touch(hud, graphic.RectTransform.ScreenRect.Center), graphic.SceneObject.Name);

        Assert.True(Touch(hud, button.RectTransform.ScreenRect.Center));
    }

    /// <summary>Puts a finger down at the point; whether the input reader set it aside as a touch on the UI.</summary>
    private static bool Touch(HudSceneFixture hud, Vector2 point)
    {
        var finger = hud.Scene.Finger;
        finger.PointerPosition = point;
        finger.PointerDown = true;
        hud.Scene.Frame();
        var input = InputManager.Instance!;
        bool setAside = !(input.LeftSideTouchingReading || input.RightSideTouchingReading);
        Assert.True(input.LeftSideTouchingReadingRegardless || input.RightSideTouchingReadingRegardless);
        Assert.Equal(setAside, UiSystem.IsPointerOverUi(point));
        finger.PointerDown = false;
        hud.Scene.Frame();
        return setAside;
    }
}
