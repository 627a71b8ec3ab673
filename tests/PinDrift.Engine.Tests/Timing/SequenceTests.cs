/*
 * Checks the waits a sequence can yield: scaled seconds, real seconds, null for one frame, and
 * another sequence. Runner supplies small iterators that record their progress in fields, and the
 * tests start them, advance the engine by a number of frames and look at those fields. The frame
 * counts around one second imply steps of about 1/60 s, with a frame of slack on either side for
 * rounding.
 */
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Timing;

public class SequenceTests
{
    private sealed class Runner : Behaviour
    {
        public bool ScaledDone, RealDone;
        public int FramesWaited;

        public IEnumerator<object?> ScaledWait()
        {
            yield return Wait.Seconds(1f);
            ScaledDone = true;
        }

        public IEnumerator<object?> RealWait()
        {
            yield return Wait.RealSeconds(1f);
            RealDone = true;
        }

        /// <summary>
        /// Never ends by itself, so only stopping its owner can halt the count.
        /// </summary>
        public IEnumerator<object?> CountFrames()
        {
            while (true)
            {
                FramesWaited++;
                yield return null;
            }
        }
    }

    [Fact]
    public void ScaledWaitStandsStillAtTimeScaleZeroWhileRealWaitAdvances()
    {
        var engine = new EngineFixture();
        var runner = new SceneObject("r").AddComponent<Runner>();
        engine.Runtime.Time.TimeScale = 0f;
        runner.StartSequence(runner.ScaledWait());
        runner.StartSequence(runner.RealWait());
        // 120 frames are about two seconds, ample for the real wait, while at time scale 0 the
        // scaled wait gains nothing.
        engine.RunFrames(120);
        Assert.False(runner.ScaledDone);
        Assert.True(runner.RealDone);

        engine.Runtime.Time.TimeScale = 1f;
        // The scaled wait begins its full second only now: 59 frames fall just short of it and 61
        // pass it.
        engine.RunFrames(59);
        Assert.False(runner.ScaledDone);
        engine.RunFrames(2);
        Assert.True(runner.ScaledDone);
    }

    [Fact]
    public void FrameWaitResumesOncePerFrameAndStopsWhenOwnerIsDisabled()
    {
        var engine = new EngineFixture();
        var runner = new SceneObject("r").AddComponent<Runner>();
        runner.StartSequence(runner.CountFrames());
        // The first step runs inside StartSequence, before any frame, so three frames bring the
        // count to 4.
        Assert.Equal(1, runner.FramesWaited);
        engine.RunFrames(3);
        Assert.Equal(4, runner.FramesWaited);

        runner.Enabled = false;
        engine.RunFrames(3);
        Assert.Equal(4, runner.FramesWaited);
    }

    [Fact]
    public void SequenceCanWaitForAnother()
    {
        var engine = new EngineFixture();
        var runner = new SceneObject("r").AddComponent<Runner>();
        var inner = runner.StartSequence(runner.ScaledWait());
        bool after = false;
        runner.StartSequence(Outer());
        // 30 frames are about half of the inner one-second wait, so the outer sequence must still
        // be held; 70 in all are past it.
        engine.RunFrames(30);
        Assert.False(after);
        engine.RunFrames(40);
        Assert.True(after);
        Assert.False(inner.IsRunning);

        IEnumerator<object?> Outer()
        {
            yield return inner;
            after = true;
        }
    }

    /// <summary>
    /// The cases repeat one length, mix lengths including zero, and wait just once. Their sums,
    /// 0.2, 0.9 and 1 s, fit well within the 120 frames.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.05f, 0.05f, 0.05f, 0.05f })]
    [InlineData(new[] { 0.5f, 0.1f, 0f, 0.3f })]
    [InlineData(new[] { 1f })]
    public void AKeptWaitSetAnewAtEachYieldResumesOnTheFramesOfFreshWaits(float[] pauses)
    {
        var engine = new EngineFixture();
        var runner = new SceneObject("r").AddComponent<Runner>();
        var fresh = new List<long>();
        var kept = new List<long>();
        // The same object is yielded each time, so the engine must take its new length at each
        // yield and not mistake it for the wait that has just ended.
        var wait = new ReusableWait();
        runner.StartSequence(Pauses(fresh, seconds => Wait.Seconds(seconds)));
        runner.StartSequence(Pauses(kept, seconds => wait.For(seconds)));
        engine.RunFrames(120);

        // Guards against two lists that are equal only because neither sequence got through its
        // pauses.
        Assert.Equal(pauses.Length, fresh.Count);
        Assert.Equal(fresh, kept);

        IEnumerator<object?> Pauses(List<long> resumed, Func<float, WaitInstruction> pause)
        {
            foreach (float seconds in pauses)
            {
                // The next pause is requested only after the previous one has resumed, so the kept
                // wait is never set while still in use.
                yield return pause(seconds);
                resumed.Add(engine.Runtime.Time.FrameCount);
            }
        }
    }
}
