namespace Drovan.Pack.Art;

/// <summary>A round flag for every two-letter code of the flag set, named by the code in capitals.</summary>
internal sealed class FlagArt : IContentSource
{
    private const float Size = 48;

    public void AddTo(Catalogue catalogue)
    {
        var atlas = catalogue.Package("flags").Atlas("sd-core-flags");
        var countries = Directory.GetFiles(Folders.Npm("circle-flags/flags"), "??.svg").Select(Path.GetFileNameWithoutExtension);
        foreach (var country in countries.Order(StringComparer.Ordinal))
            atlas.Add(country!.ToUpperInvariant(), new Picture(Size, Size, Flag(country, Size / 2, Size / 2, Size)));
    }
}
