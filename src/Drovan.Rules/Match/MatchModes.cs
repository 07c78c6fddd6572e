namespace Drovan.Rules.Match;

/// <summary>The names under which modes, and the fields that hold them, travel.</summary>
public static class MatchModes
{
    public const string Standard = "Standard";

    public const string TwoPlayers = "Players2Mode";
    public const string ThreePlayers = "Players3Mode";
    public const string FourPlayers = "Players4Mode";
    public const string Couples = "CouplesMode";

    public const string FieldA = "modeA";
    public const string FieldB = "modeB";
    public const string FieldC = "modeC";
    public const string PlayersField = "playersModes";
    public const string VenueField = "venue";
}
