namespace Drovan.Client.Kernel;

/// <summary>The aliases of the family's games, which are also the names of their zones.</summary>
internal static class GameTypes
{
    public const string KESSOR = "ksr";
    public const string TILVANE = "tlv";
    public const string OMBREL = "omb";
    public const string PARDEL = "pdl";
    public const string DROVAN = "drv";
    public const string SUNVOR = "snv";
    public const string HALVICK = "hlv";
    public const string MORRIN = "mrn";
    public const string QUELTA = "qlt";
    public const string FENROW = "fnr";
    public const string OSTREL = "ost";
    public const string SLOTS = "slm";

    /// <summary>One page for each game that has a store page; each is named after its game, so that none lands on another.</summary>
    public static Dictionary<string, string> PagesByGame(
        string kessor, string tilvane, string ombrel, string pardel, string drovan,
        string sunvor, string halvick, string morrin, string quelta, string fenrow) => new()
        {
            [KESSOR] = kessor,
            [TILVANE] = tilvane,
            [OMBREL] = ombrel,
            [PARDEL] = pardel,
            [DROVAN] = drovan,
            [SUNVOR] = sunvor,
            [HALVICK] = halvick,
            [MORRIN] = morrin,
            [QUELTA] = quelta,
            [FENROW] = fenrow,
        };
}
