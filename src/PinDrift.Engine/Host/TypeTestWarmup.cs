using System.Reflection;

namespace PinDrift.Engine;

/// <summary>
/// Fills the runtime's cache of type tests (the table it keeps of "is this type a that" answers for
/// casts whose target is known only at run time, such as <c>is T</c> in <see cref="SceneObject.GetComponent{T}"/>)
/// on another thread at launch, until it has grown to its largest size. The table grows by doubling,
/// each time allocating a new one (98 KB at its largest), whenever one of its buckets fills; left to
/// play, that happened in about one run in three in the middle of a frame, when a scene-wide search
/// for a type not looked for before tested every component against it. Once at its largest the
/// runtime replaces old answers instead of growing, so later casts allocate nothing.
/// </summary>
public static class TypeTestWarmup
{
    /// <summary>
    /// Distinct (type, target) pairs tested: the table's largest size is 4,096 answers and each
    /// doubling happens at the first full bucket, well before the table is full, so twice its size
    /// carries it through every doubling from any starting point.
    /// </summary>
    private const int PairsWanted = 8192;

    // Targets no code of ours tests against, so that every pair tested is new to the table.
    private static readonly Type[] targets =
    [
        typeof(IConvertible), typeof(ICloneable), typeof(IFormattable), typeof(ISpanFormattable),
        typeof(IUtf8SpanFormattable), typeof(IAsyncResult), typeof(IObservable<object>), typeof(IProgress<object>),
    ];

    private static readonly object gate = new();
    private static Task? warming;

    /// <summary>Starts the warm-up once per process over the types of the engine and <paramref name="assemblies"/>; returns at once.</summary>
    public static Task Start(params Assembly[] assemblies)
    {
        lock (gate)
            return warming ??= Task.Run(() => Warm([typeof(TypeTestWarmup).Assembly, .. assemblies]));
    }

    private static void Warm(Assembly[] assemblies)
    {
        var sources = new List<Type>();
        foreach (var assembly in assemblies.Distinct())
            foreach (var type in LoadableTypes(assembly))
                if (!type.ContainsGenericParameters) sources.Add(type);
        int tested = 0;
        // Each target against every type, until enough pairs are tested.
        foreach (var target in targets)
        {
            foreach (var source in sources) _ = target.IsAssignableFrom(source);
            tested += sources.Count;
            if (tested >= PairsWanted) return;
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            // A type whose dependency cannot load is skipped; the others still count.
            return partly.Types.OfType<Type>();
        }
    }
}
