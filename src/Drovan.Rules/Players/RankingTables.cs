namespace Drovan.Rules.Players;

/// <summary>The words with which a page of a ranking is asked for, and how it is answered.</summary>
public static class RankingTables
{
    public const string AllTime = "t";
    public const string Monthly = "m";

    public const string Everyone = "a";
    public const string Friends = "f";
    public const string Country = "c";

    public const string ByIndex = "i";
    public const string ByUser = "u";

    public const int PageSize = 20;

    /// <summary>Stands between a row's user id and its score.</summary>
    public const char Separator = ':';

    /// <summary>The position of a player who is not in a table.</summary>
    public const long NoPosition = -1;

    /// <summary>What the scores of a table are raised by on the wire.</summary>
    public static int ScoreOffset(string filter) => filter is Friends or Country ? 1 : 0;
}

/// <summary>The medals of the monthly ranking.</summary>
public static class MonthlyMedals
{
    public const string Top100 = "top100";

    /// <summary>Each kind with the last position that wins it, best first.</summary>
    public static IReadOnlyList<(string Kind, int LastPosition)> Kinds { get; } =
        [("gold", 1), ("silver", 2), ("bronze", 3), ("top10", 10), (Top100, 100)];

    /// <summary>As a medal's record names them.</summary>
    public static IReadOnlyList<string> Months { get; } =
        ["january", "february", "march", "april", "may", "june", "july", "august", "september", "october", "november", "december"];
}
