/*
 * Checks how TimeManager derives its steps from the engine's Time. The general multiplier scales
 * the frame and physics steps, and the player and enemy multipliers apply on top of it. Tests run
 * a frame before reading, since the step belongs to the frame last run. The multipliers are static
 * and outlive a test, so whoever changes them must set them back to 1.
 */
using PinDrift.Engine;
using PinDrift.Game.Foundation;

namespace PinDrift.Game.Tests.Foundation;

public class TimeManagerTests
{
    /// <summary>
    /// Takes its readings from inside FixedUpdate, because the value of interest is the one seen
    /// during a physics step.
    /// </summary>
    private sealed class FixedStepProbe : Behaviour
    {
        public readonly List<float> Steps = new();
        protected override void FixedUpdate() => Steps.Add(TimeManager.DeltaTime);
    }

    [Fact]
    public void DefaultMultipliersHandOutTheEngineFrameStep()
    {
        var engine = new EngineFixture();
        engine.RunFrames(1);
        Assert.Equal(Time.DeltaTime, TimeManager.DeltaTime);
        Assert.Equal(1f / 60f, TimeManager.DeltaTime, 6);
        Assert.Equal(TimeManager.DeltaTime, TimeManager.PlayerDeltaTime);
        Assert.Equal(TimeManager.DeltaTime, TimeManager.EnemyDeltaTime);
        Assert.Equal(Time.FixedDeltaTime, TimeManager.FixedDeltaTime);
    }

    [Fact]
    public void TimeScaleZeroStopsTheGameClock()
    {
        var engine = new EngineFixture();
        Time.TimeScale = 0f;
        engine.RunFrames(1);
        Assert.Equal(0f, TimeManager.DeltaTime);
        Assert.Equal(0f, TimeManager.PlayerDeltaTime);
        // Shows that a frame did pass, so the zeros above come from the time scale.
        Assert.True(Time.UnscaledDeltaTime > 0f);
    }

    [Fact]
    public void InsideAPhysicsStepTheClockReadsThePhysicsStep()
    {
        var engine = new EngineFixture();
        var probe = new SceneObject("probe").AddComponent<FixedStepProbe>();
        engine.RunFrames(6);
        // Assert.All passes on an empty list, so there must first be proof that a physics step
        // ran.
        Assert.NotEmpty(probe.Steps);
        Assert.All(probe.Steps, step => Assert.Equal(Time.FixedDeltaTime, step));
    }

    [Fact]
    public void MultipliersScaleTheirSides()
    {
        var engine = new EngineFixture();
        engine.RunFrames(1);
        try
        {
            TimeManager.GeneralTimeMultiplier = 2f;
            TimeManager.PlayerTimeMultiplier = 0.5f;
            TimeManager.EnemyTimeMultiplier = 3f;
            Assert.Equal(2f * Time.DeltaTime, TimeManager.DeltaTime);
            // The general 2 and the player's 0.5 cancel out, while the enemy side gets 2 * 3 = 6.
            Assert.Equal(Time.DeltaTime, TimeManager.PlayerDeltaTime);
            Assert.Equal(6f * Time.DeltaTime, TimeManager.EnemyDeltaTime);
            Assert.Equal(2f * Time.FixedDeltaTime, TimeManager.FixedDeltaTime);
        }
        finally
        {
            // Runs even when an assertion throws; otherwise the changed multipliers would spill
            // into later tests.
            TimeManager.GeneralTimeMultiplier = TimeManager.PlayerTimeMultiplier = TimeManager.EnemyTimeMultiplier = 1f;
        }
    }
}
