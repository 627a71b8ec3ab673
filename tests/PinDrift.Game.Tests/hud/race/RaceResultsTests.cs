/*
 * Plays a race on a RaceHudFixture up to its end and checks what the completed and failed panels
 * show and what they pay the player. The tests start the race, set a ranking or the car's
 * RacingStats, end it through EndRace or a crash, then run enough simulated seconds for the fade
 * and the panel's animation before reading anything. The last test lets the race play itself out
 * instead. Each test that needs a HUD builds its own, so no balance or ranking carries over
 * between them.
 */
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Cars;
using PinDrift.Game.Hud.EndGame;
using PinDrift.Game.Hud.Race;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Tests.Hud.Race;

public sealed class RaceResultsTests
{
    [Fact]
    public void A_finished_race_lists_every_car_in_finishing_order_with_the_players_row_marked()
    {
        var hud = new RaceHudFixture();
        hud.MarkStarted();
        int me = hud.PlayerIndex;
        // Puts the player fourth whatever index the fixture gave the car: with me = 2 the order is
        // 0, 1, 3, 2, 4, 5, 6, 7.
        int[] order = [.. Enumerable.Range(0, 8).Where(i => i != me).Take(3), me, .. Enumerable.Range(0, 8).Where(i => i != me).Skip(3)];
        hud.RankAs(order);

        hud.Race.Game.EndRace(true);
        // The wait has to outlast the fade and the pauses between rows, because the loop below
        // expects every row at full scale.
        hud.Seconds(EndRaceScript.FadeSeconds + 12 * RaceCompletedPanelHandler.Pause + 0.2f);

        Assert.True(hud.Completed.IsListShown);
        Assert.False(hud.Failed.SceneObject.ActiveSelf);
        var rows = hud.Completed.Rows;
        Assert.Equal(8, rows.Count);
        for (int place = 0; place < 8; place++)
        {
            // order holds car indices by place, so this is the car that should stand in the row.
            // Places count from zero, while GetOrderText is given place + 1.
            var car = hud.Cars[order[place]];
            var row = rows[place];
            Assert.Equal(place, row.Place);
            Assert.Equal(PinDrift.Game.Foundation.Maths.NumberTexts.GetOrderText(place + 1), row.RankText!.Content);
            Assert.Equal(car.IsPlayer ? "me" : car.DriverName, row.NameText!.Content);
            Assert.Equal(car.IsPlayer, row is RaceOverPlayerResultRankingHandler);
            Assert.Equal(place == 0, row.Crown!.ActiveSelf);
            Assert.Same(hud.Completed.RankingLayout!.Transform, row.Transform.Parent);
            Assert.Equal(1f, row.Transform.LocalScale.X, 3);
        }
        Assert.Same(rows[3], hud.Completed.PlayerRankObject);
        Assert.Equal(3, hud.Completed.PlayerRank);
        // With the player at index 3, rows 0 and 7 are both rivals' rows. The eighth row takes
        // plate 3, so the plate does not simply follow the place.
        Assert.Same(RaceHudSprites.RowPlates[0], ((RaceOverResultRankingHandler)rows[0]).BackgroundImage!.Sprite);
        Assert.Same(RaceHudSprites.RowPlates[3], ((RaceOverResultRankingHandler)rows[7]).BackgroundImage!.Sprite);
        // No reward tables yet: the reward columns stay hidden rather than promise gems.
        Assert.False(rows[0].GemRewardText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_remote_reward_tables_feed_the_rows_and_the_players_place_is_paid_once()
    {
        // Both tables are shorter than the field of eight. A place past the end takes the last
        // entry, which is why fourth still reads +20 and third +5 xp below.
        var hud = new RaceHudFixture(remote: new Dictionary<string, string>
        {
            [RemoteKeys.RANKING_GARNIX_REWARD] = "[50, 30, 20]",
            [RemoteKeys.RANKING_EXP] = "[10, 5]",
        });
        hud.MarkStarted();
        int me = hud.PlayerIndex;
        int[] order = [.. Enumerable.Range(0, 8).Where(i => i != me).Take(5), me, .. Enumerable.Range(0, 8).Where(i => i != me).Skip(5)];
        hud.RankAs(order);

        hud.Race.Game.EndRace(true);
        hud.Seconds(EndRaceScript.FadeSeconds + 12 * RaceCompletedPanelHandler.Pause + 1f);

        var rows = hud.Completed.Rows;
        Assert.Equal(["+50", "+30", "+20", "+20"], rows.Take(4).Select(r => r.GemRewardText!.Content));
        Assert.Equal(["+10 xp", "+5 xp", "+5 xp"], rows.Take(3).Select(r => r.ExpRewardText!.Content));
        Assert.True(rows[7].GemRewardText!.SceneObject.ActiveSelf);
        // Sixth place: past the end of both tables, so their last entries.
        Assert.True(hud.Completed.IsPaid);
        Assert.Equal((20.0, 5.0), (hud.User!.Balance, hud.User.Experience));
        // The result keeps the zero-based place, so sixth is 5, along with the sums that reached
        // the profile.
        Assert.Equal((5, 20, 5.0), (hud.Race.Game.Result!.Place, hud.Race.Game.Result.GemsPaid, hud.Race.Game.Result.ExperiencePaid));
        // No advert front end: the double reward is not offered.
        Assert.False(((RaceOverPlayerResultRankingHandler)rows[5]).RewardedButton!.SceneObject.ActiveSelf);

        // The panel runs on for two more seconds; an unchanged balance shows that later frames do
        // not pay again.
        hud.Seconds(2f);
        Assert.Equal((20.0, 5.0), (hud.User.Balance, hud.User.Experience));
    }

    [Fact]
    public void A_race_lost_to_a_crash_pays_one_gem_and_one_experience_point_whatever_the_progress()
    {
        var hud = new RaceHudFixture(remote: new Dictionary<string, string>());
        hud.MarkStarted();
        // The car stands two short of the full length, so a payout that grew with progress would
        // show up as more than one.
        hud.Race.Car.RacingStats = new PinDrift.Game.Cars.RacingStatDetails(hud.Race.Racing.LengthOfRace - 2, 1, 0f);

        hud.Race.Car.Crash.Kill();
        hud.Seconds(EndRaceScript.FadeSeconds + 1.5f);

        Assert.True(hud.Failed.IsPaid);
        Assert.Equal((1.0, 1.0), (hud.User!.Balance, hud.User.Experience));
        Assert.False(hud.Failed.GemBonusButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_crash_opens_the_failed_panel_with_the_share_of_the_race_driven()
    {
        var hud = new RaceHudFixture();
        hud.MarkStarted();
        int length = hud.Race.Racing.LengthOfRace;
        var car = hud.Race.Car;
        // The product is divided as integers, and the expected header repeats that rounding: a
        // length of 50 gives 30 and 60%, but 27 gives 16 and then 59%, not 60%.
        car.RacingStats = new PinDrift.Game.Cars.RacingStatDetails(length * 3 / 5, 1, 0f);

        car.Crash.Kill();
        // The wait covers the crash beat as well as the fade, and the margin lets the panel's
        // elements reach the full scale checked below.
        hud.Seconds(EndGameScript.CrashBeatSeconds + EndRaceScript.FadeSeconds + 0.6f);

        Assert.True(hud.Failed.SceneObject.ActiveSelf);
        Assert.False(hud.Completed.SceneObject.ActiveSelf);
        Assert.Equal($"{length * 3 / 5 * 100 / length}% Completed", hud.Failed.Header!.Content);
        Assert.All(hud.Failed.UiElements, element => Assert.Equal(1f, element.LocalScale.X, 3));
        Assert.True(hud.Race.Game.IsGameOver);
    }

    /// <summary>
    /// The percentage is cut, not rounded: 26 of 27 is 96.3 and shows 96. A full or overrun race,
    /// 50 or 80 of 50, stops at 99, and a length of zero gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(30, 50, 60)]
    [InlineData(0, 27, 0)]
    [InlineData(26, 27, 96)]
    [InlineData(50, 50, 99)]
    [InlineData(80, 50, 99)]
    [InlineData(5, 0, 0)]
    public void The_failed_header_shows_the_whole_percent_driven_and_never_a_whole_race(int roadIndex, int length, int percent) =>
        Assert.Equal(percent, RaceFailedPanelHandler.CompletedPercent(roadIndex, length));

    [Fact]
    public void A_race_played_out_to_the_finish_ends_on_the_result_list_of_the_final_order()
    {
        var hud = new RaceHudFixture(seed: 3);
        hud.Race.Start();
        // Stopping on either panel makes a lost race fail at the next assertion, rather than run
        // on to the limit of 60 * 240 = 14400.
        Assert.True(hud.Race.RunUntil(() => hud.Completed.IsListShown || hud.Failed.SceneObject.ActiveSelf, 60 * 240));

        // The smart driver plays the player's car and finishes this one.
        Assert.True(hud.Completed.IsListShown);
        var final = hud.Race.Game.Result!.Ranking;
        Assert.Equal(8, final.Count);
        // The order comes out of the driving, so the rows are compared with the ranking stored in
        // the result and not with a list fixed beforehand.
        Assert.Equal(final.Select(car => car.IsPlayer ? "me" : car.DriverName), hud.Completed.Rows.Select(row => row.NameText!.Content));
    }
}
