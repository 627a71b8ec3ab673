/*
 * Drives the booted game's market through frames and pointer clicks, then compares what the cards
 * show with what the profile, the settings and the car on the road hold. A test starts with
 * OpenMarket, which boots, runs an optional hook, sets the balance and clicks through the menu;
 * Market and Card then look the live objects up, and Press scrolls to a card before clicking it.
 * AssertSelectedAndDriven is the shared check after a car is won or selected. Player messages and
 * the advert provider are static state, so Dispose must put them back before the next test.
 */
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Foundation;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Ads;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Foundation.Haptics;
using PinDrift.Game.UI.Haptics;
using PinDrift.Game.UI.Market;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.Tests.UI.Market;

/// <summary>The market of the booted game, opened and pressed with the pointer: every way to win a car, selection, the random unlock and bad stored values.</summary>
public sealed class MarketTests : BootedGameTests
{
    /// <summary>
    /// Filled by the PlayerMessages.Shown event for as long as the test lives, so an empty list at
    /// the end shows that the player was told nothing.
    /// </summary>
    private readonly List<string> messages = new();

    public MarketTests() => PlayerMessages.Shown += messages.Add;

    public override void Dispose()
    {
        // Works although messages.Add makes a new delegate here: two delegates with the same
        // target and method compare equal. Without it the static event would keep calling this
        // finished test's list.
        PlayerMessages.Shown -= messages.Add;
        RewardedAdverts.Current = null;
        base.Dispose();
    }

    /// <summary>
    /// Looked up again on each use, so a test that has not opened the market stops here with a
    /// clear message instead of a null reference further on.
    /// </summary>
    private static MarketHandler Market => ObjectFinder.FindFirstObjectOfType<MarketHandler>() ?? throw new InvalidOperationException("The market is not open.");

    /// <summary>
    /// Single makes a missing key and a key shared by two cards both fail at once.
    /// </summary>
    private static MarketCarItem Card(string key) => Market.MarketButtons.Single(card => card.ItemDetail!.Key == key);

    /// <summary>Boots, gives <paramref name="gems"/>, and opens the market with a click on the menu's market button.</summary>
    private BootedGame OpenMarket(int gems, Action<BootedGame>? before = null)
    {
        var game = new BootedGame(SettingsFile);
        // Runs after the boot but before the first 40 frames, so the hook can change settings,
        // services or the profile before the market is built. A balance set in the hook would be
        // lost, because it is overwritten after those frames.
        before?.Invoke(game);
        game.Frames(40);
        PlayerProfile.Current.Balance = gems;
        var button = ObjectFinder.FindFirstObjectOfType<MenuButtons>()!.AllButtons.Single(b => b.MenuButtonType == MenuButtonItem.EMenuButtonType.Market);
        game.Click(button);
        game.Frames(30);
        Assert.IsType<PopupMarket>(PopupManager.Instance!.TopPopup);
        // The click that opens the market must not also start a run behind the popup.
        Assert.False(game.Game.IsStarted);
        return game;
    }

    /// <summary>Brings a card into view, then clicks one of its buttons.</summary>
    private static void Press(BootedGame game, MarketCarItem card, Component button)
    {
        // The jump is immediate, and two frames pass before the click so that it meets the button
        // at its new place. A card further along the strip could otherwise be out of the pointer's
        // reach.
        Market.ScrollToIndex(card.Index, withAnimation: false);
        game.Frames(2);
        game.Click(button);
    }

    /// <summary>
    /// A selection has to agree in five places: the unlock flag, the profile, the stored setting,
    /// the car on the road and the card's icon. A change that updates only some of them fails here.
    /// </summary>
    private static void AssertSelectedAndDriven(BootedGame game, CarSetup car)
    {
        Assert.True(car.IsUnlocked);
        Assert.Equal(car.Id, PlayerProfile.Current.SelectedCarId);
        // The default of -1 keeps a missing key from reading as id 0.
        Assert.Equal(car.Id, game.Settings.GetInt("LastSelectedCarIndex", -1));
        Assert.Equal(car.Id, game.Car.CarDetails!.Id);
        Assert.True(Card(car.Key).SelectedIcon!.ActiveSelf);
    }

