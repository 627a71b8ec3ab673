/*
 * Pins how GemCounter shows a payment. GemPayout.Pay changes the balance at once, while the
 * counter trails behind it, counting up over frames when it has no flow, or by each arrival when
 * it has one. Half a second after the last arrival it settles on the balance. RecordingFlow
 * replaces the flying icons, so the tests decide when gems arrive.
 */
using System.Numerics;
using PinDrift.Engine;
using PinDrift.Game.Economy.Gems;
using PinDrift.Game.Economy.Profile;
using PinDrift.Game.Economy.Rewards;
using PinDrift.Game.Tests.Economy.Save;

namespace PinDrift.Game.Tests.Economy.Gems;

public class GemCounterTests
{
    /// <summary>
    /// 149 / 10 gives 14.9, while 150 reaches the fixed 15. For 5 the tenth would be 0.5, which is
    /// raised to 1.
    /// </summary>
    [Theory]
    [InlineData(149, 14.9f)]
    [InlineData(150, 15f)]
    [InlineData(5, 1f)]
    [InlineData(40, 4f)]
    public void GemsPerIconAreATenthBelow150ElseFifteen(int paid, float perIcon) =>
        Assert.Equal(perIcon, GemCounter.GemsPerIcon(paid), 4);

    [Fact]
    public void ThePaymentIsStoredAtOnceAndTheCounterCountsUpToIt()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile(defaultCurrency: 100);
        var counter = new SceneObject("Counter").AddComponent<GemCounter>();
        int updates = 0;
        user.BalanceChanged += _ => updates++;

        GemPayout.Pay(Vector3.Zero, 149, isDistorted: false);

        Assert.Equal(249, user.Balance);
        // Counted straight after the payment, before any frame runs: the balance changes in one
        // step, and only the display takes time.
        Assert.Equal(1, updates);
        Assert.Equal("100", counter.DisplayText);
        var shown = new List<double>();
        for (int frame = 0; frame < 120; frame++)
        {
            save.Engine.RunFrames(1);
            shown.Add(counter.VisibleCurrency);
        }
        Assert.True(shown.Distinct().Count() > 5, "the counter should count up in steps");
        // Equal to its own sorted copy, so the shown value never drops on the way up.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(249, shown[^1]);
        Assert.Equal("249", counter.DisplayText);
    }

    [Fact]
    public void ArrivalsThatFallShortSettleOnTheBalanceHalfASecondAfterTheLast()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile(defaultCurrency: 10);
        var flow = new RecordingFlow();
        // The flow is set in the initializer, so the counter already has it when it joins the
        // scene.
        var counter = new SceneObject("Counter").AddComponent(new GemCounter { GemFlow = flow });

        GemPayout.Pay(Vector3.Zero, 149, isDistorted: true);
        Assert.Equal((149, 14.9f, true), (flow.Total, flow.PerIcon, flow.Distorted));

        flow.Arrive(14.9f);
        save.Engine.RunFrames(20);
        flow.Arrive(14.9f);
        // Each arrival adds just its whole gems: 10 + 14 + 14 = 38, where cutting only the final
        // sum of 39.8 would give 39.
        Assert.Equal(38, counter.VisibleCurrency);
        save.Engine.RunFrames(25);
        // 25 frames after the second arrival is still under half a second, though 45 have passed
        // since the first; at 35 the counter jumps to 159.
        Assert.Equal(38, counter.VisibleCurrency);
        save.Engine.RunFrames(10);
        Assert.Equal(user.Balance, counter.VisibleCurrency);
    }

    [Fact]
    public void OverlappingFlightsSettleHalfASecondAfterTheLastArrivalOfEither()
    {
        using var save = new SaveFixture();
        var user = save.OpenProfile(defaultCurrency: 0);
        var flow = new RecordingFlow();
        var counter = new SceneObject("Counter").AddComponent(new GemCounter { GemFlow = flow });

        GemPayout.Pay(Vector3.Zero, 100, isDistorted: false);
        flow.Arrive(10f);
        GemPayout.Pay(Vector3.Zero, 50, isDistorted: true);
        // The second payment must neither move the counter nor settle the first flight early.
        Assert.Equal(10, counter.VisibleCurrency);
        save.Engine.RunFrames(20);
        flow.Arrive(5f);
        save.Engine.RunFrames(20);
        flow.Arrive(10f);
        Assert.Equal(25, counter.VisibleCurrency);

        // A settling timed from an earlier arrival, or from either payment, would show the balance by now.
        save.Engine.RunFrames(25);
        Assert.Equal(25, counter.VisibleCurrency);
        save.Engine.RunFrames(10);
        Assert.Equal(150, user.Balance);
        Assert.Equal(150, counter.VisibleCurrency);
    }

    /// <summary>
    /// Keeps the figures of the latest Fly call and moves nothing; gems reach the counter only when
    /// a test calls Arrive.
    /// </summary>
    private sealed class RecordingFlow : IGemFlow
    {
        public int Total;
        public float PerIcon;
        public bool Distorted;

        public event Action<float>? OnGemReach;

        public void Fly(int total, float gemsPerIcon, int maxIcons, Vector3 from, Vector3 to, bool isDistorted) =>
            (Total, PerIcon, Distorted) = (total, gemsPerIcon, isDistorted);

        public void Arrive(float amount) => OnGemReach?.Invoke(amount);
    }
}
