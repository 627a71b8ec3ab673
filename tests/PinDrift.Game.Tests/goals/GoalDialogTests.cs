/*
 * Clicks through the quests, daily rewards and missions dialogs and checks what each press
 * changes, on screen and in the saved state. The usual path is to boot a BootedGame on the
 * inherited SettingsFile, let 40 frames pass, click a menu button, wait 20 frames and take the
 * dialog on top with Top. Quest progress comes from QuestManager.Report instead of play, so a test
 * decides when a quest is complete. Managers, profile, save data and advert source are all reached
 * through statics, so whatever a test replaces there has to be put back.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Goals.Daily;
using PinDrift.Game.Goals.Quests;
using PinDrift.Game.Tests.Session;
using PinDrift.Game.Tests.UI;
using PinDrift.Game.UI.Goals;
using PinDrift.Game.UI.Menu;
using PinDrift.Game.UI.Popups;

using static PinDrift.Game.Tests.Goals.MenuDialogs;

namespace PinDrift.Game.Tests.Goals;

/// <summary>The goals' dialogs in the booted game, clicked through the platform's pointer as a player clicks.</summary>
public sealed class GoalDialogTests : BootedGameTests
{
    [Fact]
    public void TheQuestsButtonOpensBothTabsACompletedQuestIsCollectedAndTheChestOpens()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        game.Click(MenuButton(MenuButtonItem.EMenuButtonType.Missions));
        game.Frames(20);
        var popup = Top<QuestsPopUp>();
        Assert.NotNull(popup);
        Assert.True(popup.DailyContainer!.ActiveSelf);
        Assert.False(game.Game.IsStarted);

        game.Click(popup.WeeklyButton!);
        Assert.False(popup.OnDailyScreen);
        Assert.True(popup.WeeklyContainer!.ActiveSelf);
        Assert.Equal(7, popup.WeeklyList.Count(row => row.SceneObject.ActiveSelf));
        game.Click(popup.DailyButton!);
        Assert.True(popup.OnDailyScreen);

        // One report of the full target completes a quest whichever way its type counts, by adding
        // up or by keeping the best value.
        var quests = QuestManager.Instance!;
        foreach (var quest in quests.GetActiveDailyQuests())
            QuestManager.Report(((QuestData)quest.Config!).Type, ((QuestData)quest.Config).TargetValue);
        // The alert is read one frame after the reports, which leaves the dialog a frame to pick
        // up the new progress.
        game.Frames(1);
        Assert.True(popup.DailyAlert!.IsShown);
        // All quests are complete here but none is collected, and the chest goes by collected
        // quests, so it must still be locked.
        Assert.False(popup.ChestButton!.Interactable);
        foreach (var row in popup.DailyList)
        {
            Assert.True(row.CollectButton!.SceneObject.ActiveSelf);
            game.Click(row.CollectButton);
            Assert.True(row.Data!.rewardCollected);
            Assert.True(row.CompletedMark!.SceneObject.ActiveSelf);
        }
        Assert.True(popup.ChestButton.Interactable);
        Assert.True(popup.ChestShake!.MustShake);

        // Opening the chest swaps the two buttons: the chest's goes away and the reroll's takes
        // its place, while the reward is being presented.
        game.Click(popup.ChestButton);
        Assert.True(PinDrift.Game.Economy.Save.GameData.Instance.data.dailyChestOpened);
        Assert.True(popup.IsPresenting);
        Assert.False(popup.ChestButton.SceneObject.ActiveSelf);
        Assert.True(popup.ResetButton!.SceneObject.ActiveSelf);

        // No advert is ready: the reroll changes nothing.
        var before = quests.GetActiveDailyQuests().Select(q => q.questId).ToList();
        game.Click(popup.ResetButton);
        Assert.Equal(before, quests.GetActiveDailyQuests().Select(q => q.questId));
        // An attempt without an advert must not use up the reroll, so it is still on offer.
        Assert.True(quests.CanRerollDaily());
    }

    [Fact]
    public void TheRerollIsPaidByAWatchedAdvertAndAnAdvertClosedEarlyChangesNothing()
    {
        var adverts = new PinDrift.Game.Tests.Ads.ScriptedAdverts();
        var game = new BootedGame(SettingsFile);
        try
        {
            // Set inside the try, so that the finally clears this static even when an assertion
            // throws and no later test meets the scripted adverts.
            PinDrift.Game.Ads.RewardedAdverts.Current = adverts;
            game.Frames(40);
            game.Click(MenuButton(MenuButtonItem.EMenuButtonType.Missions));
            game.Frames(20);
            var popup = Top<QuestsPopUp>()!;
            var quests = QuestManager.Instance!;
            // ToList takes a snapshot, so the loop does not depend on what CollectReward does to
            // the live list.
            foreach (var quest in quests.GetActiveDailyQuests().ToList())
            {
                QuestManager.Report(((QuestData)quest.Config!).Type, ((QuestData)quest.Config).TargetValue);
                quests.CollectReward(quest);
            }
            // The quests were collected through the manager and not by the rows' buttons, so the
            // dialog is told to bring its chest up to date before the click.
            popup.RefreshChest();
            game.Click(popup.ChestButton!);
            var first = quests.GetActiveDailyQuests().Select(q => q.questId).ToList();

            game.Click(popup.ResetButton!);
            Assert.Equal([QuestsPopUp.REROLL_PLACEMENT], adverts.Shown);
            // Closing early leaves both the quest ids and the right to reroll as they were, which
            // is what lets the second click below ask for an advert again.
            adverts.Close(rewarded: false);
            Assert.Equal(first, quests.GetActiveDailyQuests().Select(q => q.questId));
            Assert.True(quests.CanRerollDaily());

            game.Click(popup.ResetButton!);
            adverts.Close(rewarded: true);
            // A paid reroll starts the day's quests over: the collected count is back to 0, so the
            // chest locks again, and the reset button goes because the reroll is spent.
            Assert.False(quests.CanRerollDaily());
            Assert.Equal(0, quests.CollectedDailyCount);
            Assert.False(popup.ResetButton!.SceneObject.ActiveSelf);
            Assert.False(popup.ChestButton!.Interactable);
        }
        finally { PinDrift.Game.Ads.RewardedAdverts.Current = null; }
    }

    [Fact]
    public void AReturningPlayerIsOfferedTheCalendarAtStartAndTheClaimPaysOnce()
    {
        var first = new BootedGame(SettingsFile);
        first.Frames(5);
        // Both games run on the same SettingsFile, so the first one's settings are disposed before
        // the second boots.
        first.Settings.Dispose();
        // This static outlives the first game within the test process; setting it back to true
        // makes the second boot count as a fresh start.
        DailyRewardsManager.IsInitialLoad = true;

        var game = new BootedGame(SettingsFile);
        game.Frames(30);
        var popup = Top<DailyRewardsPopup>();
        Assert.NotNull(popup);
        // Steps counts from 0: the first step shows the 20 gems checked against the balance below,
        // and the fifth shows a car instead of an amount.
        Assert.Equal("+20", popup.Steps[0].Amount.Content);
        Assert.Equal("CAR", popup.Steps[4].Amount.Content);
        double before = PlayerProfile.Current.Balance;

        // Two presses on consecutive frames make a double click. The position is worked out once,
        // beforehand, so the second press lands on the same spot whatever the first one did to the
        // button.
        var pointer = game.Platform.Input;
        pointer.PointerPosition = ClickThroughInput.ScreenCentre(popup.ClaimButton!);
        for (int i = 0; i < 2; i++)
        {
            pointer.PointerDown = true;
            game.Frames(1);
            pointer.PointerDown = false;
            game.Frames(1);
        }
        game.Frames(120);

        // A claim counted twice would give before + 40 here, or a claimed day of 2.
        Assert.Equal(before + 20, PlayerProfile.Current.Balance);
        Assert.Equal(1, PlayerProfile.Current.DailyRewardClaimedDay);
        Assert.True(popup.IsClosed);
    }

    [Fact]
    public void TheMenuBadgesShowWhileSomethingWaitsAndGoOnceItIsCollectedOrClaimed()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        var questsButton = MenuButton(MenuButtonItem.EMenuButtonType.Missions);
        var dailyButton = MenuButton(MenuButtonItem.EMenuButtonType.DailyRewards);
        // On a new save the first daily reward is already waiting, while no quest has been
        // completed yet.
        Assert.True(dailyButton.HasBadge);
        Assert.False(questsButton.HasBadge);

        var quests = QuestManager.Instance!;
        var done = quests.GetActiveDailyQuests()[0];
        QuestManager.Report(((QuestData)done.Config!).Type, ((QuestData)done.Config).TargetValue);
        game.Frames(1);
        Assert.True(questsButton.HasBadge);

        game.Click(questsButton);
        game.Frames(20);
        // Finds the row by the quest it shows, so the test does not rely on the rows having the
        // order of the manager's list.
        var row = Top<QuestsPopUp>()!.DailyList.Single(r => r.Data == done);
        game.Click(row.CollectButton!);
        game.Frames(1);
        Assert.True(done.rewardCollected);
        Assert.False(questsButton.HasBadge);
        // The quests dialog is closed and given 30 frames to go, so that the next click reaches
        // the menu's button.
        Top<QuestsPopUp>()!.Close(0f);
        game.Frames(30);

        game.Click(dailyButton);
        game.Frames(20);
        game.Click(Top<DailyRewardsPopup>()!.ClaimButton!);
        game.Frames(120);
        Assert.Equal(1, PlayerProfile.Current.DailyRewardClaimedDay);
        Assert.False(dailyButton.HasBadge);
    }

    [Fact]
    public void AChestsCarIsPresentedWithItsOwnPictureAndAGemRewardWithout()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        game.Click(MenuButton(MenuButtonItem.EMenuButtonType.Missions));
        game.Frames(20);
        var popup = Top<QuestsPopUp>()!;
        var rewards = QuestRewardManager.Instance!;

        // The reward is handed over directly, because a real chest draws by weight and the test
        // needs to choose the kind.
        rewards.GiveChestReward(new RewardData("", RewardType.Skin, 1));
        Assert.True(popup.IsPresenting);
        Assert.True(popup.RewardPanelCar!.SceneObject.ActiveSelf);
        Assert.NotNull(popup.RewardPanelCar.Sprite);
        Assert.StartsWith(DailyRewardsPopup.CAR_UNLOCKED_TEXT, popup.RewardPanelText!.Content);

        // Given while the car is still presented, so the gem reward has to hide the picture the
        // previous one left on the panel.
        rewards.GiveChestReward(new RewardData("", RewardType.Gems, 50));
        Assert.False(popup.RewardPanelCar.SceneObject.ActiveSelf);
        Assert.StartsWith("+", popup.RewardPanelText.Content);
    }

    [Fact]
    public void TheMissionsDialogOpensFromTheQuestsDialogAndShowsTheLadder()
    {
        var game = new BootedGame(SettingsFile);
        game.Frames(40);
        game.Click(MenuButton(MenuButtonItem.EMenuButtonType.Missions));
        game.Frames(20);
        game.Click(Top<QuestsPopUp>()!.MissionsButton!);
        game.Frames(20);
        var missions = Top<MissionsPopup>();
        Assert.NotNull(missions);
        // Inactive rows are left out, so the count compares only what the player sees with the
        // length of the ladder.
        var rows = missions.Rows.Where(r => r.SceneObject.ActiveSelf).ToList();
        Assert.Equal(PinDrift.Game.Goals.Missions.MissionsManager.Instance!.Missions.Count, rows.Count);
        // The first mission is the active one and can be skipped; the second is not reached yet,
        // so its text is hidden behind its number, counted from 1.
        Assert.True(rows[0].SkipButton!.SceneObject.ActiveSelf);
        Assert.Equal("2. ???", rows[1].Explanation!.Content);
    }
}