    [Fact]
    public void Every_daily_label_reads_against_its_plate_and_every_name_is_drawn_to_fit_its_card()
    {
        var game = OpenMarket(0);
        var dailyCards = Market.MarketButtons.Where(card => card.DailyButton!.SceneObject.ActiveSelf).ToList();
        // Without this the loop below would pass with no card checked.
        Assert.NotEmpty(dailyCards);
        foreach (var card in dailyCards)
        {
            var plate = (PinDrift.Engine.UI.Image)card.DailyButton!.TargetGraphic!;
            var label = card.DailyButton.GetComponentInChildren<PinDrift.Engine.UI.Text>()!;
            Assert.Equal("DAILY", label.Content);
            // Large bold text needs at least 3 : 1 against what is behind it; 4.5 : 1 keeps it easy to read.
            Assert.True(Contrast(label.Color, PlateColour(plate)) >= 4.5f, $"{card.ItemDetail!.Key}: DAILY at {Contrast(label.Color, PlateColour(plate)):0.0} : 1");
        }

        // The draw list read below holds what the last frame drew, so the card with the long name
        // is brought into view and drawn first.
        Market.ScrollToIndex(Card("CarThunderhead").Index, withAnimation: false);
        game.Frames(2);
        var ui = game.Platform.LastDrawList!.Ui;
        foreach (var card in Market.MarketButtons)
        {
            var name = card.NameText!;
            var box = PinDrift.Engine.UI.RectTransform.Of(name.SceneObject).ScreenRect;
            var plate = PinDrift.Engine.UI.RectTransform.Of(card.SceneObject).ScreenRect;
            // Both rectangles are in screen space, so they compare directly. The test is strict: a
            // name box that only touches the card's edge fails too.
            Assert.True(box.X > plate.X && box.XMax < plate.XMax, $"{name.Content}'s box {box} runs past its card {plate}");
        }
        var drawn = DrawnTexts(ui).Single(t => t.Text == "Thunderhead");
        Assert.True(drawn.Draw.ShrinkToFit, "the long name is drawn at its own size, past its card");
    }

    /// <summary>
    /// Each draw refers to a stretch of the shared TextRuns by its first run and run count. The
    /// runs are joined again so that a text split into several of them can still be found by its
    /// whole wording.
    /// </summary>
    private static IEnumerable<(string Text, PinDrift.Engine.UI.UiTextDraw Draw)> DrawnTexts(PinDrift.Engine.UI.UiDrawList ui)
    {
        var found = new List<(string, PinDrift.Engine.UI.UiTextDraw)>();
        foreach (var draw in ui.Texts)
        {
            var runs = ui.TextRuns.Slice(draw.FirstRun, draw.RunCount);
            var text = string.Concat(runs.ToArray().Select(run => run.Text.ToString()));
            found.Add((text, draw));
        }
        return found;
    }

    /// <summary>The plate's look where its label sits: the mean of its picture's opaque pixels, tinted.</summary>
    private static Color PlateColour(PinDrift.Engine.UI.Image plate)
    {
        // Samples the middle half in each direction: for a 100 x 40 picture, x from 25 to 74 and y
        // from 10 to 29. At least one pixel there must be opaque, since the sums are divided by
        // their count.
        var image = plate.Sprite!.Image;
        float r = 0f, g = 0f, b = 0f;
        int count = 0;
        for (int y = image.Height / 4; y < image.Height * 3 / 4; y++)
            for (int x = image.Width / 4; x < image.Width * 3 / 4; x++)
            {
                var pixel = image.GetPixel(x, y);
                // Transparent and soft-edged pixels would pull the mean away from the colour seen
                // behind the label.
                if (pixel.A < 0.9f) continue;
                (r, g, b, count) = (r + pixel.R, g + pixel.G, b + pixel.B, count + 1);
            }
        return new Color(r / count * plate.Color.R, g / count * plate.Color.G, b / count * plate.Color.B);
    }

