/*
 * Checks that the shipped settings load with sensible values, and that a broken asset is rejected
 * with an exception naming the file and the exact field. The failing cases start from the shipped
 * JSON, change one thing through Edited and pass the text to Rejected, so the rest of the document
 * stays valid and the reported field can only stem from that change.
 */
using System.Text.Json.Nodes;
using PinDrift.Game.Data;

namespace PinDrift.Game.Tests.Data;

public class GameSettingsAssetTests
{
    private static readonly string Shipped = File.ReadAllText(GameSettingsAsset.DefaultPath);

    /// <summary>
    /// Parses the shipped text afresh on every call, so one test's edit cannot leak into another.
    /// </summary>
    private static string Edited(Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(Shipped)!.AsObject();
        edit(root);
        return root.ToJsonString();
    }

    /// <summary>
    /// Assert.Throws accepts only this exact exception type, so a raw JSON or cast error escaping
    /// the parser fails the test.
    /// </summary>
    private static DataAssetException Rejected(string json) => Assert.Throws<DataAssetException>(() => GameSettingsAsset.Parse(json));

    [Fact]
    public void TheShippedAssetLoadsWithAtLeastFourLevelsOfRisingThresholds()
    {
        var settings = GameSettingsAsset.Load();
        Assert.True(settings.RoadLevelColors.Count >= GameSettingsAsset.MinimumLevelCount);
        // Thresholds must rise strictly; two equal neighbours fail.
        for (int i = 1; i < settings.RoadLevelColors.Count; i++)
            Assert.True(settings.RoadLevelColors[i].PointToChange > settings.RoadLevelColors[i - 1].PointToChange);
        Assert.All(settings.RoadLevelColors, level => Assert.NotEqual(level.BackgroundColor, level.TextColor));
        Assert.Equal(1f, settings.PerfectDistanceThreshold);
        Assert.Equal(20, settings.MaximumRankForMaximumDifficulty);
        // Expects the curve to give about 0.35 at 0.125, half of 0.7.
        Assert.Equal(0.5f, settings.CarMarketAnimation.Evaluate(0.125f) / 0.7f, 2);
    }

    [Theory]
    [InlineData("PerfectEndPointDistance")]
    [InlineData("TireTrailMin")]
    [InlineData("IsAdmin")]
    [InlineData("RoadLevelColors")]
    public void AMissingFieldIsNamed(string field)
    {
        var error = Rejected(Edited(root => root.Remove(field)));
        Assert.Equal((GameSettingsAsset.FileName, field), (error.File, error.Field));
        Assert.Equal($"Data asset 'GameSettings.json', field '{field}': is missing", error.Message);
    }

    /// <summary>
    /// The value is JSON text, so a string carries its own quotes. The expected path can go deeper
    /// than the edited field: in [5, "x"] only the second entry is wrong, hence PerfectCamSizes[1].
    /// </summary>
    [Theory]
    [InlineData("PerfectDistanceThreshold", "\"wide\"", "PerfectDistanceThreshold")]
    [InlineData("PerfectDistanceThreshold", "0", "PerfectDistanceThreshold")]
    [InlineData("PlayerTargetSeconds", "1.5", "PlayerTargetSeconds")]
    [InlineData("ActiveColor", "\"#12345\"", "ActiveColor")]
    [InlineData("IsAdmin", "1", "IsAdmin")]
    [InlineData("PerfectCamSizes", "[5, \"x\"]", "PerfectCamSizes[1]")]
    [InlineData("CarMarketAnimation", "[[0, 0], [0, 1]]", "CarMarketAnimation[1]")]
    [InlineData("RoadLevelColors", "[1, 2, 3, 4]", "RoadLevelColors[0]")]
    public void AMalformedFieldIsNamed(string field, string value, string path)
    {
        var error = Rejected(Edited(root => root[field] = JsonNode.Parse(value)));
        Assert.Equal(path, error.Field);
        Assert.StartsWith($"Data asset 'GameSettings.json', field '{path}': ", error.Message);
    }

    [Fact]
    public void AFieldOfALevelIsNamedWithItsPlaceInTheList()
    {
        var error = Rejected(Edited(root => root["RoadLevelColors"]![2]!.AsObject().Remove("TextColor")));
        Assert.Equal("RoadLevelColors[2].TextColor", error.Field);
    }

    [Fact]
    public void FewerThanFourLevelsOrThresholdsThatDoNotRiseAreRejected()
    {
        Assert.Equal("RoadLevelColors", Rejected(Edited(root =>
        {
            var levels = root["RoadLevelColors"]!.AsArray();
            while (levels.Count > 3) levels.RemoveAt(levels.Count - 1);
        })).Field);
        // Relies on the shipped level 2 having a threshold of 30 or more; the blame falls on the
        // later level of the pair.
        Assert.Equal("RoadLevelColors[3].PointToChange", Rejected(Edited(root => root["RoadLevelColors"]![3]!["PointToChange"] = 30)).Field);
    }

    [Fact]
    public void TextThatIsNotJsonIsRejectedAsAWhole()
    {
        var error = Rejected("{ \"PerfectDistanceThreshold\": 1,");
        Assert.Equal("(document)", error.Field);
        Assert.Contains("not valid JSON", error.Message);
        // Valid JSON whose root is a list has no field to blame either.
        Assert.Equal("(document)", Rejected("[1, 2]").Field);
    }

    [Fact]
    public void AnUnreadableFileIsNamed()
    {
        // The directory does not exist, so opening fails; the error carries the bare file name,
        // not the path.
        var error = Assert.Throws<DataAssetException>(() => JsonAssetReader.Open(Path.Combine(Path.GetTempPath(), "no-such-dir", "Missing.json")));
        Assert.Equal(("Missing.json", "(file)"), (error.File, error.Field));
    }
}
