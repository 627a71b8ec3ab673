/*
 * Checks the two shipped car assets, the stats per role and the roster of cars, and the errors
 * their parsers raise. The shipped files must load and meet what other parts of the game expect of
 * them. The broken cases change one value by its path through Edited, parse the result and compare
 * the file, the field and a piece of the message.
 */
using System.Text.Json.Nodes;
using PinDrift.Game.Data;
using PinDrift.Game.Data.Cars;
using PinDrift.Game.Economy.Cars;

namespace PinDrift.Game.Tests.Data.Cars;

public class CarDataAssetTests
{
    private static readonly string ShippedStats = File.ReadAllText(CarStatsAsset.DefaultPath);
    private static readonly string ShippedRoster = File.ReadAllText(CarRosterAsset.DefaultPath);

    /// <summary>
    /// Walks every path part but the last, then changes the last on the node reached. A null value
    /// removes the field; anything else is parsed as JSON. The last part is taken as a plain name,
    /// so a path may not end in an index.
    /// </summary>
    private static string Edited(string json, string path, string? value)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        var parts = path.Split('.');
        JsonNode node = root;
        // For "StatsDatas[1]" the text before the bracket picks the list and the number inside
        // picks entry 1; a part without a bracket is a plain object field.
        foreach (var part in parts[..^1])
            node = part.EndsWith(']') ? node[part[..part.IndexOf('[')]]![int.Parse(part[(part.IndexOf('[') + 1)..^1])]! : node[part]!;
        if (value is null) node.AsObject().Remove(parts[^1]);
        else node[parts[^1]] = JsonNode.Parse(value);
        return root.ToJsonString();
    }

    [Fact]
    public void TheShippedStatsHaveOneEntryPerRole()
    {
        var stats = CarStatsAsset.Load();
        // Comparing both sides sorted shows a missing role as well as a repeated one.
        Assert.Equal(Enum.GetValues<EStatsType>().Order(), stats.StatsDatas.Select(entry => entry.StatsType).Order());
        var solo = stats.GetFor(EStatsType.ESolo)!;
        Assert.Equal((3f, 3f, 3f, 5f, 8f, 0f, 100f, 1f),
            (solo.TurnValueCurrentRoad, solo.StabilizationAfterRopeValue, solo.TurnValueRope, solo.Velocity, solo.CameraDistance, solo.ReviveChance, solo.Health, solo.Income));
        // Load builds a new object per call, while Shared keeps handing out one.
        Assert.NotSame(stats, CarStatsAsset.Load());
        Assert.Same(CarStatsAsset.Shared, CarStatsAsset.Shared);
    }

    [Fact]
    public void TheShippedRosterHoldsEveryKindAndTheCarsTheCalendarAndAFreshSaveExpect()
    {
        var roster = CarRosterAsset.Load();
        // Distinct lets several cars share a kind, yet a kind without a car fails.
        Assert.Equal(Enum.GetValues<CarTypes>(), roster.Select(car => car.Type).Distinct().Order());
        // A fresh save selects car 4, which must be owned from the start.
        Assert.Equal(CarUnlockType.Default, roster.Single(car => car.Id == 4).UnlockType);
        // The values are not sorted first, so the daily reward cars must also stand in this order
        // in the file.
        Assert.Equal([1, 2, 3, 4], roster.Where(car => car.UnlockType == CarUnlockType.DailyReward).Select(car => car.ValueToUnlock));
        Assert.Contains(roster, car => car.Key == "CarInstagramGarnix" && car.UnlockType == CarUnlockType.LikeSocial);
        Assert.All(roster, car => Assert.False(string.IsNullOrWhiteSpace(car.Name)));
    }

    /// <summary>
    /// Enum.Parse would accept both "0" and "ESolo, EBot", so these two rows make sure that only a
    /// single role name gets through. A repeated role is reported at the later entry.
    /// </summary>
    [Theory]
    [InlineData("StatsDatas[1].Velocity", null, "StatsDatas[1].Velocity", "is missing")]
    [InlineData("StatsDatas[0].Velocity", "0", "StatsDatas[0].Velocity", "must be above 0")]
    [InlineData("StatsDatas[2].ReviveChance", "150", "StatsDatas[2].ReviveChance", "percentage")]
    [InlineData("StatsDatas[0].Health", "0.5", "StatsDatas[0].Health", "at least 1")]
    [InlineData("StatsDatas[1].StatsType", "\"Solo\"", "StatsDatas[1].StatsType", "must be one of ESolo, EMultiplayer, EBot")]
    [InlineData("StatsDatas[1].StatsType", "\"0\"", "StatsDatas[1].StatsType", "must be one of")]
    [InlineData("StatsDatas[1].StatsType", "\"ESolo, EBot\"", "StatsDatas[1].StatsType", "must be one of")]
    [InlineData("StatsDatas[2].StatsType", "\"ESolo\"", "StatsDatas[2].StatsType", "repeats the role ESolo")]
    [InlineData("StatsDatas", "{}", "StatsDatas", "must be a list")]
    public void ABrokenStatsAssetNamesTheFileAndTheField(string path, string? value, string field, string problem)
    {
        var error = Assert.Throws<DataAssetException>(() => CarStatsAsset.Parse(Edited(ShippedStats, path, value)));
        Assert.Equal((CarStatsAsset.FileName, field), (error.File, error.Field));
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Repeated keys and ids are likewise blamed on the later car, with the earlier one named in
    /// the message.
    /// </summary>
    [Theory]
    [InlineData("Cars[2].Type", "\"TruckCar\"", "Cars[2].Type", "must be one of NormalCar")]
    [InlineData("Cars[0].Body", "\"red\"", "Cars[0].Body", "must be a colour")]
    [InlineData("Cars[3].Key", "\"\"", "Cars[3].Key", "must not be empty")]
    [InlineData("Cars[3].Key", "\"CarComet\"", "Cars[3].Key", "repeats the key \"CarComet\" of car 0")]
    [InlineData("Cars[5].Id", "4", "Cars[5].Id", "repeats the id 4 of car 0")]
    [InlineData("Cars[1].ValueToUnlock", "0", "Cars[1].ValueToUnlock", "at least 1 for a WithGarnixes car")]
    [InlineData("Cars[6].ValueToUnlock", "3", "Cars[6].ValueToUnlock", "must be 2")]
    [InlineData("Cars[0].UnlockType", "\"WithGarnixes\"", "Cars", "owned from the start")]
    [InlineData("Cars[4].Fever", null, "Cars[4].Fever", "is missing")]
    public void ABrokenRosterNamesTheFileAndTheField(string path, string? value, string field, string problem)
    {
        string json = Edited(ShippedRoster, path, value);
        // A WithGarnixes car needs a value of at least 1. Setting it too keeps that rule from
        // firing, so the error is about the fresh save's car no longer being owned, which concerns
        // the whole list and is reported on Cars.
        if (path == "Cars[0].UnlockType") json = Edited(json, "Cars[0].ValueToUnlock", "100");
        var error = Assert.Throws<DataAssetException>(() => CarRosterAsset.Parse(json));
        Assert.Equal((CarRosterAsset.FileName, field), (error.File, error.Field));
        Assert.Contains(problem, error.Message);
    }
}
