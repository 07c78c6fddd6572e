/*
 * Builds a game's Android store address by joining the configured store address and the page
 * listed for the game's alias. The setting is read at each call, while the table of pages is built
 * once.
 */
namespace Drovan.Client.Kernel;

/// <summary>The pages of the family's games in the Android store, whose address is a setting.</summary>
internal static class AndroidGameUrl
{
    public const string KESSOR = "?id=com.Velmora.Kessor";
    public const string TILVANE = "?id=com.Velmora.Tilvane";
    public const string OMBREL = "?id=com.Velmora.Ombrel";
    public const string PARDEL = "?id=com.Velmora.Pardel";
    public const string DROVAN = "?id=com.Velmora.Drovan";
    public const string SUNVOR = "?id=com.Velmora.Sunvor";
    public const string HALVICK = "?id=com.Velmora.Halvick";
    public const string MORRIN = "?id=com.Velmora.Morrin";
    public const string QUELTA = "?id=com.Velmora.Quelta";
    public const string FENROW = "?id=com.Velmora.Fenrow";

    private static readonly Dictionary<string, string> Pages =
        GameTypes.PagesByGame(KESSOR, TILVANE, OMBREL, PARDEL, DROVAN, SUNVOR, HALVICK, MORRIN, QUELTA, FENROW);

    /// <summary>
    /// Nothing is put between the parts: "drv" gives the setting followed by
    /// "?id=com.Velmora.Drovan". OSTREL and SLOTS have no page, so their aliases throw
    /// KeyNotFoundException.
    /// </summary>
    public static string GetAppUrl(string gameAlias) => ClientSettings.Current.AndroidStore + Pages[gameAlias];
}
