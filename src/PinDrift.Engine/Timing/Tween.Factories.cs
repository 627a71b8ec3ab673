using System.Numerics;

namespace PinDrift.Engine;

public sealed partial class Tween
{
    /// <summary>Tweens a float from its value at the start to <paramref name="to"/>.</summary>
    public static Tween To(object target, string? name, Func<float> get, Action<float> set, float to, float duration) =>
        Add(target, name, duration, TweenValue.Float(get, set, to));

    /// <summary>Tweens a float between two given values, whatever the current one.</summary>
    public static Tween Value(object target, string? name, float from, float to, float duration, Action<float> set) =>
        Add(target, name, duration, TweenValue.FloatBetween(from, to, set));

    public static Tween Vector(object target, string? name, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Add(target, name, duration, TweenValue.Vector(get, set, to));

    public static Tween ColorTo(object target, string? name, Func<Color> get, Action<Color> set, Color to, float duration) =>
        Add(target, name, duration, TweenValue.Colour(get, set, to));

    public static Tween ScaleTo(Transform transform, string? name, Vector3 to, float duration) =>
        Add(transform, name, duration, TweenValue.LocalScale(transform, to));

    public static Tween MoveTo(Transform transform, string? name, Vector3 to, float duration) =>
        Add(transform, name, duration, TweenValue.Position(transform, to));

    public static Tween LocalMoveTo(Transform transform, string? name, Vector3 to, float duration) =>
        Add(transform, name, duration, TweenValue.LocalPosition(transform, to));

    /// <summary>Turns the local rotation to <paramref name="degrees"/>, the literal way (no shortest-path wrap).</summary>
    public static Tween RotateTo(Transform transform, string? name, float degrees, float duration) =>
        Add(transform, name, duration, TweenValue.LocalRotation(transform, degrees));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>; a named delay replaces a running one.</summary>
    public static Tween DelayedCall(object target, string? name, float seconds, Action callback) =>
        Add(target, name, seconds, default).SetEase(EaseKind.Linear).OnComplete(callback);

    public static void Kill(object target, string name, bool complete = false) => Runner.Kill(target, name, complete);

    public static void KillAll(object target) => Runner.KillAll(target);

    public static bool IsRunning(object target, string name) => Runner.IsRunning(target, name);
}
