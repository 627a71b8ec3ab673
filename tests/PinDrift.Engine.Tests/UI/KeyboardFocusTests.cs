/*
 * Checks keyboard navigation between buttons: which one gets the focus, what Enter and the space
 * bar do to it, and what takes the focus away. ThreeButtons builds a column named b0 to b2 and
 * runs one frame, then the Press helper plays key strokes and the tests read
 * UiSystem.FocusedButton. The space bar has two roles here, clicking a focused button or standing
 * in for a finger, and two tests cover the two sides.
 */
using System.Numerics;
using PinDrift.Engine.UI;

namespace PinDrift.Engine.Tests.UI;

/// <summary>Moving the keyboard focus over the buttons on screen and pressing the focused one.</summary>
public class KeyboardFocusTests
{
    private static (EngineFixture Engine, Button[] Buttons, List<string> Clicks) ThreeButtons()
    {
        var engine = new EngineFixture();
        var canvas = UiKit.Canvas().SceneObject;
        var clicks = new List<string>();
        var buttons = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres at y 400, 100 and -200 with a height of 150, so the buttons do not overlap
            // and run from top to bottom in creation order.
            var button = UiKit.Image(canvas, $"b{i}", new Vector2(0f, 400f - i * 300f), new Vector2(300f, 150f)).SceneObject.AddComponent<Button>();
            // A local made anew in each pass. Capturing i instead would make all three handlers
            // see its final value, 3.
            string name = $"b{i}";
            button.OnClick += () => clicks.Add(name);
            buttons[i] = button;
        }
        engine.RunFrames(1);
        return (engine, buttons, clicks);
    }

    /// <summary>
    /// Holds the keys together for one frame and then releases them for one. The frame without keys
    /// makes a repeat of the same key count as a new stroke, and each call uses up two frames.
    /// </summary>
    private static void Press(EngineFixture engine, params Key[] keys)
    {
        foreach (var key in keys) engine.Platform.Input.Keys.Add(key);
        engine.RunFrames(1);
        foreach (var key in keys) engine.Platform.Input.Keys.Remove(key);
        engine.RunFrames(1);
    }

    /// <summary>
    /// With nothing focused, Tab or Down enters at b0 and Up enters at b2. Four Tabs go b0, b1, b2
    /// and round to b0, and Left from b0 wraps to b2.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Tab }, "b0")]
    [InlineData(new[] { Key.Tab, Key.Tab }, "b1")]
    [InlineData(new[] { Key.Tab, Key.Tab, Key.Tab, Key.Tab }, "b0")]
    [InlineData(new[] { Key.Down, Key.Right }, "b1")]
    [InlineData(new[] { Key.Up }, "b2")]
    [InlineData(new[] { Key.Tab, Key.Left }, "b2")]
    public void Tab_and_the_arrows_move_the_focus_in_drawing_order_wrapping_round(Key[] moves, string focused)
    {
        var (engine, buttons, _) = ThreeButtons();
        foreach (var key in moves) Press(engine, key);
        Assert.Equal(focused, UiSystem.FocusedButton?.Name);
        Assert.True(buttons.Single(b => b.Name == focused).IsFocused);
    }

    [Fact]
    public void Shift_tab_moves_back()
    {
        var (engine, _, _) = ThreeButtons();
        Press(engine, Key.Tab);
        Press(engine, Key.Tab);
        // Both keys go down in the same frame, so the shift is held when Tab is read.
        Press(engine, Key.LeftShift, Key.Tab);
        Assert.Equal("b0", UiSystem.FocusedButton?.Name);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_clicks_the_focused_button_and_the_space_bar_then_holds_no_finger(Key key)
    {
        var (engine, _, clicks) = ThreeButtons();
        Press(engine, Key.Tab);
        Press(engine, Key.Tab);
        engine.Platform.Input.Keys.Add(key);
        engine.RunFrames(1);
        // Checked while the key is still down: a space bar used by the focused button must not
        // also appear as a touch.
        Assert.Equal(0, Input.TouchCount);
        engine.Platform.Input.Keys.Remove(key);
        engine.RunFrames(1);
        // A single entry, so neither the key's release nor a later frame clicks again.
        Assert.Equal(["b1"], clicks);
    }

    [Fact]
    public void Without_a_focused_button_the_space_bar_is_a_finger_and_clicks_nothing()
    {
        var (engine, _, clicks) = ThreeButtons();
        engine.Platform.Input.Keys.Add(Key.Space);
        engine.RunFrames(1);
        Assert.Equal(1, Input.TouchCount);
        Assert.Equal(InputState.SpaceFinger, Input.GetTouch(0).FingerId);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Buttons_that_cannot_be_clicked_are_skipped_and_a_focused_one_loses_the_focus_only_when_it_goes_away()
    {
        var (engine, buttons, _) = ThreeButtons();
        buttons[1].Interactable = false;
        Press(engine, Key.Tab);
        Press(engine, Key.Tab);
        // The first Tab reaches b0 and the second passes over b1, which cannot be clicked.
        Assert.Same(buttons[2], UiSystem.FocusedButton);
        buttons[2].Interactable = false;
        engine.RunFrames(1);
        // Losing Interactable keeps a button from being reached, but does not take away a focus it
        // already has.
        Assert.Same(buttons[2], UiSystem.FocusedButton);
        buttons[2].SceneObject.SetActive(false);
        engine.RunFrames(1);
        Assert.Null(UiSystem.FocusedButton);
    }

    [Fact]
    public void A_dialog_canvas_keeps_the_focus_among_its_own_buttons()
    {
        var (engine, _, _) = ThreeButtons();
        var dialog = UiKit.Canvas("dialog", sortingOrder: 5);
        // Confines navigation to this canvas although the three buttons behind it are still
        // active.
        dialog.CapturesFocus = true;
        var ok = UiKit.Image(dialog.SceneObject, "ok", new Vector2(0f, -700f), new Vector2(200f, 100f)).SceneObject.AddComponent<Button>();
        engine.RunFrames(1);
        for (int i = 0; i < 3; i++)
        {
            Press(engine, Key.Tab);
            // The dialog has one button, so each further Tab wraps round to it again.
            Assert.Same(ok, UiSystem.FocusedButton);
        }
    }

    [Fact]
    public void A_pointer_press_ends_keyboard_navigation_and_a_button_that_opts_out_is_skipped()
    {
        var (engine, buttons, _) = ThreeButtons();
        buttons[0].Navigable = false;
        Press(engine, Key.Tab);
        Assert.Same(buttons[1], UiSystem.FocusedButton);
        // Scheduled relative to the frames already presented, because the helpers have used up
        // several. (10, 10) lies in a corner away from the buttons, so a press on empty screen is
        // enough to drop the focus.
        engine.Platform.Tape.Press(engine.Platform.FramesPresented + 1, new Vector2(10f, 10f)).Release(engine.Platform.FramesPresented + 2);
        engine.RunFrames(3);
        Assert.Null(UiSystem.FocusedButton);
        // With the focus gone, the space bar is no longer held for the UI.
        Assert.False(engine.Runtime.Input.SpaceTakenByUi);
    }
}
