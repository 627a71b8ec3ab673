using PinDrift.Engine;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Tests.Services;

/// <summary>The gate before the analytics file: nothing before consent, nothing after declining, the waiting events in order on accepting, a capped wait.</summary>
public sealed class AnalyticsOutboxTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-analytics-").FullName;

    private JsonLinesAnalyticsFile NewFile(long limit = JsonLinesAnalyticsFile.DEFAULT_SIZE_LIMIT) => new(Path.Combine(folder, JsonLinesAnalyticsFile.FILE_NAME), limit);

    private static AnalyticsRecord Event(int i) =>
        new(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), AnalyticsServices.APP_ANALYTICS, "e" + i, [AnalyticsParameter.Of("i", i)]);

    private static string[] Names(JsonLinesAnalyticsFile file) =>
        File.Exists(file.Path) ? File.ReadAllLines(file.Path).Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!).ToArray() : [];

    [Theory]
    [InlineData(true, new[] { "e0", "e1", "e2", "e3", "e4" })]
    [InlineData(false, new string[0])]
    public void Events_wait_for_the_answer_and_are_written_in_order_only_when_granted(bool granted, string[] expected)
    {
        var outbox = new AnalyticsOutbox();
        var file = NewFile();
        for (int i = 0; i < 3; i++) outbox.Post(Event(i));
        Assert.False(File.Exists(file.Path), "nothing is written before the answer");

        outbox.SetConsent(granted, file);
        outbox.Post(Event(3));
        outbox.Post(Event(4));

        Assert.Equal(granted ? expected : [], Names(file));
        Assert.Equal(0, outbox.WaitingCount);
    }

    [Fact]
    public void A_full_wait_drops_the_oldest_and_says_so_once()
    {
        using var log = RecordingLogSink.Install();
        var outbox = new AnalyticsOutbox(capacity: 4);
        for (int i = 0; i < 10; i++) outbox.Post(Event(i));
        var file = NewFile();
        outbox.SetConsent(true, file);

        Assert.Equal(["e6", "e7", "e8", "e9"], Names(file));
        Assert.Equal(6, outbox.Dropped);
        Assert.Single(log.MessagesAt(LogLevel.Warning), line => line.Contains("oldest are dropped"));
    }

    [Fact]
    public void Withdrawing_consent_empties_the_file_and_writes_nothing_more()
    {
        var outbox = new AnalyticsOutbox();
        var file = NewFile(limit: 200);
        outbox.SetConsent(true, file);
        for (int i = 0; i < 6; i++) outbox.Post(Event(i));
        Assert.True(File.Exists(file.OldCopyPath), "the small limit rotated the file");

        outbox.Withdraw();
        outbox.Post(Event(7));

        Assert.Empty(Names(file));
        Assert.False(File.Exists(file.OldCopyPath));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
