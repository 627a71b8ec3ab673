using PinDrift.Engine;

namespace PinDrift.Game.Foundation.Maths;

/// <summary>Random choice with trials and weights; every draw comes from the engine's seeded generator.</summary>
public static class RandomChoice
{
    private const int DefaultTrials = 10;

    public static T? GetRandom<T>(this IList<T> list) => GetRandom(list, null, DefaultTrials);

    /// <summary>A uniformly drawn element that satisfies <paramref name="predicate"/>, drawing at most <paramref name="trials"/> times; default when none hit.</summary>
    public static T? GetRandom<T>(this IList<T> list, Func<T, bool>? predicate, int trials)
    {
        int index = GetRandomIndex(list, predicate, trials);
        return index < 0 ? default : list[index];
    }

    /// <summary>Like <see cref="GetRandom{T}(IList{T}, Func{T, bool}?, int)"/>, but the index, or −1.</summary>
    public static int GetRandomIndex<T>(this IList<T> list, Func<T, bool>? predicate, int trials)
    {
        if (list.Count == 0) return -1;
        for (; trials > 0; trials--)
        {
            int index = Rng.Range(0, list.Count);
            if (predicate is null || predicate(list[index])) return index;
        }
        return -1;
    }

    /// <summary>
    /// Draws up to <paramref name="trials"/> times and stops at the first element not in
    /// <paramref name="selectedList"/>. The last draw is returned even when all trials hit selected
    /// elements, so a duplicate is possible when few elements are free.
    /// </summary>
    public static T? GetRandomDistinct<T>(this IList<T> list, ICollection<T> selectedList, int trials)
    {
        if (list.Count == 0) return default;
        T? draw = default;
        for (int i = 0; i < trials; i++)
        {
            draw = list.GetRandom();
            if (!selectedList.Contains(draw!)) break;
        }
        return draw;
    }

    /// <summary>Shuffles in place (Fisher–Yates from the end).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = Rng.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>
    /// A weighted index: r is drawn from [0, sum] with the sum included and the first index whose
    /// running sum reaches r wins. So index 0 has one chance more than its weight, and any later index
    /// of weight 0 is never chosen. −1 for no weights.
    /// </summary>
    public static int GetPriorityRandomIndex(params int[] args)
    {
        if (args is null || args.Length == 0) return -1;
        int r = Rng.Range(0, Numbers.Sum(args) + 1);
        int running = 0;
        for (int i = 0; i < args.Length; i++)
        {
            running += args[i];
            if (running >= r) return i;
        }
        return -1;
    }

    /// <summary>A weighted element: <paramref name="predicate"/> gives each element's weight.</summary>
    public static T? GetPriorityRandom<T>(IList<T> list, Func<T, int> predicate)
    {
        var weights = new int[list.Count];
        for (int i = 0; i < weights.Length; i++) weights[i] = predicate(list[i]);
        int index = GetPriorityRandomIndex(weights);
        return index >= 0 && index < list.Count ? list[index] : default;
    }
}
