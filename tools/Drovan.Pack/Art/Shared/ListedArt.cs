/*
 * Turns each text list into the built-in atlas of the same name: AddTo supplies the size and the
 * way to draw, and Fill reads the names and adds the pictures.
 */
namespace Drovan.Pack.Art;

/// <summary>The built-in atlases "icons" and "illustrations", which hold what the two lists in assets/art name.</summary>
internal sealed class ListedArt : IContentSource
{
    private const float IconSize = 32;
    private const float IllustrationSize = 96;

    public void AddTo(Catalogue catalogue)
    {
        Fill(catalogue, "icons", IconSize, (name, centre) => Icon(name, centre, centre, IconSize).Fill(Palette.White));
        Fill(catalogue, "illustrations", IllustrationSize, (name, centre) => Illustration(name, centre, centre, IllustrationSize));
    }

    private static void Fill(Catalogue catalogue, string atlas, float size, Func<string, float, Shape> draw)
    {
        // Trimming comes first, so an indented # line also counts as a note.
        var names = File.ReadLines(Path.Combine(Folders.Assets, "art", $"{atlas}.txt"))
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'));
        // Repeated names are added once, and ordinal order does not depend on the list's order or
        // the machine's culture.
        foreach (var name in names.Distinct().Order(StringComparer.Ordinal))
            catalogue.BuiltIn.Atlas(atlas).Add(name, new Picture(size, size, draw(name, size / 2)));
    }
}
