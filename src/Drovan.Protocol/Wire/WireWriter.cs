using System.Text;

namespace Drovan.Protocol;

/// <summary>Writes tagged values: little-endian numbers, and a 7-bit encoded count before texts, arrays and objects.</summary>
internal sealed class WireWriter(Stream output) : BinaryWriter(output, Encoding.UTF8)
{
    public void WriteObject(WireObject source)
    {
        Write7BitEncodedInt(source.Count);
        foreach (var (key, value) in source)
        {
            Write(key);
            WriteValue(value);
        }
    }

    public void WriteAll<T>(IReadOnlyList<T> items, Action<T> write)
    {
        Write7BitEncodedInt(items.Count);
        foreach (var item in items)
            write(item);
    }

    private void WriteValue(object? value)
    {
        switch (value)
        {
            case bool flag:
                Tag(WireKind.Bool).Write(flag);
                break;
            case int number:
                Tag(WireKind.Int).Write(number);
                break;
            case long number:
                Tag(WireKind.Long).Write(number);
                break;
            case float number:
                Tag(WireKind.Float).Write(number);
                break;
            case double number:
                Tag(WireKind.Double).Write(number);
                break;
            case string text:
                Tag(WireKind.Text).Write(text);
                break;
            case bool[] flags:
                Tag(WireKind.Bools).WriteAll(flags, Write);
                break;
            case int[] numbers:
                Tag(WireKind.Ints).WriteAll(numbers, Write);
                break;
            case long[] numbers:
                Tag(WireKind.Longs).WriteAll(numbers, Write);
                break;
            case float[] numbers:
                Tag(WireKind.Floats).WriteAll(numbers, Write);
                break;
            case double[] numbers:
                Tag(WireKind.Doubles).WriteAll(numbers, Write);
                break;
            case string[] texts:
                Tag(WireKind.Texts).WriteAll(texts, Write);
                break;
            case WireArray items:
                Tag(WireKind.Array).WriteAll(items, WriteValue);
                break;
            case WireObject nested:
                Tag(WireKind.Object).WriteObject(nested);
                break;
            default:
                Tag(WireKind.Null);
                break;
        }
    }

    private WireWriter Tag(WireKind kind)
    {
        Write((byte)kind);
        return this;
    }
}
