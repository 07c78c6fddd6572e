/*
 * Keeps converted pictures in a dictionary for the run and in files named by hash for later runs.
 * Get fills both; DropUnused must follow the last Get, because it deletes the files that this run
 * did not ask for.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Drovan.Pack.Drawing;

/// <summary>Turns SVG documents into drawing commands. That is slow, so each result is kept on disk under the hash of its text.</summary>
internal sealed class SvgCache(string folder)
{
    /// <summary>
    /// Goes into the hash, so another version of either library converts afresh.
    /// </summary>
    private static readonly string Converter = $"{typeof(SKSvg).Assembly.FullName} {typeof(SKPicture).Assembly.FullName}";

    private readonly ConcurrentDictionary<string, Lazy<SKPicture>> used = [];

    public SKPicture Get(string svg)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Converter + svg)));
        // Entries are encoded in parallel; racing callers share the one stored Lazy, so a hash is
        // loaded once.
        return used.GetOrAdd(hash, new Lazy<SKPicture>(() => Load(Path.Combine(folder, hash), svg))).Value;
    }

    public void DropUnused()
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles().Where(file => !used.ContainsKey(file.Name)))
            file.Delete();
    }

    private static SKPicture Load(string file, string svg)
    {
        if (!File.Exists(file))
        {
            using var document = new SKSvg();
            using var data = (document.FromSvg(svg) ?? throw new ContentException("The SVG cannot be drawn.")).Serialize();
            Packer.WriteWhole(file, data.ToArray());
        }
        return SKPicture.Deserialize(File.ReadAllBytes(file));
    }
}
