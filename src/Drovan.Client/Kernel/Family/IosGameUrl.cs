/*
 * Builds a game's iOS store address from the configured store address and a path looked up by
 * alias.
 */
namespace Drovan.Client.Kernel;

/// <summary>The pages of the family's games in the iOS store, whose address is a setting.</summary>
internal static class IosGameUrl
{
    public const string KESSOR = "/kessor";
    public const string TILVANE = "/tilvane";
    public const string OMBREL = "/ombrel";
    public const string PARDEL = "/pardel";
    public const string DROVAN = "/drovan";
    public const string SUNVOR = "/sunvor";
    public const string HALVICK = "/halvick";
    public const string MORRIN = "/morrin";
    public const string QUELTA = "/quelta";
    public const string FENROW = "/fenrow";

    /// <summary>
    /// The arguments are matched by position and are all strings, so swapping two compiles but
    /// sends players to the wrong game. Keep the parameter order of PagesByGame.
    /// </summary>
    private static readonly Dictionary<string, string> Pages =
        GameTypes.PagesByGame(KESSOR, TILVANE, OMBREL, PARDEL, DROVAN, SUNVOR, HALVICK, MORRIN, QUELTA, FENROW);

    public static string GetAppUrl(string gameAlias) => ClientSettings.Current.IosStore + Pages[gameAlias];
}
