using System.Buffers.Binary;
using System.Text;

namespace Drovan.Protocol;

/// <summary>
/// Reads what <see cref="WireWriter"/> wrote, trusting no count or depth that the sender claims. Running past the end, a count
/// that cannot be one and text that is not UTF-8 all fail with <see cref="WireFormatException"/>.
/// </summary>
internal sealed class WireReader
{
    private const int MaxDepth = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private byte[] bytes = [];
    private int position;
    private int depth;
    private int valuesLeft;

    public int Remaining => bytes.Length - position;

    /// <summary>
    /// Starts on another message; the reader keeps no reference to it once the next one starts. Each entry of an object and each
    /// item of a list counts as one value, and a message that holds more than <paramref name="maxValues"/> fails as soon as it
    /// shows it, before it has cost more.
    /// </summary>
    public void Reset(byte[] message, int maxValues = int.MaxValue)
    {
        bytes = message;
        position = 0;
        depth = 0;
        valuesLeft = maxValues;
    }

    public byte ReadByte() => Take(1)[0];

    public bool ReadBoolean() => ReadByte() != 0;

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public string ReadString()
    {
        var count = ReadCount();
        try
        {
            return StrictUtf8.GetString(Take(count));
        }
        catch (DecoderFallbackException error)
        {
            throw new WireFormatException("A text is not UTF-8.", error);
        }
    }

    public WireObject ReadObject()
    {
        var result = new WireObject();
        for (var left = TakeValues(ReadCount()); left > 0; left--)
            result[ReadString()] = ReadValue();
        return result;
    }

    /// <summary>The list grows with what is really there, so nested false counts cannot reserve memory.</summary>
    public List<T> ReadAll<T>(Func<T> read)
    {
        var items = new List<T>();
        for (var left = TakeValues(ReadCount()); left > 0; left--)
            items.Add(read());
        return items;
    }

    private object? ReadValue()
    {
        if (++depth > MaxDepth)
            throw new WireFormatException("The message is nested too deeply.");

        object? value = (WireKind)ReadByte() switch
        {
            WireKind.Null => null,
            WireKind.Bool => ReadBoolean(),
            WireKind.Int => ReadInt32(),
            WireKind.Long => ReadInt64(),
            WireKind.Float => ReadSingle(),
            WireKind.Double => ReadDouble(),
            WireKind.Text => ReadString(),
            WireKind.Bools => ReadAll(ReadBoolean),
            WireKind.Ints => ReadAll(ReadInt32),
            WireKind.Longs => ReadAll(ReadInt64),
            WireKind.Floats => ReadAll(ReadSingle),
            WireKind.Doubles => ReadAll(ReadDouble),
            WireKind.Texts => ReadAll(ReadString),
            WireKind.Array => new WireArray(ReadAll(ReadValue)),
            WireKind.Object => ReadObject(),
            var unknown => throw new WireFormatException($"Unknown value kind {unknown}."),
        };
        depth--;
        return value;
    }

    /// <summary>A 7-bit encoded count of at most five bytes, which cannot be more than what is left.</summary>
    private int ReadCount()
    {
        const int LastShift = 28;
        var count = 0u;
        for (var shift = 0; shift <= LastShift; shift += 7)
        {
            var part = ReadByte();
            if (shift == LastShift && part > 0x0F)
                break;
            count |= (uint)(part & 0x7F) << shift;
            if ((part & 0x80) == 0)
                return count <= (uint)Remaining ? (int)count : throw new WireFormatException("A count runs past the end of the message.");
        }
        throw new WireFormatException("A count is not a 7-bit encoded number.");
    }

    private int TakeValues(int count)
    {
        valuesLeft -= count;
        return valuesLeft >= 0 ? count : throw new WireFormatException("The message holds more values than it may.");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining)
            throw new WireFormatException("The message ends too early.");
        var taken = bytes.AsSpan(position, count);
        position += count;
        return taken;
    }
}
