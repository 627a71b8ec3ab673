/*
 * Checks the ranking panel shown during a race: when it appears and goes, and how its three leader
 * slots and the player's separate place follow the ranking. The tests change the ranking through
 * the fixture's RankAs or the factory's UpdateRacingStats and read the panel straight after,
 * without running frames. AssertSlotsShowRanking compares the slots with the factory's current
 * ranking, and the tests add the checks that concern only the player.
 */
using PinDrift.Game.Art.Hud.Race;
using PinDrift.Game.Cars;
using PinDrift.Game.Foundation.Maths;
using PinDrift.Game.Hud.Race;

namespace PinDrift.Game.Tests.Hud.Race;

public sealed class RacingPanelTests
{
    [Fact]
    public void The_panel_waits_hidden_until_the_first_ranking_of_the_race()
    {
        var hud = new RaceHudFixture();
        Assert.Equal(8, hud.Cars.Count);
        Assert.False(hud.Panel.IsShown);

        // The same call is made before and after MarkStarted, so the started race is the one thing
        // that differs between hidden and shown.
        hud.Race.Factory.UpdateRacingStats();
        Assert.False(hud.Panel.IsShown);

        hud.MarkStarted();
        hud.Race.Factory.UpdateRacingStats();
        Assert.True(hud.Panel.IsShown);
    }

    [Fact]
    public void The_slots_follow_the_ranking_as_it_changes_and_the_players_place_shows_only_below_the_leaders()
    {
        var hud = new RaceHudFixture();
        hud.MarkStarted();
        int me = hud.PlayerIndex;
        var rivals = Enumerable.Range(0, 8).Where(i => i != me).ToArray();

        // The player leads: slot 1 is "me" in the player's colours and stands out; no separate place.
        hud.RankAs([me, .. rivals]);
        AssertSlotsShowRanking(hud);
        // This slot is held across the later rankings, so the checks below also prove that it
        // drops the player's look when a rival takes it over.
        var first = hud.Panel.Top3Indicators[0]!;
        Assert.Equal("me", first.NameText!.Content);
        Assert.Equal(RaceHudSprites.PlayerText, first.NameText.Color);
        Assert.Same(RaceHudSprites.PlayerSlot, first.BackgroundImage!.Sprite);
        Assert.Equal(RankingIndicatorHandler.PlayerShift, PinDrift.Engine.UI.RectTransform.Of(first.SceneObject).AnchoredPosition.X);
        Assert.False(hud.Panel.PlayerIndicator!.SceneObject.ActiveSelf);

        // Sixth: three rivals lead and the player's own place reads 6th.
        hud.RankAs([.. rivals[..5], me, .. rivals[5..]]);
        AssertSlotsShowRanking(hud);
        // The sideways shift has to be undone along with the sprite, or a rival would stand out as
        // the player did.
        Assert.Equal(0f, PinDrift.Engine.UI.RectTransform.Of(first.SceneObject).AnchoredPosition.X);
        Assert.Same(RaceHudSprites.RivalSlot, first.BackgroundImage.Sprite);
        Assert.True(hud.Panel.PlayerIndicator.SceneObject.ActiveSelf);
        // Five rivals are placed ahead, so the player has index 5 and reads 6th.
        Assert.Equal("6th", hud.Panel.PlayerIndicator.RankingText!.Content);

        // Back to third: the third slot is the player's and the separate place hides again.
        hud.RankAs([.. rivals[..2], me, .. rivals[2..]]);
        AssertSlotsShowRanking(hud);
        Assert.Equal("me", hud.Panel.Top3Indicators[2]!.NameText!.Content);
        Assert.False(hud.Panel.PlayerIndicator.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_goes_when_the_race_ends()
    {
        var hud = new RaceHudFixture();
        hud.MarkStarted();
        hud.Race.Factory.UpdateRacingStats();
        // Without seeing the panel shown first, the hidden state at the end would prove nothing.
        Assert.True(hud.Panel.IsShown);

        hud.Race.Game.EndRace(false);
        Assert.False(hud.Panel.IsShown);
    }

    /// <summary>
    /// Six letters still fit whole, as Racer6 shows; from the seven of Drifter on, the name becomes
    /// its first five letters and three dots.
    /// </summary>
    [Theory]
    [InlineData("Bolt", "Bolt")]
    [InlineData("Racer6", "Racer6")]
    [InlineData("Drifter", "Drift...")]
    [InlineData("Maverick99", "Maver...")]
    public void Long_nicknames_are_cut_to_five_letters_and_an_ellipsis(string name, string shown) =>
        Assert.Equal(shown, RankingIndicatorHandler.ShortName(name));

    /// <summary>Each leader slot shows the car of its place: its picture and its name, or "me" for the player.</summary>
    private static void AssertSlotsShowRanking(RaceHudFixture hud)
    {
        // The expected cars come from the factory and not from the order a test passed in, so the
        // panel is held to the ranking the game itself keeps.
        var ranking = hud.Race.Factory.CurrentRanking;
        for (int i = 0; i < 3; i++)
        {
            var slot = hud.Panel.Top3Indicators[i]!;
            var car = ranking[i];
            Assert.Equal(NumberTexts.GetOrderText(i + 1), slot.RankingText!.Content);
            Assert.Equal(car.IsPlayer ? "me" : RankingIndicatorHandler.ShortName(car.DriverName), slot.NameText!.Content);
            Assert.Same(car.CarSprite, slot.CarIcon!.Sprite);
            Assert.Equal(car.IsPlayer ? RaceHudSprites.PlayerText : RaceHudSprites.RivalText, slot.NameText.Color);
        }
    }
}
