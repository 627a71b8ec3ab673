using System.Numerics;

namespace PinDrift.Engine;

public enum LoopKind { Restart, PingPong }

/// <summary>
/// A value animated over time. Named tweens are keyed by (target, name): starting one replaces a
/// running tween with the same key. The start value is read when the tween begins, after its delay.
/// A tween whose target component or object is destroyed stops silently.
/// </summary>
public sealed partial class Tween
{
    private TweenValue value;
    private Action? onUpdate;
    private Action? onComplete;
    private float elapsed;
    private int loopsDone;
    private bool begun;

    private Tween() => Target = this;

    /// <summary>
    /// Sets a tween up afresh; <paramref name="tween"/> is a finished one the runner keeps for reuse, so a
    /// <see cref="Tween"/> is only to be held while it runs (the fluent calls right after a start).
    /// </summary>
    private static Tween Start(Tween? tween, object target, string? name, float duration, in TweenValue value)
    {
        tween ??= new Tween();
        tween.Target = target;
        tween.Name = name;
        tween.Duration = Math.Max(0f, duration);
        tween.value = value;
        tween.Delay = 0f;
        tween.Ease = EaseKind.OutQuad;
        tween.Loops = 1;
        tween.LoopKind = LoopKind.Restart;
        tween.UsesRealTime = false;
        tween.IsAlive = true;
        tween.onUpdate = null;
        tween.onComplete = null;
        tween.elapsed = 0f;
        tween.loopsDone = 0;
        tween.begun = false;
        return tween;
    }

    /// <summary>Lets go of everything a finished tween refers to, so that a kept one holds nothing alive.</summary>
    internal void Release()
    {
        Target = this;
        value = default;
        onUpdate = null;
        onComplete = null;
    }

    public object Target { get; private set; }

    public string? Name { get; private set; }

    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public EaseKind Ease { get; private set; } = EaseKind.OutQuad;

    /// <summary>How many times the tween plays; -1 repeats until killed.</summary>
    public int Loops { get; private set; } = 1;

    public LoopKind LoopKind { get; private set; }

    public bool UsesRealTime { get; private set; }

    public bool IsAlive { get; private set; } = true;

    public Tween SetEase(EaseKind ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }

    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopKind = kind;
        return this;
    }

    /// <summary>Runs on real time, so it plays while the time scale is 0.</summary>
    public Tween SetRealTime(bool realTime = true) { UsesRealTime = realTime; return this; }

    public Tween OnUpdate(Action callback) { onUpdate += callback; return this; }

    public Tween OnComplete(Action callback) { onComplete += callback; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive) return;
        if (complete)
        {
            Begin();
            value.Apply(EaseCurves.Evaluate(Ease, FinalProgress()));
            IsAlive = false;
            onComplete?.Invoke();
        }
        IsAlive = false;
    }

    /// <summary>Advances by one frame; false once the tween is over.</summary>
    internal bool Advance(float scaledSeconds, float realSeconds)
    {
        if (!IsAlive) return false;
        if (IsTargetGone()) { IsAlive = false; return false; }

        float dt = UsesRealTime ? realSeconds : scaledSeconds;
        if (Delay > 0f)
        {
            Delay -= dt;
            if (Delay > 0f) return true;
            dt = -Delay;
            Delay = 0f;
        }
        Begin();
        elapsed += dt;

        bool finished = false;
        while (Duration <= 0f || elapsed >= Duration)
        {
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops) { finished = true; break; }
            if (Duration <= 0f) break;
            elapsed -= Duration;
        }

        float progress = finished ? FinalProgress() : LoopProgress();
        value.Apply(EaseCurves.Evaluate(Ease, progress));
        onUpdate?.Invoke();
        if (!finished) return true;
        IsAlive = false;
        onComplete?.Invoke();
        return false;
    }

    /// <summary>Reads the start value, once, when the tween first plays (after its delay).</summary>
    private void Begin()
    {
        if (begun) return;
        begun = true;
        value.ReadStart();
    }

    private float LoopProgress()
    {
        float t = Duration <= 0f ? 1f : elapsed / Duration;
        return LoopKind == LoopKind.PingPong && loopsDone % 2 == 1 ? 1f - t : t;
    }

    private float FinalProgress() => LoopKind == LoopKind.PingPong && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private bool IsTargetGone() => Target switch
    {
        Component component => component.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        SceneObject sceneObject => sceneObject.IsDestroyed,
        _ => false,
    };

    private static TweenRunner Runner => EngineRuntime.Current.Tweens;

    private static Tween Add(object target, string? name, float duration, in TweenValue value)
    {
        var runner = Runner;
        return runner.Add(Start(runner.TakeFinished(), target, name, duration, value));
    }
}
