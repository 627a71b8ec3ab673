using PinDrift.Engine;
using PinDrift.Game.Cars;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Road;
using PinDrift.Game.Tests.Session;

namespace PinDrift.Game.Tests.Economy.Gems;

/// <summary>The gems laid on a level transition's straights, taken by the player's car driving through them.</summary>
public sealed class RoadGemPickupTests : BootedGameTests
{
    [Fact]
    public void Driving_through_a_transition_takes_its_gems_once_each_into_the_balance()
    {
        var game = new BootedGame(SettingsFile);
        double balanceBefore = PlayerProfile.Current.Balance;
        game.Tap();
        var road = ObjectFinder.FindFirstObjectOfType<RoadCreator>()!;
        var car = game.Car;
        var timing = new PerfectTiming();
        var taken = new Dictionary<GemItem, int>();
        int laid = 0;

        // Through the first level change (12 points) and a few turns past it, noting every gem taken
        // while its piece is still on the road (pieces behind are retired and their gems lent again).
        for (int frame = 0; frame < 12000 && game.Game.Score < 16 && !car.IsDeath; frame++)
        {
            game.Platform.Input.PointerDown = timing.ShouldHold(car);
            game.Frames(1);
            foreach (var piece in road.ActiveRoads)
                foreach (var gem in piece.ActiveGems)
                {
                    laid++;
                    if (gem.CollectedAmount != 0 && !taken.ContainsKey(gem))
                    {
                        taken[gem] = gem.CollectedAmount;
                        Assert.False(gem.GemSprite.Enabled);
                    }
                }
        }

        Assert.False(car.IsDeath);
        Assert.True(laid > 0, "the level change laid no gems");
        Assert.NotEmpty(taken);
        Assert.All(taken.Values, worth => Assert.Contains(worth, new[] { GemCollector.GEM_WORTH, GemCollector.FEVER_GEM_WORTH }));
        Assert.Equal(taken.Values.Sum(), PlayerProfile.Current.Balance - balanceBefore);
        var counter = ObjectFinder.FindFirstObjectOfType<GemCounter>()!;
        Assert.Equal(GemWallet.GetCurrency().ToString(System.Globalization.CultureInfo.InvariantCulture), counter.ValueText!.Content);
    }
}
