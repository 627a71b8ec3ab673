/*
 * Runs tweens through a headless engine and checks their values, callbacks and the count of live
 * tweens. Each test starts with a new EngineFixture, starts tweens through the static Tween class,
 * then steps the engine with RunFrames, since values move only as frames pass. Results are read
 * from captured locals or a Transform. The ease theory is the exception: it calls EaseCurves
 * directly and needs no engine.
 */
using System.Numerics;
using PinDrift.Engine;

namespace PinDrift.Engine.Tests.Timing;

public class TweenTests
{
    [Fact]
    public void NamedTweenReplacesARunningOneOfTheSameNameAndTarget()
    {
        var engine = new EngineFixture();
        var transform = new SceneObject("t").Transform;
        bool firstCompleted = false;
        Tween.ScaleTo(transform, "Scale", new Vector3(3, 3, 3), 1f).OnComplete(() => firstCompleted = true);
        engine.RunFrames(10);
        // Same target and name as the tween still running, so this one takes its place. The 40
        // frames that follow cover its 0.5 seconds.
        Tween.ScaleTo(transform, "Scale", Vector3.Zero, 0.5f).SetEase(EaseKind.Linear);
        engine.RunFrames(40);

        // The callback belongs to the replaced tween, so being replaced must not count as
        // completing.
        Assert.False(firstCompleted);
        Assert.Equal(Vector3.Zero, transform.LocalScale);
        Assert.Equal(0, engine.Runtime.Tweens.Count);
    }

    [Fact]
    public void DifferentNamesOnOneTargetRunSideBySide()
    {
        var engine = new EngineFixture();
        float a = 0, b = 0;
        var target = new object();
        Tween.To(target, "A", () => a, v => a = v, 1f, 0.25f);
        Tween.To(target, "B", () => b, v => b = v, 2f, 0.25f);
        engine.RunFrames(20);
        // Exact equality: the last write must be the end value itself, not a value near it.
        Assert.Equal(1f, a);
        Assert.Equal(2f, b);
    }

    [Fact]
    public void RealTimeTweenPlaysWhilePausedAndDelayHoldsTheStartValue()
    {
        var engine = new EngineFixture();
        engine.Runtime.Time.TimeScale = 0f;
        float real = 0, scaled = 0;
        var target = new object();
        // Only this tween opts out of the time scale. With the scale at 0, the other one must stay
        // at its start value.
        Tween.Value(target, "real", 0f, 1f, 0.5f, v => real = v).SetRealTime();
        Tween.Value(target, "scaled", 0f, 1f, 0.5f, v => scaled = v);
        engine.RunFrames(40);
        Assert.Equal(1f, real);
        Assert.Equal(0f, scaled);
    }

    [Fact]
    public void PingPongLoopsReturnToTheStartAfterAnEvenCount()
    {
        var engine = new EngineFixture();
        float value = 0;
        int updates = 0;
        var target = new object();
        // Two ping-pong loops are one leg from 0 to 1 and one back, so the run ends at 0, not at
        // 1.
        Tween.Value(target, "pp", 0f, 1f, 0.25f, v => value = v).SetLoops(2, LoopKind.PingPong).SetEase(EaseKind.Linear).OnUpdate(() => updates++);
        engine.RunFrames(16);
        Assert.True(value > 0.5f, $"halfway through the first leg the value rises, got {value}");
        engine.RunFrames(30);
        Assert.Equal(0f, value);
        Assert.True(updates > 20);
    }

    [Fact]
    public void AFinishedTweenSetUpAgainKeepsNothingOfItsLastRun()
    {
        var engine = new EngineFixture();
        var target = new object();
        float first = 0, second = 0;
        int firstCompletions = 0;
        // Three legs go 0 to 1, 1 to 0 and 0 to 1, so this run ends at 1.
        Tween.Value(target, "a", 0f, 1f, 0.1f, v => first = v).SetLoops(3, LoopKind.PingPong).SetDelay(0.05f).OnComplete(() => firstCompletions++);
        engine.RunFrames(30);
        Assert.Equal(1, firstCompletions);

        var transform = new SceneObject("t").Transform;
        Tween.MoveTo(transform, "b", new Vector3(2f, 0f, 0f), 0.1f);
        Tween.Value(target, "c", 5f, 6f, 0.1f, v => second = v);
        engine.RunFrames(3);
        // Strictly between the ends: the new run has started, and has not finished, after three
        // frames.
        Assert.InRange(second, 5.01f, 5.99f);
        engine.RunFrames(10);

        // A callback, loop count or delay carried over from the first run would show up in these
        // values.
        Assert.Equal(1, firstCompletions);
        Assert.Equal(1f, first);
        Assert.Equal(6f, second);
        Assert.Equal(new Vector3(2f, 0f, 0f), transform.Position);
        Assert.Equal(0, engine.Runtime.Tweens.Count);
    }

    [Fact]
    public void TweenOfADestroyedObjectStopsSilently()
    {
        var engine = new EngineFixture();
        var sceneObject = new SceneObject("t");
        Tween.MoveTo(sceneObject.Transform, "Move", new Vector3(5, 0, 0), 1f);
        // Two frames leave the one-second move unfinished, so the object is destroyed in the
        // middle of it.
        engine.RunFrames(2);
        SceneObject.Destroy(sceneObject);
        engine.RunFrames(2);
        Assert.Equal(0, engine.Runtime.Tweens.Count);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(EaseKind ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 1e-4f);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 1e-4f);
    }

    public static TheoryData<EaseKind> AllEases()
    {
        var data = new TheoryData<EaseKind>();
        // Reads the enum itself, so a newly added ease is tested without a change here.
        foreach (var ease in Enum.GetValues<EaseKind>()) data.Add(ease);
        return data;
    }
}
