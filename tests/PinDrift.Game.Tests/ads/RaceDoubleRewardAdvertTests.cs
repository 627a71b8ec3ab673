/*
 * Runs a race to its end with the player ranked first, waits for the ordinary prize, then presses
 * the reward button if it is offered. The house provider's mode decides whether an advert card
 * opens, and the card is watched and closed by simulated clicks. The player's balance before and
 * after shows whether the bonus was paid. Each case builds its own race, card and provider.
 */
using PinDrift.Engine;
using PinDrift.Engine.UI;
using PinDrift.Game.Ads;
using PinDrift.Game.Ads.House;
using PinDrift.Game.Hud.Race;
using PinDrift.Game.Remote;
using PinDrift.Game.Scenes.UI;
using PinDrift.Game.Tests.Hud.Race;

namespace PinDrift.Game.Tests.Ads;

/// <summary>The race result's double reward against every behaviour of the house provider and both event orders, pressed with clicks.</summary>
public sealed class RaceDoubleRewardAdvertTests
{
    [Theory]
    [InlineData(HouseAdMode.Fill, false, true)]
    [InlineData(HouseAdMode.Fill, true, true)]
    [InlineData(HouseAdMode.NoFill, false, false)]
    [InlineData(HouseAdMode.FailDisplay, false, false)]
    [InlineData(HouseAdMode.CloseEarly, false, false)]
    public void The_double_reward_pays_three_times_the_places_gems_once_for_a_watched_advert_and_nothing_otherwise(HouseAdMode mode, bool closeFirst, bool pays)
    {
        // The first entry, 50, is the prize the player gets below for finishing first.
        var hud = new RaceHudFixture(remote: new Dictionary<string, string> { [RemoteKeys.RANKING_GARNIX_REWARD] = "[50, 30, 20, 10, 10, 10, 10, 10]" });
        var scene = hud.Race.Factory.SceneObject.Scene!;
        var card = HouseAdCardBuilder.Build(scene);
        var provider = new SceneObject("House Adverts", scene).AddComponent(new HouseAdProvider { Mode = mode, Card = card, HiddenBeforeReward = closeFirst });
        new SceneObject("Ads Manager", scene).AddComponent(new AdsManager { Provider = provider });
        hud.Seconds(0.3f);
        hud.MarkStarted();
        int me = hud.PlayerIndex;
        // Puts the player first and the others behind in index order: if the player is 2, the
        // ranking is 2, 0, 1, 3, 4, 5, 6, 7.
        hud.RankAs([me, .. Enumerable.Range(0, 8).Where(i => i != me)]);
        hud.Race.Game.EndRace(true);
        hud.Seconds(EndRaceScript.FadeSeconds + 12 * RaceCompletedPanelHandler.Pause + 1f);
        Assert.True(hud.Completed.IsPaid);
        // Taken after the ordinary prize has arrived, so that later growth can come only from the
        // advert.
        double paid = hud.User!.Balance;
        Assert.Equal(50.0, paid);

        var button = ((RaceOverPlayerResultRankingHandler)hud.Completed.Rows[0]).RewardedButton!;
        Assert.Equal(mode != HouseAdMode.NoFill, button.SceneObject.ActiveInHierarchy);
        if (button.SceneObject.ActiveInHierarchy)
        {
            Click(hud, button);
            hud.Seconds(0.1f);
            if (card.IsOpen)
            {
                hud.Seconds(HouseAdCard.WATCH_SECONDS + 0.1f);
                // The card may have closed during the wait, so its button is clicked only while it
                // is still open.
                if (card.IsOpen) Click(hud, card.CloseButton!);
            }
        }
        hud.Seconds(0.5f);
        // A paying case goes from 50 to 50 + 3 * 50 = 200. The same check after another 1.5
        // seconds would catch a late or second payment.
        Assert.Equal(pays ? paid + 3 * 50 : paid, hud.User.Balance);
        hud.Seconds(1.5f);
        Assert.Equal(pays ? paid + 3 * 50 : paid, hud.User.Balance);
    }

    private static void Click(RaceHudFixture hud, Button button)
    {
        var input = hud.Race.Engine.Platform.Input;
        input.PointerPosition = RectTransform.Of(button.SceneObject).ScreenRect.Center;
        // The press and the release each need a frame of their own, or the input would never be
        // seen held down.
        input.PointerDown = true;
        hud.Race.Frame();
        input.PointerDown = false;
        hud.Race.Frame();
    }
}
