/*
 * Exercises the static GemWallet against a temporary save. A test opens a profile with a known
 * starting balance through SaveFixture, then spends or adds through the wallet, which works on
 * that current profile, and checks the balance, the stored text and the on-screen GemCounter. The
 * profile has to be opened first, because the wallet has no balance of its own to work on.
 */
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Economy.Gems;

public class GemWalletTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APurchaseWithoutFundsChangesNothingAndSaysNotEnoughMoney(bool withCounter)
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile(defaultCurrency: 40);
        // The refusals and the final purchase must come out the same when no counter is in the
        // scene.
        var counter = withCounter ? new SceneObject("Counter").AddComponent<GemCounter>() : null;
        var messages = new List<string>();
        PinDrift.Game.Foundation.PlayerMessages.Shown += messages.Add;
        try
        {
            Assert.False(GemWallet.CanAfford(41));
            Assert.False(GemWallet.Purchase(41));
            // Three refusals leave one message below, so just one of these calls tells the player.
            Assert.False(GemWallet.SpendCurrency(41));

            Assert.Equal(40, user.Balance);
            Assert.Equal("40", save.Store.GetString(PinDrift.Game.Economy.Save.Stored.StoredKeys.CURRENCY));
            Assert.Equal([GemWallet.NOT_ENOUGH_MONEY], messages);
            Assert.Equal("Not enough money!", messages[0]);

            // The exact balance is affordable: 40 - 40 leaves 0, and a successful purchase adds no
            // message.
            Assert.True(GemWallet.Purchase(40));
            Assert.Equal(0, GemWallet.GetCurrency());
            if (counter is not null) Assert.Equal("0", counter.DisplayText);
            Assert.Single(messages);
        }
        finally
        {
            PinDrift.Game.Foundation.PlayerMessages.Shown -= messages.Add;
        }
    }

    [Fact]
    public void TheBalanceNeverGoesNegative()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile(defaultCurrency: 5);
        var counter = new SceneObject("Counter").AddComponent<GemCounter>();

        Assert.False(GemWallet.SpendCurrency(-10));
        // 5 - 8 would be -3, so the balance is held at 0.
        GemWallet.IncreaseCurrency(-8);
        Assert.Equal(0, user.Balance);
        user.Balance = -3;
        Assert.Equal(0, user.Balance);
        Assert.False(GemWallet.SpendCurrency(1));
        Assert.Equal(0, user.Balance);
        Assert.Equal("0", counter.DisplayText);
    }

    [Fact]
    public void TheBalanceSurvivesARestart()
    {
        using var save = new SaveFixture();
        save.OpenProfile(defaultCurrency: 10);
        GemWallet.IncreaseCurrency(25);
        Assert.True(GemWallet.SpendCurrency(7));

        save.Launch();
        save.OpenProfile(defaultCurrency: 10);

        // 10 + 25 - 7 = 28. The default of 10 passed at the second opening is ignored because a
        // balance is stored.
        Assert.Equal(28, GemWallet.GetCurrency());
    }
}
