using System.Text;

namespace Drovan.Protocol;

/// <summary>Reads what <see cref="WireWriter"/> wrote, trusting no count or depth that the sender claims.</summary>
internal sealed class WireReader(Stream input) : BinaryReader(input, StrictUtf8)
{
    private const int MaxDepth = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private int depth;

    public long Remaining => BaseStream.Length - BaseStream.Position;

    public override string ReadString() => StrictUtf8.GetString(ReadBytes(ReadCount()));

    public WireObject ReadObject()
    {
        var result = new WireObject();
        for (var left = ReadCount(); left > 0; left--)
            result[ReadString()] = ReadValue();
        return result;
    }

    /// <summary>The list grows with what is really there, so nested false counts cannot reserve memory.</summary>
    public List<T> ReadAll<T>(Func<T> read)
    {
        var items = new List<T>();
        for (var left = ReadCount(); left > 0; left--)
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

    private int ReadCount()
    {
        var count = Read7BitEncodedInt();
        return count >= 0 && count <= Remaining ? count : throw new WireFormatException("A count runs past the end of the message.");
    }
}
