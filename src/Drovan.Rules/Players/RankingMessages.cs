using System.Globalization;
using Drovan.Protocol;

namespace Drovan.Rules.Players;

public sealed record HighscoreRequest(
    [property: WireConvert("A")] string Temporality,
    [property: WireConvert("F")] string Filter,
    [property: WireConvert("B")] string ListBy,
    [property: WireConvert("P")] long FromIndex,
    [property: WireConvert("U")] string UserId,
    [property: WireConvert("C")] string CountryCode)
{
    public HighscoreRequest()
        : this("", "", "", 0, "", "")
    {
    }
}

/// <summary>One page of a ranking. The three lists run in parallel.</summary>
public sealed class HighscoreResponse
{
    public const char LIST_SEPARATOR = RankingTables.Separator;

    private List<string>? idsCache;

    [WireConvert("A")] public string Temporality { get; set; } = "";
    [WireConvert("F")] public string Filter { get; set; } = "";
    [WireConvert("B")] public string ListBy { get; set; } = "";
    [WireConvert("P")] public long FromIndex { get; set; }
    [WireConvert("U")] public string UserId { get; set; } = "";
    [WireConvert("R")] public List<string> Highscores { get; set; } = [];
    [WireConvert("ST")] public List<string> PlayerStatus { get; set; } = [];
    [WireConvert("ON")] public List<bool> PlayerOnlineStatus { get; set; } = [];

    public List<string> GetPlayerIds() => idsCache ??= Highscores.ConvertAll(row => row.Split(LIST_SEPARATOR)[0]);

    /// <summary>The players' true scores; none for a row whose score cannot be read.</summary>
    public List<int?> GetScores() => Highscores.ConvertAll(row =>
        row.Split(LIST_SEPARATOR) is [_, var text, ..] && long.TryParse(text, CultureInfo.InvariantCulture, out var sent)
            ? int.CreateSaturating(sent - RankingTables.ScoreOffset(Filter))
            : (int?)null);

    public string GetPlayerStatus(string id) => PlayerStatus.ElementAtOrDefault(GetPlayerIds().IndexOf(id)) ?? "";

    public bool GetZoneOnlineStatus(string id) => PlayerOnlineStatus.ElementAtOrDefault(GetPlayerIds().IndexOf(id));
}

public sealed record RankingRequest([property: WireConvert("U")] string UserId, [property: WireConvert("C")] string CountryCode)
{
    public RankingRequest()
        : this("", "")
    {
    }
}

/// <summary>A player's positions. The keys of the friends' and the country's really are crossed.</summary>
public sealed class RankingResponse
{
    [WireConvert("U")] public string UserId { get; set; } = "";
    [WireConvert("T")] public long TotalRanking { get; set; }
    [WireConvert("M")] public long MonthRanking { get; set; }
    [WireConvert("C")] public long FriendsRanking { get; set; }
    [WireConvert("F")] public long CountryRanking { get; set; }
}
