using System.Collections;

namespace PinDrift.Game.Foundation.Collections;

/// <summary>The untyped face of an authored list, for code that handles lists of any element type.</summary>
public abstract class BaseReorderableList
{
}

/// <summary>A thin wrapper over an authored list; every operation forwards to <see cref="List"/>.</summary>
public class ReorderableList<T> : BaseReorderableList, IEnumerable<T>
{
    public List<T> List { get; set; } = new();

    public T this[int index]
    {
        get => List[index];
        set => List[index] = value;
    }

    public int Count => List.Count;

    public void Add(T item) => List.Add(item);

    public bool Remove(T item) => List.Remove(item);

    public IEnumerator<T> GetEnumerator() => List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
