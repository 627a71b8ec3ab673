/*
 * Checks the remote values without any network: the built-in list, a load handed straight to the
 * controller, and the parsing of the list itself. Tests that load values first create an
 * EngineFixture, then a controller through PlaceController, call LoadRemoteConfigData with a
 * dictionary and read back through RemoteValues or RemoteRewardTable. The parsing tests need
 * neither and look at the DataAssetException that a broken list raises.
 */
using PinDrift.Engine;
using PinDrift.Game.Data;
using PinDrift.Game.Remote;
using PinDrift.Game.Tests.Foundation;

namespace PinDrift.Game.Tests.Remote;

public sealed class RemoteValuesTests
{
    /// <summary>
    /// A given list is set before the component is added, so the controller already has it when it
    /// joins the scene object; with null the controller keeps its own.
    /// </summary>
    private static RemoteController PlaceController(RemoteDataList? list = null)
    {
        var controller = new RemoteController();
        if (list is not null) controller.WithList(list);
        return new SceneObject("remote").AddComponent(controller);
    }

    [Fact]
    public void Before_any_load_every_key_holds_its_built_in_value_and_reads_not_loaded()
    {
        // Created only for the engine it sets up, and before PlaceController adds a component to a
        // scene object.
        _ = new EngineFixture();
        var controller = PlaceController();

        Assert.All(RemoteKeys.All, key => Assert.Equal(RemoteConfigData.NOT_LOADED, controller.DataList.ReturnDataByKey(key)!.NewLoadedValue));
        // The fallback of -1, like the false on the next line, differs from the expected value, so
        // a key that is not found cannot pass as a built-in one.
        Assert.Equal(3, RemoteValues.GetInt(RemoteKeys.GARNIX_MULTIPLIER, -1));
        Assert.True(RemoteValues.GetBool(RemoteKeys.HIGH_SCORE_LOBBY, false));
        Assert.NotEmpty(RemoteRewardTable.Read(RemoteKeys.RANKING_GARNIX_REWARD));
        // Gems and experience are looked up by the same place, and the built-in tables cover the
        // same number of places.
        Assert.Equal(RemoteRewardTable.Read(RemoteKeys.RANKING_EXP).Length, RemoteRewardTable.Read(RemoteKeys.RANKING_GARNIX_REWARD).Length);
    }

    [Fact]
    public void A_load_takes_what_reads_as_its_type_keeps_the_rest_and_announces_once_after_all_keys()
    {
        _ = new EngineFixture();
        using var log = RecordingLogSink.Install();
        var controller = PlaceController();
        var seen = new List<int>();
        // One sum per announcement covers both keys: the refused price keeps its built-in value
        // and the multiplier becomes 5. Announced too early, the sum would still contain the
        // built-in multiplier of 3.
        void Loaded() => seen.Add(RemoteValues.GetInt(RemoteKeys.TOKEN_PRICE, -1) + RemoteValues.GetInt(RemoteKeys.GARNIX_MULTIPLIER, -1));
        RemoteController.RemoteLoaded += Loaded;
        try
        {
            controller.LoadRemoteConfigData(new Dictionary<string, string>
            {
                [RemoteKeys.GARNIX_MULTIPLIER] = "5",
                [RemoteKeys.TOKEN_PRICE] = "cheap",
            });
        }
        finally { RemoteController.RemoteLoaded -= Loaded; }

        int builtInPrice = int.Parse(controller.DataList.ReturnDataByKey(RemoteKeys.TOKEN_PRICE)!.BaseValue);
        Assert.Equal([builtInPrice + 5], seen);
        Assert.Equal("5", controller.DataList.ReturnDataByKey(RemoteKeys.GARNIX_MULTIPLIER)!.NewLoadedValue);
        Assert.Contains(log.MessagesAt(LogLevel.Warning), line => line.StartsWith("Wrong info in INT Remote Settings: Key: token_price Error: "));
    }

    /// <summary>
    /// One bad element is enough to refuse the whole table: [10, "ten"] does not become [10]. An
    /// object, an empty list and empty text are refused as well.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("not json")]
    [InlineData("{\"first\": 10}")]
    [InlineData("[10, \"ten\"]")]
    [InlineData("")]
    public void An_empty_or_malformed_delivered_table_gives_way_to_the_built_in_one(string delivered)
    {
        _ = new EngineFixture();
        var controller = PlaceController();
        // Read before the load, so the test does not depend on which numbers the built-in table
        // holds.
        var builtIn = RemoteRewardTable.Read(RemoteKeys.RANKING_GARNIX_REWARD);

        controller.LoadRemoteConfigData(new Dictionary<string, string> { [RemoteKeys.RANKING_GARNIX_REWARD] = delivered });

        Assert.Equal(builtIn, RemoteRewardTable.Read(RemoteKeys.RANKING_GARNIX_REWARD));
    }

