/*
 * Checks JsonLinesAnalyticsFile at three points: the text of a line, rotation by size, and the
 * switch-off after a failed write. The tests share one fixed sample record, so the expected text
 * and the line length can be worked out exactly. Files go to a temporary folder deleted by
 * Dispose, apart from the deliberately unwritable path.
 */
using System.Globalization;
using PinDrift.Engine;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Tests.Services;

/// <summary>The analytics file: one JSON line per event in the invariant form, rotated at its limit, switched off when it cannot be written.</summary>
public sealed class JsonLinesAnalyticsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-analytics-").FullName;

    /// <summary>
    /// A UTC time, a fraction, a whole number and a text cover the kinds of value whose formatting
    /// is checked; German, for one, would write 1234.5 with a comma.
    /// </summary>
    private static readonly AnalyticsRecord Sample = new(new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc), "app_analytics", "purchase",
        [AnalyticsParameter.Of("value", 1234.5), AnalyticsParameter.Of("level", 3L), AnalyticsParameter.Of("currency", "USD")]);

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-EG")]
    public void A_line_reads_the_same_whatever_the_system_locale(string culture)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal("""{"time":"2026-03-04T05:06:07.890Z","service":"app_analytics","name":"purchase","parameters":{"value":1234.5,"level":3,"currency":"USD"}}""",
                JsonLinesAnalyticsFile.ToJsonLine(Sample));
        }
        finally
        {
            // The culture belongs to the running thread, so leaving it changed could alter the
            // formatting in a later test.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Past_its_limit_the_file_becomes_the_one_old_copy()
    {
        var file = new JsonLinesAnalyticsFile(Path.Combine(folder, "a.jsonl"), sizeLimit: 400);
        for (int i = 0; i < 12; i++) file.Write(Sample);

        // The sample line is 136 characters plus its line break, 137 in all. Two make 274 and a
        // third would reach 411, past the limit of 400, so a full file holds two lines and the old
        // copy falls between 263 and 400.
        long lineLength = JsonLinesAnalyticsFile.ToJsonLine(Sample).Length + 1;
        Assert.InRange(new FileInfo(file.Path).Length, lineLength, 400);
        Assert.InRange(new FileInfo(file.OldCopyPath).Length, 400 - lineLength, 400);
        // Twelve writes rotate several times, yet only two files remain, so a newer old copy
        // replaces the earlier one.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void A_file_that_cannot_be_written_turns_analytics_off_with_one_warning()
    {
        using var log = RecordingLogSink.Install();
        // Nothing can be made inside /proc/self, not even by root.
        var file = new JsonLinesAnalyticsFile("/proc/self/analytics.jsonl");
        // Repeated writes show that the first failure switches the file off without throwing and
        // that later ones add no further warning.
        for (int i = 0; i < 3; i++) file.Write(Sample);

        Assert.False(file.IsWorking);
        Assert.Single(log.MessagesAt(LogLevel.Warning), line => line.Contains("analytics is off"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