    /// <summary>
    /// The lighter luminance goes on top, so the order of the arguments does not matter. Equal
    /// colours give 1, and white on black gives 1.05 / 0.05 = 21.
    /// </summary>
    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>
    /// Undoes the sRGB curve for each channel before weighting, because the weights apply to linear
    /// light; they add up to 1, so white gives 1. A channel of 0.5 becomes about 0.214.
    /// </summary>
    private static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);
    }

    [Fact]
    public void Dragging_the_strip_ticks_once_per_card_that_passes_under_the_finger()
    {
        var game = OpenMarket(0);
        // The strip is found as the grandparent of the first card, so this depends on how deep the
        // cards sit in the hierarchy.
        var strip = PinDrift.Engine.UI.RectTransform.Of(Market.MarketButtons[0].SceneObject.Transform.Parent!.Parent!.SceneObject).ScreenRect;
        var finger = game.Platform.Input;
        // On the cards' pictures, above their buttons: a press there is no button's.
        var at = new System.Numerics.Vector2(strip.Center.X, strip.Center.Y + strip.Height * 0.2f);
        finger.PointerPosition = at;
        finger.PointerDown = true;
        game.Frames(1);
        // Cleared after the press frame, so only ticks made by the drag itself are counted.
        HapticManager.ResetCounts();
        float cardPixels = 250f * Market.MarketButtons[0].SceneObject.Transform.LossyScale.X;
        for (int i = 0; i < 30; i++)
        {
            // Thirty steps of a tenth of a card make three cards to the left. The vector is a
            // value type, so the moved copy has to be handed to the input again for each step.
            at.X -= cardPixels / 10f;
            finger.PointerPosition = at;
            game.Frames(1);
        }
        finger.PointerDown = false;
        game.Frames(1);

        // Three cards' widths dragged: a tick past each, none at the start.
        Assert.InRange(HapticManager.PlayedCount(HapticTypes.Selection), 2, 3);
    }

    [Fact]
    public void A_gem_car_is_bought_selected_and_put_on_the_road_and_an_owned_car_is_selected_back()
    {
        var game = OpenMarket(1000);
        // Attached after the boot because it needs a live AnalyticsManager.
        var analytics = RecordingAnalytics.Attach();
        var midnight = Card("CarMidnight");
        // A locked car is shown as a black picture beside its price; 1000 - 150 gives the 850
        // expected below.
        Assert.Equal(("x 150", Color.Black), (midnight.PriceText!.Content, midnight.Picture!.Color));
        Press(game, midnight, midnight.BuyButton!);
        Assert.Equal(["unlock 0 soft_purchase NormalCar"], analytics.Events);
        Assert.Equal(850.0, PlayerProfile.Current.Balance);
        Assert.Equal(1, game.Settings.GetInt("CarMidnightLoaded", 0));
        AssertSelectedAndDriven(game, midnight.ItemDetail!);

        // The comet is owned from the start, so it offers a select button. Selecting it must also
        // give the midnight card its select button back.
        var comet = Card("CarComet");
        Press(game, comet, comet.SelectButton!);
        AssertSelectedAndDriven(game, comet.ItemDetail!);
        Assert.False(midnight.SelectedIcon!.ActiveSelf);
        Assert.True(midnight.SelectButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_gems_nothing_is_spent_and_the_player_is_told()
    {
        var game = OpenMarket(100);
        var midnight = Card("CarMidnight");
        Assert.False(midnight.BuyState!.CanAfford());
        Press(game, midnight, midnight.BuyButton!);
        Assert.Equal(["Not enough money!"], messages);
        Assert.Equal(100.0, PlayerProfile.Current.Balance);
        Assert.False(midnight.ItemDetail!.IsUnlocked);
        // Car 4 is the default one, so the failed purchase has left the car on the road alone.
        Assert.Equal(4, game.Car.CarDetails!.Id);
    }

    [Fact]
    public void An_advert_car_counts_down_x_3_x_2_x_1_and_is_won_and_selected_on_the_third_reward()
    {
        var adverts = new ScriptedAdverts();
        RewardedAdverts.Current = adverts;
        var game = OpenMarket(0);
        var citrus = Card("CarCitrus");
        var shown = new List<string> { citrus.VideoText!.Content };
        for (int i = 0; i < 3; i++)
        {
            Press(game, citrus, citrus.VideoButton!);
            // The first advert is closed without a reward, which must leave the count at x 3 and
            // the button ready for another press. Four adverts are therefore shown for three
            // rewards.
            if (i == 0)
            {
                adverts.Close(rewarded: false);
                Assert.Equal("x 3", citrus.VideoText.Content);
                Press(game, citrus, citrus.VideoButton!);
            }
            adverts.Close(rewarded: true);
            shown.Add(citrus.VideoText.Content);
            Assert.Equal(i + 1, game.Settings.GetInt("CarCitrusAccumulatedValue", -1));
        }
        // The first entry was read before any advert. The third reward wins the car instead of
        // lowering the label, so x 1 stands twice.
        Assert.Equal(["x 3", "x 2", "x 1", "x 1"], shown);
        Assert.All(adverts.Shown, placement => Assert.Equal("skin_ads_cars", placement));
        Assert.False(adverts.IsListenedTo);
        AssertSelectedAndDriven(game, citrus.ItemDetail!);
        Assert.Equal(0.0, PlayerProfile.Current.Balance);
    }

    /// <summary>
    /// Both keys begin with CarInstagram, yet the first row expects a TikTok follow: the kind
    /// cannot be read off the key.
    /// </summary>
    [Theory]
    [InlineData("CarInstagramGarnix", "https://www.tiktok.com/@kestranegames", "follow_tiktok")]
    [InlineData("CarInstagramKestrane", "https://www.instagram.com/kestranegames/", "follow_instagram")]
    public void A_follow_car_opens_its_page_and_is_won_a_moment_later(string key, string page, string kind)
    {
        var browser = new RecordingBrowser();
        var game = OpenMarket(0, g => g.Runtime.Services = g.Runtime.Services with { Browser = browser });
        var analytics = RecordingAnalytics.Attach();
        var card = Card(key);
        Assert.Equal("follow kestrane games", card.SocialLabel!.Content);
        Press(game, card, card.SocialButton!);
        Assert.Equal([page], browser.Opened);
        // The unlock is reported at the press, while the car itself is still locked; it opens
        // within the 20 frames that follow.
        Assert.Equal([$"unlock {card.ItemDetail!.Id} {kind} {card.ItemDetail.Type}"], analytics.Events);
        Assert.False(card.ItemDetail!.IsUnlocked);
        game.Frames(20);
        AssertSelectedAndDriven(game, card.ItemDetail!);
    }

    [Fact]
    public void A_daily_car_one_claim_away_shows_white_and_bobs_and_two_away_black_and_still()
    {
        // The calendar has given one car: the second daily car is the next one. Written through the
        // profile as the calendar writes it: the menu has already read the stored count by now.
        var game = OpenMarket(0, _ => PlayerProfile.Current.DailyRewardClaimedCars = 1);
        var next = Card("CarViper");
        var later = Card("CarMiami");
        var nextStart = next.Picture!.RectTransform.AnchoredPosition;
        var laterStart = later.Picture!.RectTransform.AnchoredPosition;
        game.Frames(60);
        Assert.Equal((Color.White, true), (next.Picture.Color, next.IsBobbing));
        Assert.NotEqual(nextStart, next.Picture.RectTransform.AnchoredPosition);
        Assert.Equal((Color.Black, false), (later.Picture.Color, later.IsBobbing));
        Assert.Equal(laterStart, later.Picture.RectTransform.AnchoredPosition);
        // The car already given offers selection, while the next one still shows its daily button.
        Assert.True(Card("CarBubblegum").SelectButton!.SceneObject.ActiveSelf);
        Assert.True(next.DailyButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_random_unlock_wins_only_locked_gem_cars_and_hides_once_the_last_is_bought()
    {
        var game = OpenMarket(100000);
        var gemCars = Market.MarketButtons.Where(card => card.ItemDetail!.UnlockType == CarUnlockType.WithGarnixes).Select(card => card.ItemDetail!).ToList();
        var random = Market.RandomUnlockButton!;
        var won = new List<CarSetup>();
        for (int i = 0; i < gemCars.Count; i++)
        {
            // ToList takes a snapshot. IsUnlocked is live, so a lazy query would be evaluated
            // after the click and Except would find nothing new.
            var before = Market.MarketButtons.Where(card => card.ItemDetail!.IsUnlocked).Select(card => card.ItemDetail!).ToList();
            game.Click(random);
            var now = Market.MarketButtons.Where(card => card.ItemDetail!.IsUnlocked).Select(card => card.ItemDetail!).Except(before).ToList();
            var car = Assert.Single(now);
            Assert.Equal(CarUnlockType.WithGarnixes, car.UnlockType);
            AssertSelectedAndDriven(game, car);
            won.Add(car);
        }
        // The order of winning is random, so both lists are sorted by id. Equality also proves
        // that no gem car was owned at the start.
        Assert.Equal(gemCars.OrderBy(c => c.Id), won.OrderBy(c => c.Id));
        Assert.Equal(100000.0 - gemCars.Count * MarketHandler.RandomPrice, PlayerProfile.Current.Balance);
        Assert.False(Market.IsRandomShown);

        // Calls the handler directly, since the button is now hidden: with nothing left to win it
        // must neither charge nor send a message.
        Market.UnlockRandomPressed();
        Assert.Equal(100000.0 - gemCars.Count * MarketHandler.RandomPrice, PlayerProfile.Current.Balance);
        Assert.Empty(messages);
    }

    /// <summary>
    /// One id lies above the known range and one below it. A stored count of -5 is treated as 0 and
    /// shows x 3, while 2 is kept and shows x 1.
    /// </summary>
    [Theory]
    [InlineData(99, -5)]
    [InlineData(-3, 2)]
    public void Unknown_selected_ids_select_the_default_car_and_advert_counts_are_kept_in_range(int storedId, int storedAdverts)
    {
        var game = OpenMarket(0, g =>
        {
            g.Settings.SetInt("LastSelectedCarIndex", storedId);
            g.Settings.SetInt("CarCitrusAccumulatedValue", storedAdverts);
        });
        Assert.Equal(4, PlayerProfile.Current.SelectedCarId);
        Assert.True(Card("CarComet").SelectedIcon!.ActiveSelf);
        Assert.Equal($"x {3 - Math.Max(0, storedAdverts)}", Card("CarCitrus").VideoText!.Content);
        Assert.Equal(4, game.Car.CarDetails!.Id);
    }
}
