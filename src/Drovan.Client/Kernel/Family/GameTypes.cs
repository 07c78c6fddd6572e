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
}
