namespace Drovan.Protocol;

/// <summary>Bytes or values that are not what the protocol allows, or not of the kind their reader asked for.</summary>
public sealed class WireFormatException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The tag written before each value. The numbers are part of the protocol.</summary>
internal enum WireKind : byte
{
    Null = 0,
    Bool = 1,
    Int = 2,
    Long = 3,
    Float = 4,
    Double = 5,
    Text = 6,
    Bools = 7,
    Ints = 8,
    Longs = 9,
    Floats = 10,
    Doubles = 11,
    Texts = 12,
    Array = 13,
    Object = 14,
}

/// <summary>Admits only values that can travel, so that a mistake fails where it is made and not when it is sent.</summary>
internal static class WireValue
{
    public static object? Normalize(object? value) => value switch
    {
        null or bool or int or long or float or double or string or WireObject or WireArray => value,
        IEnumerable<bool> values => values.ToArray(),
        IEnumerable<int> values => values.ToArray(),
        IEnumerable<long> values => values.ToArray(),
        IEnumerable<float> values => values.ToArray(),
        IEnumerable<double> values => values.ToArray(),
        IEnumerable<string?> values => values.Select(text => text ?? "").ToArray(),
        IEnumerable<WireObject> values => new WireArray(values),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot travel in a message.", nameof(value)),
    };

    public static T? As<T>(object? value, string name) => value switch
    {
        null => default,
        T match => match,
        _ => throw new WireFormatException($"'{name}' holds a {value.GetType().Name}, not a {typeof(T).Name}."),
    };
}
