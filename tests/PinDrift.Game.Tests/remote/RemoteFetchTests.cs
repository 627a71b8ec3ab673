/*
 * Runs the whole path of a remote document, from an HTTP answer through the fetching manager and
 * the controller to the values the game reads. A test sets the server's answer, builds a
 * RemoteFetchFixture on its address and steps frames until the manager reports a load or enough
 * fetches. Results are then read from the typed values, the raw delivered text of each entry, the
 * stored group label and the log. The wait is bounded by frames, so a load that does not come
 * fails the test instead of hanging it.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Stored;
using PinDrift.Game.Remote;

namespace PinDrift.Game.Tests.Remote;

/// <summary>The remote document fetched from a real local HTTP server: what it changes, what it may not, and the retries.</summary>
public sealed class RemoteFetchTests
{
    /// <summary>
    /// Carries a good value for each key in RemoteKeys.All, which the test below demands, so a key
    /// added there needs one here too. The two reward tables differ on purpose: one is a JSON
    /// array, the other a string holding an array, and both must read as lists.
    /// </summary>
    private const string FullDocument = """
        {
          "rateus_interval": 6, "continue_min_score": 25, "tokens_enabled": false, "token_price": 90,
          "garnix_multiplier": 5, "bonus_garnix_reward": 40, "bonus_garnix_reward_interval": 2,
          "ranking_garnix_reward": [9, 8, 7], "ranking_exp": "[5, 4, 3]",
          "swivo_garnix_rewards": {"BaseReward": 2, "LevelUpRewardStep": 3},
          "car_upgrade": [{"EUpgradeType": 4, "UpgradeName": "income", "BasePrice": 10, "PriceStep": 5, "BaseBonus": 1.0, "BonusStep": 0.1, "MaxLevelUpgrade": 3}],
          "random_skin_price": 500, "mission_base_skip_price": 20, "mission_incremental_skip_price": 10,
          "missions_count_to_unlock_multiplayer": 4, "high_score_lobby": false,
          "ABTestGroup": "fast", "ABTestName": "speed"
        }
        """;

    [Fact]
    public void A_full_document_changes_every_value_and_announces_once_after_all_keys_and_before_the_group_is_stored()
    {
        using var server = new LocalDocumentServer();
        server.Serve(FullDocument);
        var remote = new RemoteFetchFixture(RemoteFetchFixture.Http(server));
        string labelBefore = GameData.CombinedAB;
        // Each announcement adds what a listener could read at that moment: one INT, one BOOL and
        // one STRING value, and the stored group label.
        var seen = new List<(int Price, bool Tokens, string Table, string Group)>();
        void Loaded() => seen.Add((remote.Int(RemoteKeys.TOKEN_PRICE), RemoteValues.GetBool(RemoteKeys.TOKENS_ENABLED, true),
            RemoteValues.GetString(RemoteKeys.AB_TEST_NAME, ""), GameData.CombinedAB));
        // The event is static, so the handler is taken off in the finally block; left on, it would
        // also run for loads in later tests.
        RemoteController.RemoteLoaded += Loaded;
        try { Assert.True(remote.FramesUntil(() => remote.Manager.IsLoaded)); }
        finally { RemoteController.RemoteLoaded -= Loaded; }

        // A single element proves one announcement. The new values in it prove that the keys were
        // already taken, and the old label that the group was not yet stored.
        Assert.Equal([(90, false, "speed", labelBefore)], seen);
        Assert.All(RemoteKeys.All, key => Assert.NotEqual(RemoteConfigData.NOT_LOADED, remote.Controller.DataList.ReturnDataByKey(key)!.NewLoadedValue));
        Assert.Equal(5, remote.Int(RemoteKeys.GARNIX_MULTIPLIER));
        Assert.Equal([9, 8, 7], RemoteRewardTable.Read(RemoteKeys.RANKING_GARNIX_REWARD));
        Assert.Equal([5, 4, 3], RemoteRewardTable.Read(RemoteKeys.RANKING_EXP));
        Assert.Equal("speed:fast", GameData.CombinedAB);
        Assert.Equal(1, remote.Manager.FetchCount);
    }

    /// <summary>
    /// Pairs of a JSON fragment and the key it must fail for: wrong types, a fraction, null, empty
    /// or misshapen tables, and numbers out of bounds. 99999999999 is above the largest int,
    /// 2147483647.
    /// </summary>
    public static TheoryData<string, string> BadKeys => new()
    {
        { "\"token_price\": -5", RemoteKeys.TOKEN_PRICE },
        { "\"garnix_multiplier\": 0", RemoteKeys.GARNIX_MULTIPLIER },
        { "\"garnix_multiplier\": -2", RemoteKeys.GARNIX_MULTIPLIER },
        { "\"garnix_multiplier\": 2.5", RemoteKeys.GARNIX_MULTIPLIER },
        { "\"random_skin_price\": \"cheap\"", RemoteKeys.RANDOM_SKIN_PRICE },
        { "\"continue_min_score\": 99999999999", RemoteKeys.CONTINUE_MIN_SCORE },
        { "\"tokens_enabled\": \"maybe\"", RemoteKeys.TOKENS_ENABLED },
        { "\"ranking_exp\": []", RemoteKeys.RANKING_EXP },
        { "\"ranking_garnix_reward\": \"[1, -4]\"", RemoteKeys.RANKING_GARNIX_REWARD },
        { "\"swivo_garnix_rewards\": [1, 2]", RemoteKeys.SWIVO_GARNIX_REWARDS },
        { "\"car_upgrade\": []", RemoteKeys.CAR_UPGRADE },
        { "\"token_price\": null", RemoteKeys.TOKEN_PRICE },
    };

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void A_bad_or_missing_value_keeps_the_value_in_force_for_its_key_and_is_logged_while_the_good_ones_are_taken(string badPair, string badKey)
    {
        using var log = RecordingLogSink.Install();
        using var server = new LocalDocumentServer();
        // The good pair shares the document with the bad one, so a load that gave up at the first
        // bad value would be noticed.
        server.Serve("{\"rateus_interval\": 9, " + badPair + "}");
        var remote = new RemoteFetchFixture(RemoteFetchFixture.Http(server));
        var entry = remote.Controller.DataList.ReturnDataByKey(badKey)!;
        // Taken before the frames are stepped, so it holds the value in force before the document
        // is loaded.
        string before = Slot(entry);

        Assert.True(remote.FramesUntil(() => remote.Manager.IsLoaded));

        Assert.Equal(9, remote.Int(RemoteKeys.RATE_US_INTERVAL));
        Assert.Equal(before, Slot(entry));
        // A refused value leaves no trace as delivered text either, so the entry still reads as
        // not loaded.
        Assert.Equal(RemoteConfigData.NOT_LOADED, entry.NewLoadedValue);
        Assert.Contains(log.MessagesAt(LogLevel.Warning), line => line.Contains(badKey));
        // Holds even for the case that delivers an empty ranking_exp, because the table in force
        // stays.
        Assert.NotEmpty(RemoteRewardTable.Read(RemoteKeys.RANKING_EXP));
    }

    public static TheoryData<string> BadDocuments => new() { "not json", "array", "huge", "silent" };

    [Fact]
    public void Frames_run_on_while_a_fetch_waits_for_its_answer()
    {
        using var server = new LocalDocumentServer();
        // This answer ends only when the server is disposed and cancels the token, so the fetch
        // stays open for the whole test.
        server.Answer = (_, stop) => Task.Delay(Timeout.Infinite, stop);
        var remote = new RemoteFetchFixture(RemoteFetchFixture.Http(server));
        remote.Engine.RunFrames(30);
        Assert.True(remote.Manager.IsFetching);
        // The count stays at one: no second fetch starts while the first is still waiting.
        Assert.Equal(1, remote.Manager.FetchCount);
    }

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_document_that_is_no_object_of_values_keeps_every_built_in_value_warns_once_and_writes_nothing(string kind)
    {
        using var log = RecordingLogSink.Install();
        using var server = new LocalDocumentServer();
        // The first two answers both name garnix_multiplier with 9, so a lenient reader would
        // change the value checked below. The huge one sends 100 MB of spaces, and the default
        // case sends nothing.
        server.Answer = kind switch
        {
            "not json" => (response, _) => LocalDocumentServer.Text(response, "<html>garnix_multiplier = 9</html>"),
            "array" => (response, _) => LocalDocumentServer.Text(response, "[{\"garnix_multiplier\": 9}]"),
            "huge" => (response, stop) => LocalDocumentServer.Huge(response, 100, stop),
            _ => (_, stop) => Task.Delay(Timeout.Infinite, stop),
        };
        // The short time limit lets a silent server count as a failed fetch quickly; without it
        // the three fetches awaited below would take far longer.
        var remote = new RemoteFetchFixture(RemoteFetchFixture.Http(server, seconds: 0.3));
        int builtIn = remote.BuiltIn(RemoteKeys.GARNIX_MULTIPLIER);

        // Three failed fetches, the failure told once.
        Assert.True(remote.FramesUntil(() => remote.Manager.FetchCount >= 3));
        Assert.False(remote.Manager.IsLoaded);
        Assert.Equal(builtIn, remote.Int(RemoteKeys.GARNIX_MULTIPLIER));
        // The filter leaves out warnings from elsewhere, so this counts just the fetch's own: one
        // for all the failures.
        Assert.Single(log.MessagesAt(LogLevel.Warning), line => line.Contains("[Remote]"));
        Assert.False(remote.Engine.Runtime.Settings.HasKey(StoredKeys.SAVE_RECORD));
    }

    [Fact]
    public void A_server_down_at_start_gives_its_values_on_a_later_retry()
    {
        // The server picks its port now but does not listen, so the source has a valid address
        // where nothing answers.
        using var server = new LocalDocumentServer(start: false);
        server.Serve("{\"garnix_multiplier\": 4}");
        var remote = new RemoteFetchFixture(RemoteFetchFixture.Http(server));
        // A second fetch shows that the first one failed and was retried while the server was
        // still down.
        Assert.True(remote.FramesUntil(() => remote.Manager.FetchCount >= 2));
        Assert.False(remote.Manager.IsLoaded);
        Assert.Equal(remote.BuiltIn(RemoteKeys.GARNIX_MULTIPLIER), remote.Int(RemoteKeys.GARNIX_MULTIPLIER));

        // Listening begins on the port chosen earlier, so the address the source already holds
        // starts to work.
        server.Start();
        Assert.True(remote.FramesUntil(() => remote.Manager.IsLoaded));
        Assert.Equal(4, remote.Int(RemoteKeys.GARNIX_MULTIPLIER));
        Assert.True(remote.Manager.FetchCount >= 3);
    }

    [Fact]
    public void The_ab_group_is_reported_added_on_the_first_load_not_again_in_another_case_and_removed_then_added_when_it_changes()
    {
        using var server = new LocalDocumentServer();
        var remote = new RemoteFetchFixture(RemoteFetchFixture.Http(server));
        var reports = new List<IReadOnlyList<ABReport>>();
        // Three loads in turn: a first group, the same one in other letter case, and a different
        // one.
        foreach (var (group, test) in new[] { ("fast", "speed"), ("FAST", "Speed"), ("slow", "speed") })
        {
            server.Serve($"{{\"ABTestGroup\": \"{group}\", \"ABTestName\": \"{test}\"}}");
            int fetches = remote.Manager.FetchCount;
            // The first load comes from the fetch the manager starts by itself; the later rounds
            // have to ask for one.
            if (fetches > 0) remote.Manager.FetchDataAsync();
            // IsLoaded is already true from the second round on, so the wait also needs a higher
            // fetch count and the new group as delivered text. That comparison is case-sensitive
            // and tells FAST from fast.
            Assert.True(remote.FramesUntil(() => remote.Manager.IsLoaded && remote.Manager.FetchCount > fetches && remote.Controller.DataList.ReturnDataByKey(RemoteKeys.AB_TEST_GROUP)!.NewLoadedValue == group));
            // Taking the reports empties the queue, so each list holds only what its own load
            // added.
            reports.Add(remote.Controller.ABReports.TakeAll());
        }

        Assert.Equal([new ABReport("add", "speed:fast")], reports[0]);
        Assert.Empty(reports[1]);
        // The removed label is spelled as in the second load, so that load replaced the stored
        // label although it reported nothing.
        Assert.Equal([new ABReport("remove", "Speed:FAST"), new ABReport("add", "speed:slow")], reports[2]);
        Assert.Equal("slow", GameData.CurrentABGroup);
    }

    /// <summary>
    /// Reads the slot that matches the entry's type, as text, so one comparison serves each kind of
    /// value. Types other than INT and BOOL use the string slot.
    /// </summary>
    private static string Slot(RemoteConfigData entry) => entry.Type switch
    {
        RemoteType.INT => entry.RemoteValuesByType.IntValue.ToString(),
        RemoteType.BOOL => entry.RemoteValuesByType.BoolValue.ToString(),
        _ => entry.RemoteValuesByType.StringValue,
    };
}
