/*
 * Runs payments through the real HUD, from GemPayout.Pay through the flying icons to the counter's
 * label. GemCounterFixture records each arrival together with the label right after it, and Play
 * returns the label frame by frame. The stored balance jumps at once, so the tests compare it with
 * a label that catches up icon by icon, also when flights overlap or the balance changes for
 * another reason.
 */
using System.Globalization;
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Road;

namespace PinDrift.Game.Tests.Economy.Gems;

/// <summary>Payments that fly to the HUD's gem counter: what the icons carry and how the label counts up.</summary>
public class GemFlightTests
{
    /// <summary>
    /// The number of icons is the payment divided by the gems per icon, up to 50: 25 at 2.5 each
    /// makes 10 icons, and 1000 at 15 each would need 67, so 50 icons carry 20 each.
    /// </summary>
    [Theory]
    [InlineData(149, 10, false)]
    [InlineData(149, 10, true)]
    [InlineData(150, 10, false)]
    [InlineData(25, 10, true)]
    [InlineData(5, 5, false)]
    [InlineData(1, 1, true)]
    [InlineData(1000, 50, false)]
    public void A_flight_pays_its_total_in_whole_gems_one_icon_after_another(int paid, int icons, bool distorted)
    {
        var hud = new GemCounterFixture(balance: 100);

        GemPayout.Pay(hud.LowCentre, paid, distorted);
        Assert.Equal(100 + paid, hud.User.Balance);
        hud.Play(2.5f);

        Assert.Equal(icons, hud.Arrivals.Count);
        Assert.Equal(paid, hud.Arrivals.Sum(arrival => arrival.Gems));
        float share = (float)paid / icons;
        // Icons carry whole gems, so a share of 14.9 is split into 14s and 15s: nine of 15 and one
        // of 14 make 149.
        Assert.All(hud.Arrivals, arrival => Assert.InRange(arrival.Gems, MathF.Floor(share), MathF.Ceiling(share)));
        // Each arrival adds its own gems to the label, nothing more.
        double shown = 100;
        foreach (var (gems, label) in hud.Arrivals)
        {
            shown += gems;
            Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), label);
        }
        Assert.Equal((100 + paid).ToString(CultureInfo.InvariantCulture), hud.Label);
    }

    [Fact]
    public void The_label_holds_when_a_flight_is_paid_and_takes_in_a_change_made_elsewhere_without_losing_the_count()
    {
        var hud = new GemCounterFixture(balance: 100);
        int announced = 0;
        hud.User.BalanceChanged += _ => announced++;

        GemPayout.Pay(hud.LowCentre, 149, isDistorted: false);
        // Short enough that no icon has arrived yet, which the empty arrival list below confirms.
        hud.Play(0.2f);

        Assert.Equal(1, announced);
        Assert.Equal("100", hud.Label);
        Assert.Empty(hud.Arrivals);

        // A change from elsewhere shows in full at once, while the 149 still in flight stay
        // hidden: 130 now, and 130 + 149 = 279 at the end.
        hud.User.Balance += 30;
        Assert.Equal("130", hud.Label);

        var labels = hud.Play(2.5f).Select(int.Parse).ToList();
        Assert.Equal(labels.Order(), labels);
        Assert.True(labels.Distinct().Count() >= 10, "the label should count up with each arrival");
        Assert.Equal(279, labels[^1]);
    }

    [Fact]
    public void Overlapping_flights_count_up_together_and_end_on_the_balance()
    {
        var hud = new GemCounterFixture(balance: 0);

        GemPayout.Pay(hud.LowCentre, 149, isDistorted: true);
        // Frames are played until the first icon lands, with a limit so that a flight that never
        // arrives fails the test instead of hanging it. The second payment then starts while the
        // first is still landing.
        var labels = new List<string>();
        while (hud.Arrivals.Count == 0 && labels.Count < 240) labels.AddRange(hud.Play(1f / 60f));
        Assert.NotEmpty(hud.Arrivals);
        GemPayout.Pay(hud.Icon.Position with { Y = 100f }, 40, isDistorted: false);
        labels.AddRange(hud.Play(2.5f));

        var shown = labels.Select(int.Parse).ToList();
        Assert.Equal(shown.Order(), shown);
        // The label must not pass 149 + 40 = 189 at any frame, which it would if a settling and a
        // later arrival both counted the same gems.
        Assert.All(shown, value => Assert.InRange(value, 0, 189));
        // Ten icons for each payment: 149 at 14.9 and 40 at 4.
        Assert.Equal(20, hud.Arrivals.Count);
        Assert.Equal(189, hud.Arrivals.Sum(arrival => arrival.Gems));
        Assert.Equal(189, hud.User.Balance);
        Assert.Equal("189", hud.Label);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_road_gem_or_a_purchase_shows_on_the_label_at_once_even_during_a_flight(bool duringAFlight)
    {
        var hud = new GemCounterFixture(balance: 50);
        if (duringAFlight)
        {
            GemPayout.Pay(hud.LowCentre, 100, isDistorted: false);
            for (int frame = 0; frame < 240 && hud.Arrivals.Count == 0; frame++) hud.Play(1f / 60f);
        }
        int shown = int.Parse(hud.Label);
        int arrived = (int)hud.Arrivals.Sum(arrival => arrival.Gems);
        // Confirms the setup: in the flight case some but not all of the 100 gems have landed, and
        // in the other case none have.
        Assert.Equal(duringAFlight, arrived is > 0 and < 100);

        GemWallet.IncreaseCurrency(GemCollector.GEM_WORTH);
        // The road gem is worth 2, and spending 20 after it leaves the label 18 below where it
        // began. Neither change waits for the icons.
        Assert.Equal(shown + 2, int.Parse(hud.Label));
        Assert.True(GemWallet.SpendCurrency(20));
        Assert.Equal(shown - 18, int.Parse(hud.Label));

        // Recording starts after the purchase, so its drop is not part of the rising sequence. The
        // label ends on 50 + 100 + 2 - 20 = 132 with the flight and on 32 without it.
        var labels = hud.Play(2.5f).Select(int.Parse).ToList();
        Assert.Equal(labels.Order(), labels);
        Assert.Equal(GemWallet.GetCurrency(), labels[^1]);
    }
}
