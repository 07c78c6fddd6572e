using System.Text.RegularExpressions;

namespace Drovan.GameServer.Web;

/// <summary>
/// The site's pages written out as files that link to each other, for a browser to show while the server cannot be reached. The
/// program carries the pages, so the copy is written anew whenever it is asked for and is never older than the program.
/// </summary>
public sealed partial class SiteCopy(string folder)
{
    private static readonly string[] Files = ["site.css", "board.svg"];

    /// <summary>Writes the copy and gives the file of a page by its path on the site ("/es/faq"); none for a path of no page.</summary>
    public string? Write(string path)
    {
        if (PageAt(path) is not { } page)
            return null;

        foreach (var locale in Website.Locales)
        {
            Directory.CreateDirectory(Path.Combine(folder, locale));
            foreach (var (sitePath, name) in SiteHandlers.Pages)
                File.WriteAllText(FileOf(locale, name), SiteLink().Replace(SiteHandlers.Html(name, sitePath, locale), Relative));
        }
        foreach (var file in Files)
            File.WriteAllText(Path.Combine(folder, file), SiteHandlers.Read(file));
        return FileOf(page.Locale, page.Name);
    }

    private string FileOf(string locale, string name) => Path.Combine(folder, locale, name + ".html");

    /// <summary>A link from the site's root becomes one to the file that the copy has for it, seen from a locale's folder.</summary>
    private static string Relative(Match link)
    {
        var target = link.Groups["path"].Value;
        var file = PageAt(target) is { } page ? $"../{page.Locale}/{page.Name}.html" : ".." + target;
        return $"{link.Groups["attribute"].Value}=\"{file}\"";
    }

    private static (string Locale, string Name)? PageAt(string path)
    {
        var (unprefixed, locale) = Website.SplitLocale(path);
        var (_, name) = Array.Find(SiteHandlers.Pages, page => Website.IsAtOrBelow(unprefixed, page.Path));
        return name is null ? null : (locale, name);
    }

    [GeneratedRegex("(?<attribute>href|src)=\"(?<path>/[^\"]*)\"")]
    private static partial Regex SiteLink();
}
