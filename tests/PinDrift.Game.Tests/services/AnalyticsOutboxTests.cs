/*
 * Checks the outbox against a real file in a temporary folder. Events posted before the answer
 * wait in memory, up to a capacity; SetConsent either writes them to the file and lets later ones
 * through, or discards them. Withdraw ends the writing and clears what was written. xUnit makes a
 * new instance for each test, so each has its own folder, which Dispose deletes.
 */
using PinDrift.Engine;
using PinDrift.Game.Services.Analytics;

namespace PinDrift.Game.Tests.Services;

/// <summary>The gate before the analytics file: nothing before consent, nothing after declining, the waiting events in order on accepting, a capped wait.</summary>
public sealed class AnalyticsOutboxTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pindrift-analytics-").FullName;

    /// <summary>
    /// Making the object does not create the file; that waits for the first event written, which is
    /// why tests can ask whether it exists.
    /// </summary>
    private JsonLinesAnalyticsFile NewFile(long limit = JsonLinesAnalyticsFile.DEFAULT_SIZE_LIMIT) => new(Path.Combine(folder, JsonLinesAnalyticsFile.FILE_NAME), limit);

    private static AnalyticsRecord Event(int i) =>
        new(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), AnalyticsServices.APP_ANALYTICS, "e" + i, [AnalyticsParameter.Of("i", i)]);

    /// <summary>
    /// A missing file counts as no events, so declining and emptying look the same here.
    /// </summary>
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
        // Nothing may be left waiting after either answer: the three early events are written or
        // thrown away.
        Assert.Equal(0, outbox.WaitingCount);
    }

    [Fact]
    public void A_full_wait_drops_the_oldest_and_says_so_once()
    {
        // Installed before the first post so that the warning about dropped events is caught.
        using var log = RecordingLogSink.Install();
        var outbox = new AnalyticsOutbox(capacity: 4);
        for (int i = 0; i < 10; i++) outbox.Post(Event(i));
        var file = NewFile();
        outbox.SetConsent(true, file);

        // Ten events into four places push out e0 to e5, which makes six dropped but only one
        // warning.
        Assert.Equal(["e6", "e7", "e8", "e9"], Names(file));
        Assert.Equal(6, outbox.Dropped);
        Assert.Single(log.MessagesAt(LogLevel.Warning), line => line.Contains("oldest are dropped"));
    }

    /// <summary>Event i carries i % 7 parameters of mixed kinds, so that events of differing lengths wrap round the kept storage.</summary>
    private static AnalyticsRecord Varied(int i) =>
        new(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc).AddSeconds(i), i % 2 == 0 ? AnalyticsServices.APP_ANALYTICS : AnalyticsServices.PLAY_ANALYTICS,
            "v" + i, Enumerable.Range(0, i % 7).Select(k => (k % 3) switch
            {
                0 => AnalyticsParameter.Of("t" + k, "text " + i),
                1 => AnalyticsParameter.Of("w" + k, (long)(i * 10 + k)),
                _ => AnalyticsParameter.Of("d" + k, i + k / 8.0),
            }).ToArray());

    /// <summary>
    /// The cases cover a wait with room to spare, waits that wrap round many times, and events that
    /// follow the answer directly. With capacity 4, 17 waiting and 6 after, events 0 to 12 are
    /// dropped and 13 to 22 are written.
    /// </summary>
    [Theory]
    [InlineData(256, 20, 0)]
    [InlineData(5, 23, 0)]
    [InlineData(3, 40, 0)]
    [InlineData(4, 17, 6)]
    [InlineData(1, 9, 3)]
    public void Each_event_is_written_as_posted_though_storage_and_the_written_record_are_reused(int capacity, int waiting, int after)
    {
        var outbox = new AnalyticsOutbox(capacity);
        var file = NewFile();
        for (int i = 0; i < waiting; i++)
        {
            var record = Varied(i);
            // Posts the parts separately while the loop after the answer posts whole records, so
            // both overloads are covered.
            outbox.Post(record.RaisedUtc, record.Service, record.Name, record.Parameters.ToArray());
        }
        outbox.SetConsent(true, file);
        for (int i = waiting; i < waiting + after; i++) outbox.Post(Varied(i));

        var expected = Enumerable.Range(Math.Max(0, waiting - capacity), Math.Min(waiting, capacity) + after)
            .Select(i => JsonLinesAnalyticsFile.ToJsonLine(Varied(i)));
        // Compares whole lines, so a parameter left over from a longer event that used the same
        // storage before would show.
        Assert.Equal(expected, File.ReadAllLines(file.Path));
        Assert.Equal(Math.Max(0, waiting - capacity), outbox.Dropped);
    }

    [Fact]
    public void Withdrawing_consent_empties_the_file_and_writes_nothing_more()
    {
        var outbox = new AnalyticsOutbox();
        // The small limit makes six events overflow into the old copy, so that Withdraw has two
        // files to deal with.
        var file = NewFile(limit: 200);
        outbox.SetConsent(true, file);
        for (int i = 0; i < 6; i++) outbox.Post(Event(i));
        Assert.True(File.Exists(file.OldCopyPath), "the small limit rotated the file");

        outbox.Withdraw();
        outbox.Post(Event(7));

        // Event 7 was posted after the withdrawal and must not show up either.
        Assert.Empty(Names(file));
        Assert.False(File.Exists(file.OldCopyPath));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
