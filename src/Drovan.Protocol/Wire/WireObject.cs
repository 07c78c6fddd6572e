using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Drovan.Protocol;

/// <summary>
/// The typed key/value object every message carries. A value keeps its kind on the wire: an int is never read back as a long.
/// A getter answers its kind's default for an absent or null entry and throws <see cref="WireFormatException"/> for another kind.
/// </summary>
public sealed class WireObject : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly OrderedDictionary<string, object?> entries = new(StringComparer.Ordinal);

    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>Takes bool, int, long, float, double, text, any sequence of one of those, a nested object, a mixed array or null.</summary>
    public object? this[string key]
    {
        get => entries.GetValueOrDefault(key);
        set => entries[key] = WireValue.Normalize(value);
    }

    public WireObject Put(string key, object? value)
    {
        this[key] = value;
        return this;
    }

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    public bool Remove(string key) => entries.Remove(key);

    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        var entry = this[key];
        value = entry is T match ? match : default;
        return entry is T;
    }

    public bool GetBool(string key) => Get<bool>(key);

    public int GetInt(string key) => Get<int>(key);

    public long GetLong(string key) => Get<long>(key);

    public float GetFloat(string key) => Get<float>(key);

    public double GetDouble(string key) => Get<double>(key);

    public string? GetText(string key) => Get<string>(key);

    public WireObject? GetObject(string key) => Get<WireObject>(key);

    public WireArray? GetArray(string key) => Get<WireArray>(key);

    public IReadOnlyList<bool> GetBools(string key) => Get<bool[]>(key) ?? [];

    public IReadOnlyList<int> GetInts(string key) => Get<int[]>(key) ?? [];

    public IReadOnlyList<long> GetLongs(string key) => Get<long[]>(key) ?? [];

    public IReadOnlyList<float> GetFloats(string key) => Get<float[]>(key) ?? [];

    public IReadOnlyList<double> GetDoubles(string key) => Get<double[]>(key) ?? [];

    public IReadOnlyList<string> GetTexts(string key) => Get<string[]>(key) ?? [];

    /// <summary>Copies every entry of <paramref name="changes"/> in; a null entry removes its key.</summary>
    public void Merge(WireObject changes)
    {
        foreach (var (key, value) in changes.entries)
        {
            if (value is null)
                entries.Remove(key);
            else
                entries[key] = value;
        }
    }

    public string ToJson() => WireJson.Write(this);

    /// <summary>Whole numbers become ints (longs when too large), other numbers doubles, and every array a mixed array.</summary>
    public static WireObject FromJson(string json) => WireJson.Read(json);

    /// <summary>The entries in the order they were first set; going through them allocates nothing.</summary>
    public OrderedDictionary<string, object?>.Enumerator GetEnumerator() => entries.GetEnumerator();

    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private T? Get<T>(string key) => WireValue.As<T>(this[key], key);
}
