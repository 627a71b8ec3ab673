/*
 * Presses a real button through the simulated pointer and checks that the haptic manager records
 * one selection pulse, or none when the button is not interactable or haptics are off.
 */
using System.Numerics;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Hud;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.Tests.UI;

/// <summary>A finger going down on a screen button gives one selection pulse, as a click reaches it.</summary>
public sealed class ButtonHapticTests
{
    /// <summary>
    /// The counts are static and outlive a test, while xUnit builds a new instance for each case,
    /// so each starts from zero.
    /// </summary>
    public ButtonHapticTests() => HapticManager.ResetCounts();

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void A_press_pulses_once_on_a_live_button_with_haptics_on(bool interactable, bool disabled, int pulses)
    {
        var hud = new HudSceneFixture();
        var button = UiButtons.Plate(hud.Canvas.Transform, "Try", "TRY", new Vector2(0f, -300f), new Vector2(400f, 120f));
        button.Interactable = interactable;
        // Plays a frame with the button in place before its screen rectangle is read for the
        // pointer.
        hud.Scene.Frame();
        HapticManager.IsDisabled = disabled;

        var finger = hud.Scene.Finger;
        finger.PointerPosition = button.GetComponent<Image>()!.RectTransform.ScreenRect.Center;
        finger.PointerDown = true;
        hud.Scene.Frame();
        finger.PointerDown = false;
        hud.Scene.Frame();

        // Compares the whole list, so a second pulse on release would fail too; zero pulses means
        // an empty list.
        Assert.Equal(Enumerable.Repeat(HapticTypes.Selection, pulses), HapticManager.RecentPulses());
    }
}
