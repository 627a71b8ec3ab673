/*
 * Checks how the missions list is placed and animated. The theory tests the numbers of
 * MissionsListPlan alone; the other test opens the real dialog and uses the same plan to know
 * which rows should move and where the list should stand. Its checks depend on frames counted from
 * the opening click and from the skip, so an added wait would shift what they see.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Goals.Missions;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Tests.UI;
using PinDrift.Game.UI.Goals;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;

namespace PinDrift.Game.Tests.Goals;

/// <summary>The missions dialog's list: where it opens, the rows popping in, and the glide after a skip.</summary>
public sealed class MissionsDialogTests : BootedGameTests
{
    /// <summary>
    /// Scroll is 1 at the top and 0 at the bottom. In a list of ten it falls by 0.2 for each
    /// mission past index 3, until it stops at 0. The first popped row is three above the active
    /// one, kept within 0 and count - 7: active 5 gives 2, while active 7 gives 3 and not 4. Lists
    /// shorter than seven start at row 0.
    /// </summary>
    [Theory]
    [InlineData(10, -1, 1f, 0)]
    [InlineData(10, 0, 1f, 0)]
    [InlineData(10, 3, 1f, 0)]
    [InlineData(10, 4, 0.8f, 1)]
    [InlineData(10, 5, 0.6f, 2)]
    [InlineData(10, 7, 0.2f, 3)]
    [InlineData(10, 9, 0f, 3)]
    [InlineData(5, 2, 0f, 0)]
    [InlineData(4, 3, 1f, 0)]
    public void TheListOpensAtTheActiveMissionWithSevenRowsAroundIt(int count, int active, float scroll, int firstPopped)
    {
        Assert.Equal(scroll, MissionsListPlan.ScrollTarget(count, active), 4);
        Assert.Equal(firstPopped, MissionsListPlan.FirstPoppedRow(count, active));
    }

    /// <summary>
    /// Adds no wait after the last click, so the caller can still watch the rows pop in from the
    /// start.
    /// </summary>
    private static MissionsPopup OpenMissions(BootedGame game)
    {
        game.Click(ObjectFinder.FindFirstObjectOfType<MenuButtons>()!.AllButtons.Single(b => b.MenuButtonType == MenuButtonItem.EMenuButtonType.Missions));
        game.Frames(20);
        game.Click(((QuestsPopUp)PopupManager.Instance!.TopPopup!).MissionsButton!);
        return (MissionsPopup)PopupManager.Instance!.TopPopup!;
    }

    [Fact]
    public void RowsPopInOneAfterAnotherAndASkipGlidesToTheNextMission()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        var missions = MissionsManager.Instance!;
        // Five completions put the active mission at index 5, far enough down that some rows lie
        // above the first popped one; the balance covers the later skip.
        for (int i = 0; i < 5; i++) missions.ForceCompleteMission();
        Assert.Equal(5, missions.ActiveMission);
        PlayerProfile.Current.Balance = 1000;

        var popup = OpenMissions(game);
        int count = missions.Missions.Count;
        int first = MissionsListPlan.FirstPoppedRow(count, 5);
        var popped = popup.Rows.Skip(first).Take(MissionsListPlan.POP_IN_ROWS).ToList();
        // Just after the first row's start: it is growing, the last one has not started.
        game.Frames((int)((MissionsPopup.POP_IN_DELAY + 0.1f) * 60));
        // The upper bound above 1 leaves room for a row to overshoot its full size while popping
        // in.
        Assert.InRange(popped[0].Transform.LocalScale.X, 0.05f, 1.2f);
        Assert.Equal(0f, popped[^1].Transform.LocalScale.X);
        // Row 0 is above the popped rows, so it stands at full size from the start.
        Assert.Equal(1f, popup.Rows[0].Transform.LocalScale.X);
        game.Frames(90);
        Assert.All(popup.Rows.Take(count), row => Assert.Equal(1f, row.Transform.LocalScale.X, 3));
        Assert.Equal(MissionsListPlan.ScrollTarget(count, 5), popup.Scroll!.VerticalNormalizedPosition, 3);

        game.Click(popup.Rows[5].SkipButton!);
        Assert.Equal(6, missions.ActiveMission);
        // Moving down lowers the scroll value, so from is the larger one. With ten missions they
        // are 0.6 and 0.4, and halfway through the time the list must stand between 0.41 and 0.5.
        float from = MissionsListPlan.ScrollTarget(count, 5), to = MissionsListPlan.ScrollTarget(count, 6);
        game.Frames((int)(MissionsPopup.SCROLL_SECONDS * 60 / 2));
        float midway = popup.Scroll.VerticalNormalizedPosition;
        // Easing out: past half of the way at half of the time, not there yet.
        Assert.InRange(midway, to + 0.01f, from - (from - to) / 2f);
        game.Frames(30);
        Assert.Equal(to, popup.Scroll.VerticalNormalizedPosition, 3);
    }
}
