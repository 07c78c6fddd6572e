namespace Drovan.Engine.Assets;

/// <summary>An ordered list of named byte blocks: the layout of a package, and of each atlas and sound bank inside one.</summary>
internal static class EntryTable
{
    public static byte[] Write(IReadOnlyCollection<Entry> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(entries.Count);
        foreach (var (name, bytes) in entries)
        {
            writer.Write(name);
            writer.Write(bytes.Count);
            writer.Write(bytes);
        }
        return stream.ToArray();
    }

    /// <summary>The entries point into <paramref name="table"/>; nothing is copied.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a table.</exception>
    public static List<Entry> Read(ArraySegment<byte> table)
    {
        using var reader = new BinaryReader(table.AsStream());
        try
        {
            var entries = new List<Entry>();
            for (var left = reader.ReadInt32(); left > 0; left--)
            {
                var name = reader.ReadString();
                var length = reader.ReadInt32();
                entries.Add(new Entry(name, table.Slice((int)reader.BaseStream.Position, length)));
                reader.BaseStream.Position += length;
            }
            return entries;
        }
        catch (Exception error) when (error is IOException or ArgumentException or FormatException)
        {
            throw new InvalidDataException("The package's table of contents is damaged.", error);
        }
    }

    public static MemoryStream AsStream(this ArraySegment<byte> bytes) => new(bytes.Array!, bytes.Offset, bytes.Count, writable: false);
}

internal readonly record struct Entry(string Name, ArraySegment<byte> Bytes);
