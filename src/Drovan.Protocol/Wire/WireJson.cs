/*
 * Turns a WireObject into JSON text and back by two recursive walks, one over the live values and
 * one over a parsed document. JSON keeps fewer kinds than the wire does, so a round trip may
 * change them: a float 2 is written as 2 and read back as an int, and an int array returns as a
 * WireArray. No state is kept between calls.
 */
using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Json;

namespace Drovan.Protocol;

/// <summary>The JSON form of a <see cref="WireObject"/>.</summary>
internal static class WireJson
{
    public static string Write(WireObject source)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so this must end before the
        // buffer is read.
        using (var writer = new Utf8JsonWriter(buffer))
            WriteValue(writer, source);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static WireObject Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // Valid JSON with another root, such as [1] or null, fails here. The whole tree is
            // built before the document is disposed.
            return ReadValue(document.RootElement) as WireObject ?? throw new WireFormatException("The JSON text is not an object.");
        }
        catch (JsonException error)
        {
            throw new WireFormatException("The text is not JSON.", error);
        }
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int number:
                writer.WriteNumberValue(number);
                break;
            case long number:
                writer.WriteNumberValue(number);
                break;
            // JSON has no NaN or infinity; these fall through to the default case and become null.
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            // Text and objects are enumerable too, so both cases must precede IEnumerable.
            case string text:
                writer.WriteStringValue(text);
                break;
            case WireObject nested:
                writer.WriteStartObject();
                foreach (var (key, entry) in nested)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, entry);
                }

                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items)
                    WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    /// <summary>
    /// The narrowest fit wins: 5 becomes an int, 3000000000 a long, 1.5 a double. For a repeated
    /// key the last value stays.
    /// </summary>
    private static object? ReadValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out var number) => number,
        JsonValueKind.Number when element.TryGetInt64(out var number) => number,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.Array => new WireArray(element.EnumerateArray().Select(ReadValue)),
        JsonValueKind.Object => element.EnumerateObject()
            .Aggregate(new WireObject(), (result, property) => result.Put(property.Name, ReadValue(property.Value))),
        _ => null,
    };
}
