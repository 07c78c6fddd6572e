using Drovan.Engine.Assets;

namespace Drovan.Pack.Packing;

/// <summary>Writes a catalogue's packages. An unchanged file is left alone, so that the build does not copy it again.</summary>
internal sealed class Packer(string content, SvgCache svg)
{
    /// <summary>Returns a line that says what was done.</summary>
    public string Pack(Catalogue catalogue)
    {
        var packages = catalogue.Packages.ToDictionary(package => Folders.PackageFile(content, package.Name));
        var written = 0;
        Parallel.ForEach(packages, package =>
        {
            var bytes = package.Value.Encode(svg);
            if (File.Exists(package.Key) && File.ReadAllBytes(package.Key).AsSpan().SequenceEqual(bytes))
                return;
            WriteWhole(package.Key, bytes);
            Interlocked.Increment(ref written);
        });

        var present = Directory.GetFiles(content, "*" + PackageFormat.Extension, SearchOption.AllDirectories);
        foreach (var stale in present.Except(packages.Keys))
            File.Delete(stale);
        svg.DropUnused();
        return $"Packed {packages.Count} asset packages, {written} changed.";
    }

    /// <summary>A build that is interrupted leaves no half file behind.</summary>
    public static void WriteWhole(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file + ".tmp", bytes);
        File.Move(file + ".tmp", file, overwrite: true);
    }
}
