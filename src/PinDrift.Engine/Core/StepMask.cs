/*
 * Reflects over a type's parameterless step methods and caches the resulting flags by type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PinDrift.Engine;

/// <summary>Which per-step callbacks a behaviour class overrides, found once per class.</summary>
internal readonly record struct StepMask(bool Fixed, bool Frame, bool Late)
{
    private static readonly ConcurrentDictionary<Type, StepMask> Cache = new();

    /// <summary>
    /// Threads racing on a new type may both compute the mask; the results are equal.
    /// </summary>
    public static StepMask For(Type type) => Cache.GetOrAdd(type, static t => new StepMask(
        Overrides(t, nameof(Behaviour.FixedUpdate)),
        Overrides(t, nameof(Behaviour.Update)),
        Overrides(t, nameof(Behaviour.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate class counts; a method hiding the base one
        // with `new` does not.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
