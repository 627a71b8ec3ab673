/*
 * Checks the mission ladder and the kinds of mission it is built from, without booting the game.
 * Tests of the ladder go through Launch, which opens a profile and puts a MissionsManager on the
 * fixed list from Ladder; tests of one kind create a single mission and feed it with EnterValue.
 * In both cases the profile is opened before Initialize, since progress is tied to the save.
 * Missions and ActiveMission count from 0, whereas MissionSkipped and MissionClaimed take the
 * mission's number from 1.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Goals.Missions;
using PinDrift.Game.Remote;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Goals;

public class MissionTests
{
    /// <summary>
    /// The order is part of the tests, which refer to missions by position: crashes first, then the
    /// streak. The last plain number is the reward in gems, so the 20 and 30 of the first two add
    /// up to the 50 checked in the claim test.
    /// </summary>
    private static IReadOnlyList<BaseMission> Ladder() =>
    [
        new EventAmountMission("Crash3", "Crash 3 times", MissionsType.Crashes, true, 3, "TCrash", 20),
        new MaxValueMission("Streak5", "5 perfects in a row", MissionsType.MaxConsecPerfectCount, true, 5, "TStreak", 30),
        new LessValueMission("Win2", "Win 2 races", MissionsType.MultiplayerCompleteRace, true, 2, "TWin", 40, lessThan: 2),
        new MaxValueMission("Passing", "5 in a row in one launch", MissionsType.MaxConsecPerfectCount, false, 5, "TPassing", 10),
        new BaseMission("Gems", "Collect 10 gems", MissionsType.GemsCollected, true, true, 10, "TGems", 10),
        new ExactValueMission("Exact", "Score exactly 7", MissionsType.Score, false, false, 7, "TExact", 10),
        new BaseMission("Last", "Level up", MissionsType.LevelUp, true, true, 1, "TLast", 10),
    ];

    /// <summary>
    /// Builds what the ladder needs in order: the profile with its starting gems, the remote values
    /// that set the skip prices, and then the manager, which gets the test's missions before
    /// Initialize runs.
    /// </summary>
    private static MissionsManager Launch(SaveFixture save, double gems = 0)
    {
        var profile = save.OpenProfile(defaultCurrency: gems);
        _ = profile;
        var remote = new SceneObject("Remote").AddComponent<RemoteController>();
        remote.SetDefaultRemoteValues();
        var manager = new SceneObject("Missions").AddComponent<MissionsManager>().WithMissions(Ladder());
        manager.Initialize();
        return manager;
    }

    [Fact]
    public void ACrashMissionCompletesAtTheEndOfTheRunNotAtTheCrash()
    {
        using var save = new SaveFixture();
        var missions = Launch(save);
        // Three crashes reach the target of 3, yet the mission stays open, because completion is
        // decided only when CheckMissionCompleted runs.
        for (int i = 0; i < 3; i++) MissionsManager.Report(MissionsType.Crashes, 1);
        Assert.Equal(0, missions.ActiveMission);
        Assert.False(missions.Missions[0].IsCompleted);

        missions.CheckMissionCompleted();
        Assert.True(missions.Missions[0].IsCompleted);
        Assert.Equal(1, missions.ActiveMission);
        // Completing moves the ladder on but pays nothing by itself, so the mission now counts as
        // unclaimed.
        Assert.Equal(1, missions.GetUnclaimedMissionCount());
    }

    [Fact]
    public void EventsReachOnlyTheActiveMission()
    {
        using var save = new SaveFixture();
        var missions = Launch(save);
        // The crash mission is active, so a streak reported now is dropped and does not count in
        // advance for the second mission.
        MissionsManager.Report(MissionsType.MaxConsecPerfectCount, 4);
        Assert.Equal(0, missions.Missions[1].CurrentValue);
    }

    [Theory]
    [InlineData(true, 4)]  // persistent: the best streak survives the restart
    [InlineData(false, 0)] // passing: back to 0 every launch
    public void ABestStreakIsKeptAcrossLaunchesOnlyWhenPersistent(bool persistent, int afterRestart)
    {
        using var save = new SaveFixture();
        var mission = persistent
            ? new MaxValueMission("S", "", MissionsType.MaxConsecPerfectCount, true, 5, "TS", 1)
            : new MaxValueMission("S", "", MissionsType.MaxConsecPerfectCount, false, 5, "TS", 1);
        save.OpenProfile();
        mission.Initialize();
        // The second, lower value must not replace the 4: this kind keeps the maximum and does not
        // add up.
        mission.EnterValue(4);
        mission.EnterValue(2);
        Assert.Equal(4, mission.CurrentValue);

        // The same mission object is initialised again after the relaunch, so Initialize has to
        // replace its value of 4, from the save or with 0.
        save.Launch();
        save.OpenProfile();
        mission.Initialize();
        Assert.Equal(afterRestart, mission.CurrentValue);
    }

    [Fact]
    public void ARaceMissionCountsOnlyFirstPlaces()
    {
        using var save = new SaveFixture();
        var win = new LessValueMission("W", "", MissionsType.MultiplayerCompleteRace, true, 2, "TW", 1, lessThan: 2);
        save.OpenProfile();
        win.Initialize();
        // Only places below 2 count, and each adds 1 whatever the place was: of 2, 1, 5 and 1, the
        // two firsts give 2, which is the target.
        foreach (int place in new[] { 2, 1, 5, 1 }) win.EnterValue(place);
        Assert.Equal(2, win.CurrentValue);
        Assert.True(win.CompletionCheck());
    }

    [Fact]
    public void ExactValueCompletesOnlyOnTheTarget()
    {
        using var save = new SaveFixture();
        save.OpenProfile();
        var exact = new ExactValueMission("E", "", MissionsType.Score, false, false, 7, "TE", 1);
        exact.Initialize();
        // 8 is past the target of 7 but does not complete the mission, and it does not block the
        // exact hit that follows.
        exact.EnterValue(8);
        Assert.False(exact.CompletionCheck());
        exact.EnterValue(7);
        Assert.True(exact.CompletionCheck());
    }

    [Fact]
    public void SkipsCostTheBasePriceThenOneIncrementMore()
    {
        using var save = new SaveFixture();
        var missions = Launch(save, gems: 100);
        var remote = RemoteController.Instance!;
        remote.LoadRemoteConfigData(new Dictionary<string, string>
        {
            [RemoteKeys.MISSION_BASE_SKIP_PRICE] = "10",
            [RemoteKeys.MISSION_INCREMENTAL_SKIP_PRICE] = "5",
        });

        // The price grows with each skip: 10 first, leaving 90 of the 100 gems, then 10 + 5 = 15,
        // leaving 75.
        Assert.Equal(10, missions.CurrentSkipPrice);
        Assert.True(missions.MissionSkipped(1));
        Assert.Equal(90, PlayerProfile.Current.Balance);
        Assert.Equal(15, missions.CurrentSkipPrice);
        Assert.True(missions.MissionSkipped(2));
        Assert.Equal(75, PlayerProfile.Current.Balance);
        Assert.Equal(2, missions.ActiveMission);
    }

    [Fact]
    public void ASkipTheBalanceDoesNotCoverChangesNothing()
    {
        using var save = new SaveFixture();
        // Relies on the default skip price being more than 5 gems. The refusal must leave both the
        // mission and the balance untouched.
        var missions = Launch(save, gems: 5);
        Assert.False(missions.MissionSkipped(1));
        Assert.False(missions.Missions[0].IsSkipped);
        Assert.Equal(5, PlayerProfile.Current.Balance);
    }

    [Fact]
    public void CompletedMissionsAreClaimedInAnyOrderWithoutMovingTheActiveOne()
    {
        using var save = new SaveFixture();
        var missions = Launch(save);
        // Completes missions 1 and 2 without any events, which leaves number 3 active and two
        // rewards to claim.
        missions.ForceCompleteMission();
        missions.ForceCompleteMission();
        Assert.Equal(2, missions.ActiveMission);

        // Claiming the second mission first pays its 30; a repeat is refused, and the first then
        // adds 20.
        Assert.True(missions.MissionClaimed(2, Vector3.Zero));
        Assert.Equal(30, PlayerProfile.Current.Balance);
        Assert.False(missions.MissionClaimed(2, Vector3.Zero));
        Assert.True(missions.MissionClaimed(1, Vector3.Zero));
        Assert.Equal(50, PlayerProfile.Current.Balance);
        Assert.Equal(2, missions.ActiveMission);
        Assert.Equal(2, missions.CompletedMissionCount);
        // Number 3 is active but not completed, so there is nothing to claim.
        Assert.False(missions.MissionClaimed(3, Vector3.Zero));
    }

    /// <summary>
    /// Reads the game's own table in place of Ladder and takes the minimum from the loader's
    /// constant, so raising that constant makes this test stricter too.
    /// </summary>
    [Fact]
    public void TheShippedLadderLoadsWithAtLeastSevenMissions() =>
        Assert.True(MissionTable.Load().Count >= MissionTable.MIN_MISSIONS);
}
