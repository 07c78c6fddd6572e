using System.Text;

namespace Drovan.GameServer.Web;

/// <summary>A GET request. The locale is that of the path's prefix ("/fr/rules"), which the path here no longer has.</summary>
internal sealed record PageRequest(string Path, string Locale, string ClientAddress);

/// <summary>What to send back: a body, or a file that is read off the loop.</summary>
internal sealed record Page(string ContentType, byte[] Body, string? File = null)
{
    public static Page Text(string contentType, string text) => new($"{contentType}; charset=utf-8", Encoding.UTF8.GetBytes(text));
}

/// <summary>
/// Everything that the server offers over HTTP, by path. Its routes are mapped while the server is built and only read afterwards,
/// and they answer from the program's own files, the packages' folder and settings, never from game state: so a page is answered
/// on the thread of its request, without the loop.
/// </summary>
internal sealed class Website
{
    public const string DefaultLocale = "en";

    private static readonly string[] OtherLocales = ["es", "fr", "pt"];

    private readonly List<(string Path, Func<PageRequest, Page?> Answer)> routes = [];

    /// <summary>Answers a path, and every path below it; null means "not found".</summary>
    public void Map(string path, Func<PageRequest, Page?> answer) => routes.Add((path, answer));

    public static IReadOnlyList<string> Locales { get; } = [DefaultLocale, .. OtherLocales];

    public Page? Get(string path, string clientAddress)
    {
        var (unprefixed, locale) = SplitLocale(path);
        var request = new PageRequest(unprefixed, locale, clientAddress);
        return routes.Find(route => IsAtOrBelow(request.Path, route.Path)).Answer?.Invoke(request);
    }

    /// <summary>The path without its locale's prefix, the bare root being the rules, and the locale.</summary>
    public static (string Path, string Locale) SplitLocale(string path)
    {
        var locale = Array.Find(OtherLocales, code => IsAtOrBelow(path, $"/{code}"));
        var unprefixed = locale is null ? path : path[(locale.Length + 1)..];
        return (unprefixed is "" or "/" ? "/rules" : unprefixed, locale ?? DefaultLocale);
    }

    public static bool IsAtOrBelow(string path, string root) => path == root || path.StartsWith(root + "/", StringComparison.Ordinal);
}
