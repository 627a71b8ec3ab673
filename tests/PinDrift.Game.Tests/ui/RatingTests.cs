/*
 * Checks when ReviewManager offers the rating prompt and what follows from each answer. A call to
 * CheckAndShowReviewNag stands for one game start and returns the prompt or null. The counter, the
 * interval and the stored answer are static state, so tests set what they depend on after booting.
 * Opened addresses are read from a RecordingBrowser, which keeps them in a list.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Popups;
using PinDrift.Game.UI.Popups.Rating;

namespace PinDrift.Game.Tests.UI;

/// <summary>When the rating prompt comes, counted over game starts, and what its buttons do.</summary>
public sealed class RatingTests : BootedGameTests
{
    /// <summary>
    /// The first prompt needs one start more than the later ones. Interval 3 gives 4, then 7 and
    /// 10; interval 5 gives 6, and the next would be 11, past the ten starts tried.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 4, 7, 10 })]
    [InlineData(1, new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(5, new[] { 6 })]
    public void With_interval_N_the_prompt_comes_at_start_N_plus_1_and_then_every_N_starts(int interval, int[] expected)
    {
        _ = new BootedGame(SettingsFile);
        // Booting the scene has already counted one start, so the counter is cleared to make the
        // loop's first call start 1.
        ReviewManager.WaitCount = 0;
        var shownAt = new List<int>();
        for (int start = 1; start <= 10; start++)
        {
            ReviewManager.SetInterval(interval);
            if (ReviewManager.CheckAndShowReviewNag(SettingsPopupBuilder.Rating, ReviewManager.STORE_URL) is { } prompt)
            {
                shownAt.Add(start);
                prompt.OnNoThanksPressed();
            }
        }
        Assert.Equal(expected, shownAt);
        Assert.True(ReviewManager.InitialPopupShown);
    }

    [Fact]
    public void Agreeing_opens_the_page_and_ends_all_prompting_while_declining_keeps_the_schedule()
    {
        var game = new BootedGame(SettingsFile);
        var browser = (RecordingBrowser)game.Runtime.Services.Browser;
        ReviewManager.WaitCount = 0;
        ReviewManager.SetInterval(1);
        // With interval 1 the first call only counts and the second prompts. After a refusal the
        // very next call prompts again.
        Assert.Null(ReviewManager.CheckAndShowReviewNag(SettingsPopupBuilder.Rating, ReviewManager.STORE_URL));
        var first = ReviewManager.CheckAndShowReviewNag(SettingsPopupBuilder.Rating, ReviewManager.STORE_URL)!;
        game.Frames(30);
        game.Click(first.NoThanksButton!);
        Assert.True(first.IsClosed);
        Assert.Empty(browser.Opened);

        var second = ReviewManager.CheckAndShowReviewNag(SettingsPopupBuilder.Rating, ReviewManager.STORE_URL)!;
        game.Frames(30);
        game.Click(second.OkButton!);
        // The trailing slash is trimmed so that an address written out with one still equals the
        // constant.
        Assert.Equal([ReviewManager.STORE_URL], browser.Opened.Select(a => a.TrimEnd('/')));
        Assert.True(StoredSettings.HasReviewed.IsStored);
        Assert.True(ReviewManager.Rated);
        for (int i = 0; i < 5; i++) Assert.Null(ReviewManager.CheckAndShowReviewNag(SettingsPopupBuilder.Rating, ReviewManager.STORE_URL));
    }

    [Fact]
    public void A_stored_HasReviewed_ends_prompting_whatever_the_counters_say()
    {
        _ = new BootedGame(SettingsFile);
        // Even a stored 0 ends the prompting, because it matters that a value is stored and not
        // which one.
        StoredSettings.HasReviewed.Value = 0;
        ReviewManager.WaitCount = 1000;
        ReviewManager.SetInterval(1);
        Assert.Null(ReviewManager.CheckAndShowReviewNag(SettingsPopupBuilder.Rating, ReviewManager.STORE_URL));
        // The counter stays at 1000, so the check gives up before it counts the start.
        Assert.Equal(1000, ReviewManager.WaitCount);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    public void An_address_that_is_not_http_or_https_is_never_opened(string address)
    {
        var game = new BootedGame(SettingsFile);
        // The prompt is still created for such an address; it is the press on OK that opens
        // nothing.
        var prompt = ReviewManager.CreatePopup(SettingsPopupBuilder.Rating, address)!;
        prompt.OnOkPressed();
        Assert.Empty(((RecordingBrowser)game.Runtime.Services.Browser).Opened);
    }

    [Fact]
    public void Each_game_scene_start_counts_and_the_fifth_start_shows_the_prompt_with_the_built_in_interval()
    {
        var game = new BootedGame(SettingsFile);
        // The boot is start 1 and each restart adds one, so the counter reads 1 to 4 here. The
        // fourth restart makes start 5, which shows the prompt and sets the counter back to 0.
        for (int start = 1; start < 5; start++)
        {
            // The third restart of the first launch offers the daily calendar; it is not the prompt.
            if (PopupManager.Instance!.TopPopup is PinDrift.Game.UI.Goals.DailyRewardsPopup calendar) calendar.Close(0f);
            Assert.False(PopupManager.Instance!.HasActivePopup(), $"start {start}");
            Assert.Equal(start, ReviewManager.WaitCount);
            GameManager.RestartGame();
            game.Frames(5);
        }
        Assert.IsType<PopupRating>(PopupManager.Instance!.TopPopup);
        Assert.Equal(0, ReviewManager.WaitCount);
        // With the prompt open, a tap must not start the run underneath.
        game.Tap();
        game.Frames(40);
        Assert.False(game.Game.IsStarted);
    }
}
