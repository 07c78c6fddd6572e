/*
 * Maps the site's paths to answers: pages in several languages, two static files, asset packages
 * and two lookups of the caller's address. Register only stores functions; Website calls them
 * later, and they build each answer from embedded resources, the packages folder or settings. Html
 * and Read keep no state and also serve SiteCopy, which writes the same pages to disk.
 */
using System.Text.RegularExpressions;

namespace Drovan.GameServer.Web;

/// <summary>Where the asset packages lie.</summary>
internal sealed class SiteSettings
{
    public string PackagesFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "packages");
}

/// <summary>The pages that the game links to, its asset packages and a geo-location that answers with the server's own country.</summary>
internal sealed partial class SiteHandlers(Website site, SiteSettings settings, ZoneSettings zone) : IHandlers
{
    /// <summary>
    /// Each path starts with a slash, which Html cuts off, and each page needs an embedded file for
    /// every locale, since SiteCopy renders them all.
    /// </summary>
    public static readonly (string Path, string Page)[] Pages =
    [
        ("/rules", "rules"), ("/faq", "faq"), ("/privacy", "privacy"), ("/terms", "terms"),
        ("/resetting/request", "reset"), ("/share/fb", "share"), ("/store", "store"),
    ];

    public void Register(Routes routes, Hooks hooks)
    {
        foreach (var (path, page) in Pages)
            site.Map(path, request => Render(page, path, request.Locale));

        site.Map("/site.css", _ => Page.Text("text/css", Read("site.css")));
        site.Map("/board.svg", _ => Page.Text("image/svg+xml", Read("board.svg")));
        site.Map("/assetsBundles", Package);
        site.Map("/ip", request => Page.Text("text/plain", request.ClientAddress));
        site.Map("/json", request =>
            Page.Text("application/json", JsonSerializer.Serialize(new { ip = request.ClientAddress, countryCode = zone.Country })));
    }

    private Page? Package(PageRequest request)
    {
        var name = request.Path[(request.Path.LastIndexOf('/') + 1)..];
        var file = Path.Combine(settings.PackagesFolder, name);
        // The name is tested before the disk is asked. "/assetsBundles/old/board.data" looks for
        // "board.data" alone, and null means not found.
        return PackageName().IsMatch(name) && File.Exists(file) ? new Page("application/octet-stream", [], file) : null;
    }

    private static Page Render(string page, string path, string locale) => Page.Text("text/html", Html(page, path, locale));

    public static string Html(string page, string path, string locale)
    {
        // The page goes in first so that the later steps also fill placeholders inside it. For
        // "/faq" in "es", path becomes "faq" and root "/es"; in "en", root is empty.
        var content = Read($"{locale}/{page}.html");
        return Read("layout.html")
            .Replace("{{page}}", content, StringComparison.Ordinal)
            .Replace("{{menu}}", Read($"{locale}/menu.html"), StringComparison.Ordinal)
            .Replace("{{title}}", Heading().Match(content).Groups[1].Value, StringComparison.Ordinal)
            .Replace("{{locale}}", locale, StringComparison.Ordinal)
            .Replace("{{path}}", path[1..], StringComparison.Ordinal)
            .Replace("{{root}}", locale == Website.DefaultLocale ? "" : $"/{locale}", StringComparison.Ordinal);
    }

    public static string Read(string name)
    {
        using var reader = new StreamReader(typeof(SiteHandlers).Assembly.GetManifestResourceStream($"site/{name}")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The first character cannot be a dot and no separator fits, so ".data" fails while
    /// "board.data" passes; \z also refuses a trailing newline.
    /// </summary>
    [GeneratedRegex(@"^[\w-][\w .-]*\.data\z")]
    private static partial Regex PackageName();

    [GeneratedRegex("<h1>(.*)</h1>")]
    private static partial Regex Heading();
}
