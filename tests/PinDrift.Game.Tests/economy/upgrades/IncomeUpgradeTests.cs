/*
 * Follows the income upgrade from stored level to running game, and from JSON text to parsed list
 * entry. One test boots a game, stores a level and restarts it; the others hand text to
 * UpgradeConfig.ParseList and look for the entry named IncomeUpgrade.UPGRADE_NAME.
 */
using PinDrift.Game.Data;
using PinDrift.Game.Economy.Save;
using PinDrift.Game.Economy.Save.Records;
using PinDrift.Game.Economy.Upgrades;
using PinDrift.Game.Session;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Economy.Upgrades;

public sealed class IncomeUpgradeTests : BootedGameTests
{
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(5, 1.5f)]
    public void The_stored_income_level_sets_the_solo_income_when_the_scene_starts(int level, float income)
    {
        var game = new BootedGame(SettingsFile);
        // The level has to be stored before the restart, since the income is expected to be picked
        // up at scene start.
        GameData.Instance.data.UpgradeDataLevelsDictionary[EUpgradeType.Income] = level;
        GameManager.RestartGame();
        game.Frames(40);

        Assert.Equal(income, GameManager.Instance!.GetCurrentIncome(), 4);
    }

    /// <summary>
    /// Unparsable text, an empty array and a list holding just another upgrade end in a missing
    /// entry, not an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("""[{"UpgradeName":"health","BaseBonus":2,"BonusStep":1}]""")]
    public void A_list_without_a_readable_income_entry_leaves_the_built_in_one(string json) =>
        Assert.Null(UpgradeConfig.ParseList(json).FirstOrDefault(config => config.UpgradeName == IncomeUpgrade.UPGRADE_NAME));

    [Fact]
    public void The_shipped_list_prices_income_as_the_built_in_one_does()
    {
        var shipped = PinDrift.Game.Remote.RemoteDataList.Load().ReturnDataByKey(PinDrift.Game.Remote.RemoteKeys.CAR_UPGRADE)!.BaseValue;
        var income = UpgradeConfig.ParseList(shipped).Single(config => config.UpgradeName == IncomeUpgrade.UPGRADE_NAME);
        Assert.Equal(IncomeUpgrade.BuiltIn, income);
    }
}
