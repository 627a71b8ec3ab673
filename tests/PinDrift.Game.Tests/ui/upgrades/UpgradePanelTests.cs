/*
 * Plays the upgrade panel through a whole booted game and checks levels, balance, button texts and
 * the stats that the car, camera and income take from them. Most tests start from
 * MenuAfterFirstRun, which boots, edits the saved record, restarts the scene so that it reads
 * those edits, and then sets the balance. Adverts are scripted, so a test decides whether one is
 * ready and whether it ends with a reward. Refusals are caught from the static PlayerMessages
 * event. That event and the current advert provider outlive a test, so Dispose undoes both.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Control.Cameras;
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Ads;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Upgrades;

namespace PinDrift.Game.Tests.UI.Upgrades;

/// <summary>The upgrade panel of the booted game, pressed as a player presses it: gem and advert levels, refusals, the maximum, and where a bought stat goes.</summary>
public sealed class UpgradePanelTests : BootedGameTests
{
    /// <summary>
    /// Messages shown to the player, in order; xUnit builds a new instance for each test case, so
    /// the list starts empty.
    /// </summary>
    private readonly List<string> messages = new();

    public UpgradePanelTests() => PlayerMessages.Shown += messages.Add;

    /// <summary>
    /// The event is static: without the unsubscribe, messages from later tests would still reach
    /// this instance and keep it alive.
    /// </summary>
    public override void Dispose()
    {
        PlayerMessages.Shown -= messages.Add;
        RewardedAdverts.Current = null;
        base.Dispose();
    }

    /// <summary>
    /// Searched for at each read, because a restart replaces the scene's objects and a kept
    /// reference would point at the old panel.
    /// </summary>
    private static UpgradePanel Panel => ObjectFinder.FindFirstObjectOfType<UpgradePanel>()!;

    /// <summary>
    /// Single throws when a type has no button or two, so a badly built panel fails here.
    /// </summary>
    private static UpgradeButton ButtonOf(EUpgradeType type) => Panel.Buttons.Single(b => b.UpgradeType == type);

    /// <summary>A game after its first solo run, back on the menu with <paramref name="gems"/>.</summary>
    private BootedGame MenuAfterFirstRun(int gems, Action? beforeRestart = null)
    {
        var game = new BootedGame(SettingsFile);
        // One finished solo run is what lets the panel show; a fresh record keeps it hidden.
        GameData.Instance.data.TotalSoloSessions = 1;
        // Runs before the restart so that the new scene starts up with the changed levels or mode.
        beforeRestart?.Invoke();
        GameManager.RestartGame();
        game.Frames(40);
        PlayerProfile.Current.Balance = gems;
        return game;
    }

    [Fact]
    public void A_gem_level_then_an_advert_level_then_a_gem_level_cost_100_150_and_200()
    {
        var adverts = new ScriptedAdverts();
        RewardedAdverts.Current = adverts;
        var game = MenuAfterFirstRun(1000);
        var analytics = PinDrift.Game.Tests.UI.Market.RecordingAnalytics.Attach();
        var button = ButtonOf(EUpgradeType.Stabilization);
        // Level text, price, then whether the gem price and the advert offer are visible; the same
        // order is used after the purchases.
        Assert.Equal(("Level 0", "100", true, false), (button.LevelText!.Content, button.PriceText!.Content, button.PriceRoot!.ActiveSelf, button.VideoRoot!.ActiveSelf));
        var flown = new List<string>();
        button.UpgradedMessageSent += flown.Add;

        game.Click(button);
        Assert.Equal((1, 900.0), (UpgradeManager.Level(EUpgradeType.Stabilization), PlayerProfile.Current.Balance));
        Assert.Equal(("Level 1", "150", false, true), (button.LevelText.Content, button.PriceVideoText!.Content, button.PriceRoot.ActiveSelf, button.VideoRoot.ActiveSelf));
        Assert.Equal(["Stabilization upgraded\n<color=#25E11B>3.15"], flown);
        Assert.True(Panel.IsMoving);

        game.Click(button);
        Assert.Equal(["stabilization_upgrade"], adverts.Shown);
        // An advert closed early gives no level, and the next click has to show another one.
        adverts.Close(rewarded: false);
        Assert.Equal(1, UpgradeManager.Level(EUpgradeType.Stabilization));
        game.Click(button);
        adverts.Close(rewarded: true);
        // The balance stays at 900: the 150 shown on the advert button isn't taken.
        Assert.Equal((2, 900.0), (UpgradeManager.Level(EUpgradeType.Stabilization), PlayerProfile.Current.Balance));
        Assert.Equal(("Level 2", "200", true), (button.LevelText.Content, button.PriceText.Content, button.PriceRoot.ActiveSelf));
        // The unrewarded advert leaves no event, while the rewarded one is logged with the level's
        // price although no gems were spent.
        Assert.Equal(["upgrade stabilization 1 soft 100", "upgrade stabilization 2 rewarded 150"], analytics.Events);
        Assert.False(adverts.IsListenedTo);
        Assert.False(game.Game.IsStarted);
        // Level 1 announced 3.15 and level 2 gives 3.3, a step of 0.15 that has reached the car
        // itself.
        Assert.Equal(3.3f, game.Car.StabilizationAfterRopeValue, 4);
    }

    /// <summary>
    /// At level 0 the next level costs gems and 99 is too few, even with an advert ready. At level
    /// 1 it costs an advert, so the one that isn't loaded is the reason given.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Not enough money!")]
    [InlineData(1, false, "Video Not Loaded!")]
    public void A_level_that_cannot_be_paid_says_why_and_changes_nothing(int level, bool advertReady, string message)
    {
        var adverts = new ScriptedAdverts { Ready = advertReady };
        RewardedAdverts.Current = adverts;
        var game = MenuAfterFirstRun(99, () => GameData.Instance.data.UpgradeDataLevelsDictionary[EUpgradeType.Health] = level);
        game.Click(ButtonOf(EUpgradeType.Health));
        Assert.Equal([message], messages);
        Assert.Equal((level, 99.0), (UpgradeManager.Level(EUpgradeType.Health), PlayerProfile.Current.Balance));
        Assert.Empty(adverts.Shown);
    }

    [Fact]
    public void At_the_maximum_the_button_shows_so_and_taps_do_nothing()
    {
        // The level is written straight into the record, and the large balance rules out lack of
        // gems as the reason the tap does nothing.
        var game = MenuAfterFirstRun(100000, () => GameData.Instance.data.UpgradeDataLevelsDictionary[EUpgradeType.Health] = 3);
        var button = ButtonOf(EUpgradeType.Health);
        Assert.True(button.IsMaxLevel);
        Assert.Equal(("Level 3", "", true, false), (button.LevelText!.Content, button.PriceText!.Content, button.MaxRoot!.ActiveSelf, button.UpgradableRoot!.ActiveSelf));
        game.Click(button);
        Assert.Equal((3, 100000.0), (UpgradeManager.Level(EUpgradeType.Health), PlayerProfile.Current.Balance));
        Assert.Equal(400, game.Car.Health!.CurrentHp);
    }

    [Theory]
    [InlineData(0, "x1")]
    [InlineData(3, "x1.3")]
    [InlineData(25, "")]
    public void The_income_stat_shows_with_an_x_and_a_stored_level_beyond_the_maximum_stays_stored(int level, string shown)
    {
        MenuAfterFirstRun(0, () => GameData.Instance.data.UpgradeDataLevelsDictionary[EUpgradeType.Income] = level);
        Assert.Equal(shown, ButtonOf(EUpgradeType.Income).CurrentStatText!.Content);
        Assert.Equal(level, UpgradeManager.Level(EUpgradeType.Income));
        // Income grows by 0.1 a level up to level 20: level 3 gives 1.3, and a stored 25 counts as
        // 20 and gives 3, though the record keeps 25.
        Assert.Equal(1f + 0.1f * Math.Min(level, 20), GameManager.Instance!.GetCurrentIncome(), 4);
    }

    [Fact]
    public void A_bought_camera_level_zooms_out_at_once_and_again_after_a_restart()
    {
        var game = MenuAfterFirstRun(100);
        var camera = ObjectFinder.FindFirstObjectOfType<CameraDistanceController>()!.Camera!;
        Assert.Equal(8f, camera.OrthographicSize, 3);
        game.Click(ButtonOf(EUpgradeType.CameraView));
        Assert.Equal(8.25f, camera.OrthographicSize, 3);

        GameManager.RestartGame();
        game.Frames(40);
        // Found again, since the camera held from before the restart belongs to the old scene.
        camera = ObjectFinder.FindFirstObjectOfType<CameraDistanceController>()!.Camera!;
        Assert.Equal(8.25f, camera.OrthographicSize, 3);
        // The tap starts the run, where the bought distance must still hold after a second of
        // play.
        game.Tap();
        game.Frames(60);
        Assert.Equal(8.25f, GameManager.Instance!.GetCurrentCameraDistance(), 3);
    }

    [Fact]
    public void A_fresh_player_sees_no_panel_and_after_a_solo_run_it_shows_in_solo_mode_only()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        Assert.False(Panel.IsShown);
        MenuAfterFirstRun(0);
        Assert.True(Panel.IsShown);
        game.Tap();
        game.Frames(5);
        Assert.False(Panel.IsShown);
    }

    [Fact]
    public void A_second_purchase_in_flight_restarts_the_message_from_its_start_without_a_new_fade_in()
    {
        var game = MenuAfterFirstRun(1000);
        game.Click(ButtonOf(EUpgradeType.Stabilization));
        // Far enough in for the text to have left its start point and finished fading in, which
        // the checks below confirm.
        game.Frames(20);
        var panel = Panel;
        Assert.True(panel.IsMoving);
        Assert.NotEqual(panel.StartPoint, panel.TextPanelTransform!.AnchoredPosition);
        float alpha = panel.UpgradeText!.Color.A;
        Assert.Equal(1f, alpha, 3);

        game.Click(ButtonOf(EUpgradeType.Income));
        Assert.Equal("Income upgraded\n<color=#25E11B>1.1", panel.UpgradeText.Content);
        Assert.True(panel.IsMoving);
        Assert.Equal(1f, panel.UpgradeText.Color.A, 3);
        // Being near the start again shows the movement restarted; the margin of 20 allows for
        // frames that pass during the click. The alpha of 1 above shows the fade-in didn't.
        Assert.True(Vector2.Distance(panel.StartPoint, panel.TextPanelTransform.AnchoredPosition) < 20f);

        game.Frames(180);
        Assert.False(panel.IsMoving);
        Assert.False(panel.MessageRoot!.ActiveSelf);
    }

    [Fact]
    public void In_race_mode_the_panel_stays_hidden()
    {
        // The solo run is already counted by the helper, so race mode is the reason the panel
        // stays hidden.
        var game = MenuAfterFirstRun(0, () =>
        {
            PlayerProfile.Current.RaceUnlocked = true;
            PlayerProfile.Current.RaceModeSelected = true;
        });
        Assert.True(RacingManager.Instance!.IsMultiplayer);
        Assert.False(Panel.IsShown);
    }

    [Fact]
    public void The_info_button_shows_the_description_over_a_dark_background_that_a_tap_anywhere_closes()
    {
        var game = MenuAfterFirstRun(1000);
        var button = ButtonOf(EUpgradeType.Health);
        game.Click(button.InfoButton!);
        Assert.True(button.IsInfoShown);
        Assert.True(Panel.DarkBg!.ActiveSelf);
        Assert.True(button.Canvas!.OverrideSorting);
        // The info button sits with an upgrade the player can afford, so this shows the press
        // wasn't also taken as a purchase.
        Assert.Equal(0, UpgradeManager.Level(EUpgradeType.Health));

        game.ClickAt(new Vector2(game.Platform.Width / 2f, game.Platform.Height / 2f));
        Assert.False(button.IsInfoShown);
        Assert.False(Panel.DarkBg.ActiveSelf);
        Assert.False(button.Canvas.OverrideSorting);
        // A tap on the menu normally starts a run; the one that closes the description must be
        // used up by it, and must buy nothing.
        Assert.False(game.Game.IsStarted);
        Assert.Equal(1000.0, PlayerProfile.Current.Balance);
    }
}
