using System.Numerics;

namespace PinDrift.Engine;

public sealed partial class Tween
{
    /// <summary>Tweens a float from its value at the start to <paramref name="to"/>.</summary>
    public static Tween To(object target, string? name, Func<float> get, Action<float> set, float to, float duration) =>
        Add(new Tween(target, name, duration, () => LerpFloat(get(), to, set)));

    /// <summary>Tweens a float between two given values, whatever the current one.</summary>
    public static Tween Value(object target, string? name, float from, float to, float duration, Action<float> set) =>
        Add(new Tween(target, name, duration, () => LerpFloat(from, to, set)));

    public static Tween Vector(object target, string? name, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Add(new Tween(target, name, duration, () => LerpVector(get(), to, set)));

    public static Tween ColorTo(object target, string? name, Func<Color> get, Action<Color> set, Color to, float duration) =>
        Add(new Tween(target, name, duration, () =>
        {
            var from = get();
            return t => set(new Color(
                from.R + (to.R - from.R) * t, from.G + (to.G - from.G) * t,
                from.B + (to.B - from.B) * t, from.A + (to.A - from.A) * t));
        }));

    public static Tween ScaleTo(Transform transform, string? name, Vector3 to, float duration) =>
        Vector(transform, name, () => transform.LocalScale, v => transform.LocalScale = v, to, duration);

    public static Tween MoveTo(Transform transform, string? name, Vector3 to, float duration) =>
        Vector(transform, name, () => transform.Position, v => transform.Position = v, to, duration);

    public static Tween LocalMoveTo(Transform transform, string? name, Vector3 to, float duration) =>
        Vector(transform, name, () => transform.LocalPosition, v => transform.LocalPosition = v, to, duration);

    /// <summary>Turns the local rotation to <paramref name="degrees"/>, the literal way (no shortest-path wrap).</summary>
    public static Tween RotateTo(Transform transform, string? name, float degrees, float duration) =>
        To(transform, name, () => transform.LocalRotation, v => transform.LocalRotation = v, degrees, duration);

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/>; a named delay replaces a running one.</summary>
    public static Tween DelayedCall(object target, string? name, float seconds, Action callback) =>
        Add(new Tween(target, name, seconds, static () => static _ => { }).SetEase(EaseKind.Linear).OnComplete(callback));

    public static void Kill(object target, string name, bool complete = false) => Runner.Kill(target, name, complete);

    public static void KillAll(object target) => Runner.KillAll(target);

    public static bool IsRunning(object target, string name) => Runner.IsRunning(target, name);
}
