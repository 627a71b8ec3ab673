/*
 * Checks that haptic requests end up as pulses recorded by the platform's rumble. One test clicks
 * a real button through the simulated pointer, the other calls the play-side request for every
 * haptic kind with its sink routed to the haptic manager. Both lean on static haptic state, so the
 * constructor resets the counts before each test and the second test puts the previous sink back
 * even when it fails.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Foundation;
using PinDrift.Game.Tests.Hud;
using PinDrift.Game.UI.Haptics;

namespace PinDrift.Game.Tests.UI;

/// <summary>Accepted haptic pulses reach a connected gamepad's motors through the platform's rumble.</summary>
public sealed class RumbleTests
{
    public RumbleTests() => HapticManager.ResetCounts();

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void A_button_press_rumbles_a_connected_pad_once_unless_haptics_are_off(bool connected, bool disabled, int pulses)
    {
        var hud = new HudSceneFixture();
        var rumble = hud.Scene.Engine.Platform.Rumble;
        rumble.IsConnected = connected;
        var button = UiButtons.Plate(hud.Canvas.Transform, "Try", "TRY", new Vector2(0f, -300f), new Vector2(400f, 120f));
        hud.Scene.Frame();
        // The flag is static, so each case sets it outright and does not depend on what an earlier
        // test left.
        HapticManager.IsDisabled = disabled;

        var finger = hud.Scene.Finger;
        finger.PointerPosition = button.GetComponent<Image>()!.RectTransform.ScreenRect.Center;
        finger.PointerDown = true;
        // Press and release get a frame each, so the UI sees the button go down before it comes
        // up.
        hud.Scene.Frame();
        finger.PointerDown = false;
        hud.Scene.Frame();

        var selection = HapticRumble.For(HapticTypes.Selection);
        // Repeating zero times gives an empty sequence, so the same assertion covers the silent
        // cases.
        Assert.Equal(Enumerable.Repeat(new RumblePulse(selection.Strength, selection.Seconds), pulses), rumble.Pulses);
    }

    [Fact]
    public void Each_kind_asked_by_play_gives_one_short_pulse_harder_knocks_stronger_and_none_gives_nothing()
    {
        var engine = new EngineFixture();
        engine.Platform.Rumble.IsConnected = true;
        engine.Host.RunFrame();
        var sink = HapticRequests.Sink;
        HapticRequests.Sink = type => HapticManager.Haptic(type);
        try
        {
            foreach (var type in Enum.GetValues<HapticTypes>()) HapticRequests.Haptic(type);
        }
        finally
        {
            HapticRequests.Sink = sink;
        }

        var pulses = engine.Platform.Rumble.Pulses;
        Assert.Equal(Enum.GetValues<HapticTypes>().Length - 1, pulses.Count);
        Assert.All(pulses, pulse =>
        {
            Assert.InRange(pulse.Strength, 0.05f, 1f);
            Assert.InRange(pulse.Seconds, 0.02f, 0.5f);
        });
        // The enum value serves as an index because the pulses were recorded in ascending enum
        // order; this holds only while the compared kinds count up from zero without gaps and the
        // silent kind comes after them.
        float Strength(HapticTypes type) => pulses[(int)type].Strength;
        Assert.True(Strength(HapticTypes.Selection) < Strength(HapticTypes.LightImpact));
        Assert.True(Strength(HapticTypes.LightImpact) < Strength(HapticTypes.MediumImpact));
        Assert.True(Strength(HapticTypes.MediumImpact) < Strength(HapticTypes.HeavyImpact));
    }
}
