/*
 * Builds one binary message at a time in a growing byte array. The Write overloads reserve their
 * bytes through Take, which also moves the end of the message on, so values lie in the order of
 * the calls. WriteObject hands each value to WriteValue, which puts a WireKind byte before the
 * payload and recurses into nested containers. One instance serves many messages: call Clear,
 * write, then use Written before writing again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Drovan.Protocol;

/// <summary>
/// Writes tagged values: little-endian numbers, and a 7-bit encoded count before texts, arrays and objects. The bytes go into a
/// buffer of its own that grows as needed and is kept for the next message, so that writing allocates nothing once it is large enough.
/// </summary>
internal sealed class WireWriter
{
    private const int FirstCapacity = 256;

    private byte[] buffer = new byte[FirstCapacity];
    private int length;

    /// <summary>What was written since the last <see cref="Clear"/>; valid until the next write.</summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, length);

    public int Length => length;

    public int Capacity => buffer.Length;

    public void Clear() => length = 0;

    public WireWriter Write(byte value)
    {
        Take(1)[0] = value;
        return this;
    }

    public WireWriter Write(bool value) => Write(value ? (byte)1 : (byte)0);

    public WireWriter Write(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);
        return this;
    }

    public WireWriter Write(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Take(sizeof(long)), value);
        return this;
    }

    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(sizeof(float)), value);

    public void Write(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(sizeof(double)), value);

    /// <summary>UTF-8, with unpaired surrogates written as the replacement character.</summary>
    public WireWriter Write(string text)
    {
        // The count goes in front and is in bytes, not chars, so the text is measured before it is
        // encoded: "é" writes 2, then 0xC3 0xA9.
        var count = Encoding.UTF8.GetByteCount(text);
        Write7BitEncodedInt(count);
        Encoding.UTF8.GetBytes(text, Take(count));
        return this;
    }

    /// <summary>
    /// Low seven bits go first, and the top bit marks that another byte follows: 300 becomes 0xAC
    /// 0x02, and 0 a single 0x00. As a uint, the value is shifted with zeros coming in, so a
    /// negative one takes five bytes.
    /// </summary>
    public void Write7BitEncodedInt(int value)
    {
        var rest = (uint)value;
        while (rest > 0x7Fu)
        {
            Write((byte)(rest | 0x80u));
            rest >>= 7;
        }
        Write((byte)rest);
    }

    /// <summary>
    /// No tag is written here, so the outermost object starts straight with its count; WriteValue
    /// adds the tag of a nested one.
    /// </summary>
    public WireWriter WriteObject(WireObject source)
    {
        Write7BitEncodedInt(source.Count);
        foreach (var (key, value) in source)
        {
            Write(key);
            WriteValue(value);
        }
        return this;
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
            // Elements of typed arrays carry no tag, since the array's own tag tells their kind:
            // two flags take four bytes in all. Items of a WireArray may differ, so each gets its
            // own.
            case bool[] flags:
                Tag(WireKind.Bools).Write7BitEncodedInt(flags.Length);
                foreach (var flag in flags)
                    Write(flag);
                break;
            case int[] numbers:
                Tag(WireKind.Ints).Write7BitEncodedInt(numbers.Length);
                foreach (var number in numbers)
                    Write(number);
                break;
            case long[] numbers:
                Tag(WireKind.Longs).Write7BitEncodedInt(numbers.Length);
                foreach (var number in numbers)
                    Write(number);
                break;
            case float[] numbers:
                Tag(WireKind.Floats).Write7BitEncodedInt(numbers.Length);
                foreach (var number in numbers)
                    Write(number);
                break;
            case double[] numbers:
                Tag(WireKind.Doubles).Write7BitEncodedInt(numbers.Length);
                foreach (var number in numbers)
                    Write(number);
                break;
            case string[] texts:
                Tag(WireKind.Texts).Write7BitEncodedInt(texts.Length);
                foreach (var text in texts)
                    Write(text);
                break;
            case WireArray items:
                Tag(WireKind.Array).Write7BitEncodedInt(items.Count);
                for (var i = 0; i < items.Count; i++)
                    WriteValue(items[i]);
                break;
            case WireObject nested:
                Tag(WireKind.Object).WriteObject(nested);
                break;
            // Null ends up here, and so does a value of a type without a case above, such as a
            // short; no payload follows the tag.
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

    /// <summary>
    /// The span may still hold bytes of an earlier message, as Clear only resets the length. The
    /// caller has to fill all of it, and before the next Take, which may replace the array.
    /// </summary>
    private Span<byte> Take(int count)
    {
        // Doubling keeps copies rare, and the sum covers a value too large for that: with 250 of
        // 256 bytes used, 10 more give 512, but 1000 more give 1250.
        if (buffer.Length - length < count)
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + count));
        var taken = buffer.AsSpan(length, count);
        length += count;
        return taken;
    }
}
