/*
 * Builds the web address that is shared for a game, from the configured site, an optional language
 * part and a path ending in the game's alias. The paths take their alias from GameTypes, so
 * changing an alias there changes both the table's key and the public path.
 */
namespace Drovan.Client.Kernel;

/// <summary>The pages that stand for the family's games when a player shares one.</summary>
internal static class FacebookShareGameUrl
{
    public const string KESSOR = $"/share/fb/{GameTypes.KESSOR}";
    public const string TILVANE = $"/share/fb/{GameTypes.TILVANE}";
    public const string OMBREL = $"/share/fb/{GameTypes.OMBREL}";
    public const string PARDEL = $"/share/fb/{GameTypes.PARDEL}";
    public const string DROVAN = $"/share/fb/{GameTypes.DROVAN}";
    public const string SUNVOR = $"/share/fb/{GameTypes.SUNVOR}";
    public const string HALVICK = $"/share/fb/{GameTypes.HALVICK}";
    public const string MORRIN = $"/share/fb/{GameTypes.MORRIN}";
    public const string QUELTA = $"/share/fb/{GameTypes.QUELTA}";
    public const string FENROW = $"/share/fb/{GameTypes.FENROW}";

    private static readonly Dictionary<string, string> Pages =
        GameTypes.PagesByGame(KESSOR, TILVANE, OMBREL, PARDEL, DROVAN, SUNVOR, HALVICK, MORRIN, QUELTA, FENROW);

    public static string HOST => ClientSettings.Current.WebSite;

    public static string GetAppUrl(string gameAlias, string language)
    {
        var locale = new LanguageNormalizer().TranslateToLocale(language);
        // For "drv", English gives HOST plus "/share/fb/drv"; another locale goes in between with
        // its own slash. HOST should therefore not end in one.
        return HOST + (locale == LanguageType.EN ? "" : $"/{locale}") + Pages[gameAlias];
    }
}
