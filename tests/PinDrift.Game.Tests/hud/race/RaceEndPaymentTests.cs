/*
 * Finishes a race in the booted game and watches what its completed panel does with objects that
 * were made in advance. One test sends two bursts of gems to the counter at once and adds up what
 * lands; the other samples the cars in the result rows over time. Both go through FinishedRace,
 * then wait for the list to be shown before reading the panel.
 */
using PinDrift.Engine;
using PinDrift.Game.Ads;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Hud.Race;
using PinDrift.Game.Scenes;
using PinDrift.Game.Tests.Ads;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.UI.Effects;

namespace PinDrift.Game.Tests.Hud.Race;

/// <summary>
/// A finished race's screen in the booted game, whose gem sprites are made with the HUD and whose rows'
/// calls are made with the pool's copies: what is lent again or made ahead still shows and pays as it should.
/// </summary>
public sealed class RaceEndPaymentTests : BootedGameTests
{
    private readonly ScriptedAdverts adverts = new();

    /// <summary>
    /// Takes the static provider away again, so that later tests start without adverts.
    /// </summary>
    public override void Dispose()
    {
        RewardedAdverts.Current = null;
        base.Dispose();
    }

    private static RaceCompletedPanelHandler Completed => ObjectFinder.FindFirstObjectOfType<RaceHudFeed>()!.EndRaceScreen!.RaceCompletedPanel!;

    private BootedGame FinishedRace()
    {
        RewardedAdverts.Current = adverts;
        var game = new BootedGame(SettingsFile, mode: GameLaunchMode.Race);
        game.Tap();
        game.Frames(60);
        game.Game.EndRace(true);
        return game;
    }

    [Fact]
    public void The_double_reward_clicked_while_the_places_gems_fly_lands_every_gem_of_both_without_making_a_sprite()
    {
        var game = FinishedRace();
        var completed = Completed;
        Assert.True(game.FramesUntil(() => completed.IsListShown, 240));
        // The counter shows again once the race is over, for the gems to fly to.
        var counter = ObjectFinder.FindFirstObjectOfType<GemCounter>()!;
        var flow = (GemFlowHandler)counter.GemFlow!;
        // All the sprites exist before the first gem flies, and the same count at the end shows
        // that none was added.
        Assert.Equal(GemCounter.MAX_FLOW_ICONS, flow.MadeCount);
        double landed = 0;
        // Adds up the gems as they arrive, independently of the balance and the counter's text.
        flow.OnGemReach += gems => landed += gems;
        // The click has to follow soon after the place is paid, while its gems are still flying.
        Assert.True(game.FramesUntil(() => completed.IsPaid, 60));
        var result = game.Game.Result!;
        int place = result.GemsPaid;
        Assert.True(place > 0, "the built-in table pays the place");

        game.Click(completed.PlayerRankObject!.RewardedButton!);
        adverts.Close(rewarded: true);
        Assert.True(game.FramesUntil(() => completed.IsBonusPaid, 10));
        // The bonus alone would put no more than its own burst in the air. A larger count means
        // that gems from the first burst are still among them.
        Assert.True(flow.FlyingCount > GemFlowHandler.BurstSize(3 * place, GemCounter.GemsPerIcon(3 * place), GemCounter.MAX_FLOW_ICONS),
            "the place's gems are still in the air as the bonus sets off");

        game.Frames(180);
        Assert.Equal(0, flow.FlyingCount);
        // The advert adds three times the place's gems to the one already paid: a place worth 10
        // lands 10 + 30 = 40.
        Assert.Equal(4 * place, landed);
        Assert.Equal(4 * place, result.GemsPaid);
        Assert.Equal(GemCounter.MAX_FLOW_ICONS, flow.MadeCount);
        Assert.Equal(PlayerProfile.Current.Balance, counter.VisibleCurrency);
    }

    [Fact]
    public void Every_row_lent_for_the_list_bobs_its_own_car_between_its_rest_and_the_bob_height()
    {
        var game = FinishedRace();
        var completed = Completed;
        Assert.True(game.FramesUntil(() => completed.IsListShown, 240));
        var rows = completed.Rows;
        Assert.Equal(8, rows.Count);
        // Starting from the opposite extremes, the first sample replaces both values in its row.
        var lowest = rows.Select(_ => float.MaxValue).ToArray();
        var highest = rows.Select(_ => float.MinValue).ToArray();
        // Ninety frames are a second and a half, time enough for a row to cover most of its swing.
        for (int frame = 0; frame < 90; frame++)
        {
            game.Frames(1);
            for (int i = 0; i < rows.Count; i++)
            {
                float y = rows[i].CarImage!.RectTransform.AnchoredPosition.Y;
                lowest[i] = MathF.Min(lowest[i], y);
                highest[i] = MathF.Max(highest[i], y);
            }
        }

        for (int i = 0; i < rows.Count; i++)
        {
            Assert.True(lowest[i] >= -0.01f && highest[i] <= RaceResultRankingRow.BobHeight + 0.01f, $"row {i} moved between {lowest[i]} and {highest[i]}");
            // Staying within the limits isn't enough, since a car that never moved would too. Each
            // row has to cover more than half the height by itself.
            Assert.True(highest[i] - lowest[i] > RaceResultRankingRow.BobHeight / 2f, $"row {i} bobbed only {highest[i] - lowest[i]}");
        }
    }
}
