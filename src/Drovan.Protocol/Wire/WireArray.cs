using System.Collections;

namespace Drovan.Protocol;

/// <summary>A mixed array: each element keeps its own kind, as the entries of a <see cref="WireObject"/> do.</summary>
public sealed class WireArray : IReadOnlyList<object?>
{
    private readonly List<object?> items = [];

    public WireArray()
    {
    }

    public WireArray(IEnumerable values)
    {
        foreach (var value in values)
            Add(value);
    }

    public int Count => items.Count;

    public object? this[int index] => items[index];

    public void Add(object? value) => items.Add(WireValue.Normalize(value));

    /// <summary>The default for a null element, a <see cref="WireFormatException"/> for another kind.</summary>
    public T? Get<T>(int index) => WireValue.As<T>(items[index], "array element");

    public IEnumerator<object?> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
