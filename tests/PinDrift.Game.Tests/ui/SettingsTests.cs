/*
 * Boots the game and works the sound switch, the gear and the keyboard focus as a player would,
 * checking the stored value, the announced change and the drawn state together. A listener on the
 * static sound event collects announcements for the length of each test. The gear is locked while
 * it turns, so the tests wait out the animation before pressing it again. The last test skips the
 * game and reads stored values through a bare engine runtime.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Haptics;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Settings;

namespace PinDrift.Game.Tests.UI;

/// <summary>The sound switch on the start screen's strip and in the pause dialog, clicked through the pointer.</summary>
public sealed class SettingsTests : BootedGameTests
{
    private static SettingsPanel Panel => ObjectFinder.FindFirstObjectOfType<SettingsPanel>()!;

    /// <summary>
    /// Holds the announced values in order; true means sound was disabled.
    /// </summary>
    private readonly List<bool> announced = new();

    /// <summary>
    /// The event is static and would keep calling this instance after the test, so Dispose must
    /// unsubscribe.
    /// </summary>
    public SettingsTests() => SoundSettings.SoundSettingChanged += Record;

    private void Record(bool disabled) => announced.Add(disabled);

    public override void Dispose()
    {
        SoundSettings.SoundSettingChanged -= Record;
        base.Dispose();
    }

    [Fact]
    public void The_gear_unfolds_the_strip_and_its_sound_toggle_is_stored_announced_and_kept_after_a_restart()
    {
        var game = new BootedGame(SettingsFile);
        Assert.False(SoundSettings.IsSoundDisabled);
        game.Click(Panel.SettingsButton!);
        Assert.True(Panel.IsOpen);
        Assert.False(Panel.SettingsButton!.Interactable);
        game.Frames(30);
        Assert.True(Panel.SettingsButton.Interactable);
        Assert.Equal(SettingsPanel.NarrowWidth, Panel.Background!.SizeDelta.X, 1);
        Assert.False(Panel.CmpButton!.SceneObject.ActiveSelf);

        // Drops anything announced while booting, leaving the click as the sole source of the
        // entry checked below.
        announced.Clear();
        game.Click(Panel.SoundButton!);
        Assert.False(game.Game.IsStarted);
        Assert.True(SoundSettings.IsSoundDisabled);
        // Zero stands for sound off; the default of -1 would show that nothing was stored.
        Assert.Equal(0, game.Settings.GetInt("SoundSettingKey", -1));
        Assert.Equal([true], announced);
        Assert.True(Panel.SoundState!.Line!.ActiveSelf);

        // The first game's store is written out and released before a second game opens the same
        // file.
        game.Settings.Flush();
        game.Settings.Dispose();
        var again = new BootedGame(SettingsFile);
        Assert.True(SoundSettings.IsSoundDisabled);
        // The pause dialog needs a run in progress: the tap starts one, a turn is played, and
        // Escape then opens the dialog.
        again.Tap();
        again.Frames(40);
        Assert.True(again.PlayTurns(1));
        again.PressKey(Key.Escape);
        var popup = (SettingsPopUp)PopupManager.Instance!.TopPopup!;
        Assert.False(popup.SoundButtonSU!.IsOn);
        Assert.True(popup.SoundButtonSU.Line!.ActiveSelf);
        again.Frames(30);
        again.Click(popup.SoundButton!);
        Assert.False(SoundSettings.IsSoundDisabled);
        // Only the last entry is checked, since the second boot may have added announcements of
        // its own.
        Assert.False(announced[^1]);
    }

    [Fact]
    public void On_the_keyboard_tab_rings_the_gear_and_space_presses_it_without_starting_the_run()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(30);
        // The title's other buttons (the market, the mode button, the menu's token button) take the focus in drawing order too.
        for (int i = 0; i < 8 && PinDrift.Engine.UI.UiSystem.FocusedButton != Panel.SettingsButton; i++) game.PressKey(Key.Tab);
        // The loop gives up after eight presses, so this is what fails if Tab never reaches the
        // gear.
        Assert.Same(Panel.SettingsButton, PinDrift.Engine.UI.UiSystem.FocusedButton);
        var ring = ObjectFinder.FindFirstObjectOfType<PinDrift.Game.UI.Buttons.FocusRing>()!.Ring!;
        Assert.True(ring.SceneObject.ActiveSelf);
        var gearRect = PinDrift.Engine.UI.RectTransform.Of(Panel.SettingsButton!.SceneObject).ScreenRect;
        Assert.True(ring.RectTransform.ScreenRect.Width > gearRect.Width);
        Assert.Equal(gearRect.Center.X, ring.RectTransform.ScreenRect.Center.X, 0);

        game.PressKey(Key.Space);
        Assert.True(Panel.IsOpen);
        // Besides catching a late start of the run, the wait lets the gear finish turning; until
        // then it would ignore Enter.
        game.Frames(40);
        Assert.False(game.Game.IsStarted);
        game.PressKey(Key.Enter);
        Assert.False(Panel.IsOpen);
    }

    [Fact]
    public void A_second_click_folds_the_strip_and_the_gear_ignores_clicks_while_it_turns()
    {
        var game = new BootedGame(SettingsFile);
        game.Click(Panel.SettingsButton!);
        // This click lands while the gear still turns and is ignored, so the strip stays open; the
        // one after 30 frames folds it.
        game.Click(Panel.SettingsButton!);
        Assert.True(Panel.IsOpen);
        game.Frames(30);
        game.Click(Panel.SettingsButton!);
        Assert.False(Panel.IsOpen);
        game.Frames(30);
        Assert.False(Panel.SoundButton!.SceneObject.ActiveSelf);
        Assert.Equal(0f, Panel.Background!.SizeDelta.X, 1);
    }

    [Fact]
    public void The_settings_screens_turn_haptics_off_when_they_start()
    {
        HapticManager.ResetCounts();
        var game = new BootedGame(SettingsFile);
        Assert.True(HapticManager.IsDisabled);
        // The stored value is 0 while haptics are disabled, so read this key by its value and not
        // by its name.
        Assert.Equal(0, game.Settings.GetInt("iOSHapticFeedbackDisabled", -1));
    }

    /// <summary>
    /// Null leaves the key unwritten. Only the number 0 turns sound off; other numbers and text
    /// that is no number count as on.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("0", true)]
    [InlineData("1", false)]
    [InlineData("7", false)]
    [InlineData("loud", false)]
    public void The_stored_sound_setting_reads_as_on_unless_it_is_exactly_zero(string? stored, bool disabled)
    {
        var runtime = EngineRuntime.MakeCurrent(new EngineRuntime());
        if (stored is not null)
        {
            // Numeric rows are stored as integers and the rest as text, so "loud" tests a value of
            // the wrong type.
            if (int.TryParse(stored, out int value)) runtime.Settings.SetInt(StoredKeys.SOUND_SETTING, value);
            else runtime.Settings.SetString(StoredKeys.SOUND_SETTING, stored);
        }
        Assert.Equal(disabled, SoundSettings.IsSoundDisabled);
    }
}
