namespace Drovan.Rules.Match;

/// <summary>The keys and type names under which a match's actions and snapshots travel.</summary>
public static class MatchWire
{
    public const string Action = "AC";
    public const string Status = "MS";

    public const string ActionType = "T";
    public const string ActionId = "I";
    public const string ActionOwner = "PU";
    public const string IsSimulated = "AS";

    public const string RaffleType = "r";
    public const string RaffleValue = "r";
    public const string MoveType = "m";
    public const string MoveColumn = "c";
    public const string RelationshipUpdatedType = "__MRU__";

    /// <summary>The actions that a client that came back lacks, oldest first.</summary>
    public const string LostActions = "a";

    /// <summary>A client's snapshot for a player who has come back: its board, the last action on it, and whom it is for.</summary>
    public const string SnapshotStatus = "M";
    public const string SnapshotLastAction = "L";
    public const string SnapshotFor = "R";

    public const string Board = "b";
    public const string TurnPlayer = "B";

    /// <summary>How often one player may offer a draw in a match.</summary>
    public const int MaxDrawProposals = 5;
}
