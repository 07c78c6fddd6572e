/*
 * Converts the loose records of MyObject to wire objects and JSON, and JSON back to loose records.
 * Each method fills a new result and silently leaves out values whose type it does not list, so a
 * missing key is the only sign of a dropped value.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Drovan.Client.Kernel;

internal static partial class MyUtils
{
    /// <summary>Keeps ints, bools, floats, texts and arrays of one of those.</summary>
    public static WireObject ToWireObject(MyObject record)
    {
        var result = new WireObject();
        foreach (var (key, value) in record)
        {
            // The tests match exact runtime types: 1.5f is kept, while a double 1.5 or a long is
            // dropped.
            if (value is int or bool or float or string or int[] or bool[] or float[] or string[])
                result[key] = value;
        }
        return result;
    }

    /// <summary>Keeps ints, bools, floats and texts.</summary>
    public static JsonObject ToJsonObject(MyObject record)
    {
        var result = new JsonObject();
        foreach (var (key, value) in record)
        {
            if (value is int or bool or float or string)
                result[key] = JsonSerializer.SerializeToNode(value);
        }
        return result;
    }

    /// <summary>Keeps booleans, texts and numbers, which all become floats.</summary>
    public static MyObject ToMyObject(JsonObject json)
    {
        var result = new MyObject();
        foreach (var (key, node) in json)
        {
            object? value = node?.GetValueKind() switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number => node.Deserialize<float>(),
                JsonValueKind.String => node.Deserialize<string>(),
                _ => null,
            };
            if (value is not null)
                result[key] = value;
        }
        return result;
    }
}