    [Fact]
    public void A_well_formed_delivered_table_is_used()
    {
        _ = new EngineFixture();
        var controller = PlaceController();

        controller.LoadRemoteConfigData(new Dictionary<string, string> { [RemoteKeys.RANKING_EXP] = "[7, 3]" });

        Assert.Equal([7, 3], RemoteRewardTable.Read(RemoteKeys.RANKING_EXP));
    }

    /// <summary>
    /// Places count from zero, so place 1 of 9, 5, 2 gives 5. Place 7 is held at the last index and
    /// gives 2, and an empty table gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 9, 5, 2 }, 1, 5)]
    [InlineData(new[] { 9, 5, 2 }, 7, 2)]
    [InlineData(new int[0], 3, 0)]
    public void A_place_past_the_table_takes_its_last_entry(int[] table, int place, int reward) =>
        Assert.Equal(reward, RemoteRewardTable.ForPlace(table, place));

    /// <summary>
    /// Each entry breaks one rule: the base value must read as its type, lie within the range and
    /// fill its table. An INT needs a range with its lower bound first, and shape, type and key
    /// must be known or present. The error gives the path of the field, with index 0 for the only
    /// entry.
    /// </summary>
    [Theory]
    [InlineData("""{"Type":"INT","Key":"garnix_multiplier","BaseValue":"three","Range":[1,10]}""", "RemoteConfigDatas[0].BaseValue")]
    [InlineData("""{"Type":"INT","Key":"garnix_multiplier","BaseValue":"3"}""", "RemoteConfigDatas[0].Range")]
    [InlineData("""{"Type":"INT","Key":"garnix_multiplier","BaseValue":"3","Range":[5,1]}""", "RemoteConfigDatas[0].Range")]
    [InlineData("""{"Type":"INT","Key":"garnix_multiplier","BaseValue":"0","Range":[1,10]}""", "RemoteConfigDatas[0].BaseValue")]
    [InlineData("""{"Type":"STRING","Key":"ranking_exp","BaseValue":"[]","Shape":"IntList"}""", "RemoteConfigDatas[0].BaseValue")]
    [InlineData("""{"Type":"STRING","Key":"ranking_exp","BaseValue":"[1]","Shape":"Table"}""", "RemoteConfigDatas[0].Shape")]
    [InlineData("""{"Type":"NUMBER","Key":"garnix_multiplier","BaseValue":"3"}""", "RemoteConfigDatas[0].Type")]
    [InlineData("""{"Type":"BOOL","Key":"","BaseValue":"True"}""", "RemoteConfigDatas[0].Key")]
    public void A_broken_entry_names_its_field(string entry, string field)
    {
        // With two dollar signs only the doubled braces insert the entry; the single ones are
        // plain JSON.
        var error = Assert.Throws<DataAssetException>(() => RemoteDataList.Parse($$"""{"RemoteConfigDatas":[{{entry}}]}"""));
        Assert.Equal((RemoteDataList.FileName, field), (error.File, error.Field));
    }

    [Fact]
    public void A_list_missing_a_key_or_listing_one_twice_is_refused()
    {
        // The one entry is valid in itself, so the refusal comes from the keys that are absent,
        // and the message names one of them.
        var missing = Assert.Throws<DataAssetException>(() => RemoteDataList.Parse("""{"RemoteConfigDatas":[{"Type":"INT","Key":"garnix_multiplier","BaseValue":"3","Range":[1,10]}]}"""));
        Assert.Contains("rateus_interval", missing.Problem);
        var twice = Assert.Throws<DataAssetException>(() => RemoteDataList.Parse(
            """{"RemoteConfigDatas":[{"Type":"INT","Key":"a","BaseValue":"3","Range":[0,9]},{"Type":"INT","Key":"a","BaseValue":"4","Range":[0,9]}]}"""));
        // The repeat is reported at the second entry. This list lacks the game's keys too, so the
        // duplicate is found before the missing ones.
        Assert.Equal("RemoteConfigDatas[1].Key", twice.Field);
    }
}
