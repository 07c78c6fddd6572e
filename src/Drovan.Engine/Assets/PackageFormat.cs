/*
 * Packs assets into one file and reads them back. Write compresses each asset, builds the entry
 * table and puts the signature and hash before it; Read checks both before it parses the table.
 * Entries from Read stay compressed and share the file's array, so a caller passes each to Expand
 * when its content is needed.
 */
using System.IO.Compression;
using System.Security.Cryptography;

namespace Drovan.Engine.Assets;

/// <summary>A ".data" file: a signature, the SHA-256 of the rest, and a table of assets that are compressed one by one.</summary>
internal static class PackageFormat
{
    public const string Extension = ".data";

    private static ReadOnlySpan<byte> Signature => "DROVPAK1"u8;

    public static byte[] Write(IEnumerable<Entry> assets)
    {
        // Compression runs in parallel, and AsOrdered keeps the entries in the order given.
        var table = EntryTable.Write([.. assets.AsParallel().AsOrdered().Select(asset => asset with { Bytes = Compress(asset.Bytes) })]);
        return [.. Signature, .. SHA256.HashData(table), .. table];
    }

    /// <summary>The assets, still compressed.</summary>
    /// <exception cref="InvalidDataException">The file is not a package, or is damaged.</exception>
    public static List<Entry> Read(byte[] file)
    {
        // 8 bytes of signature and 32 of hash, so the table starts at 40.
        var tableStart = Signature.Length + SHA256.HashSizeInBytes;
        if (file.Length < tableStart || !file.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("The file is not an asset package.");

        var table = new ArraySegment<byte>(file)[tableStart..];
        if (!file.AsSpan(Signature.Length..tableStart).SequenceEqual(SHA256.HashData(table)))
            throw new InvalidDataException("The asset package is damaged.");
        return EntryTable.Read(table);
    }

    public static byte[] Expand(ArraySegment<byte> compressed)
    {
        using var source = new BrotliStream(compressed.AsStream(), CompressionMode.Decompress);
        using var expanded = new MemoryStream();
        source.CopyTo(expanded);
        return expanded.ToArray();
    }

    private static byte[] Compress(ArraySegment<byte> bytes)
    {
        using var compressed = new MemoryStream();
        // The inner block closes the Brotli stream first, since closing it writes the last
        // compressed bytes; ToArray still works on the closed memory stream.
        using (var target = new BrotliStream(compressed, CompressionLevel.Optimal))
            target.Write(bytes);
        return compressed.ToArray();
    }
}
