/*
 * Pins how a car's stats entry is chosen. RoleOf turns the mode and the kind of driver into a
 * role, and GetFor looks that role up in the list, giving null when no entry has it.
 */
using PinDrift.Game.Data.Cars;

namespace PinDrift.Game.Tests.Data.Cars;

public class CarStatsListTests
{
    private static CarStatsData Entry(EStatsType role, float velocity) => new() { StatsType = role, Velocity = velocity };

    [Fact]
    public void EachRoleResolvesToItsLastEntry_AndAMissingRoleToNothing()
    {
        // ESolo is listed twice, with 5 and then 7, so the lookup has to give 7; a search that
        // stopped at the first match would give 5.
        var list = new CarStatsList([Entry(EStatsType.ESolo, 5f), Entry(EStatsType.EBot, 6f), Entry(EStatsType.ESolo, 7f)]);

        Assert.Equal(7f, list.GetFor(EStatsType.ESolo)!.Velocity);
        Assert.Equal(6f, list.GetFor(EStatsType.EBot)!.Velocity);
        Assert.Null(list.GetFor(EStatsType.EMultiplayer));
        Assert.Null(new CarStatsList().GetFor(EStatsType.ESolo));
    }

    /// <summary>
    /// Outside a race the driver makes no difference, so both of those rows expect ESolo; in a race
    /// isPlayer decides between EMultiplayer and EBot.
    /// </summary>
    [Theory]
    [InlineData(false, true, EStatsType.ESolo)]
    [InlineData(false, false, EStatsType.ESolo)]
    [InlineData(true, true, EStatsType.EMultiplayer)]
    [InlineData(true, false, EStatsType.EBot)]
    public void TheRoleFollowsTheModeAndWhoDrives(bool isRace, bool isPlayer, EStatsType role) =>
        Assert.Equal(role, CarStatsList.RoleOf(isRace, isPlayer));

    [Fact]
    public void AFreshEntryHoldsTheDefaults()
    {
        var entry = new CarStatsData();
        Assert.Equal((3f, 3f, 3f, 5f, 8f, 0f, 100f, 1f),
            (entry.TurnValueCurrentRoad, entry.StabilizationAfterRopeValue, entry.TurnValueRope, entry.Velocity, entry.CameraDistance, entry.ReviveChance, entry.Health, entry.Income));
    }
}
