/*
 * Holds one caller's query for a ranking page and gathers what is needed to answer it. A factory
 * method first sets the table (Temporality and Filter) and then the way of listing, either From an
 * index or Around a player. HighscoreProvider keeps the request, pairs it with a server page
 * through Match, binds that page and then feeds in players as they arrive. Once
 * AreAllHighscoresReady is true, CreateHighscores joins ids, scores and players into rows; before
 * that it would fail on the missing page or player.
 */
namespace Drovan.Client.Social;

/// <summary>Someone's wait for a page of a ranking: first for the server's rows, then for the record of every player in them.</summary>
internal sealed class HighscoreBufferRequest
{
    public const string TEMPORALITY_TOTAL = RankingTables.AllTime;
    public const string TEMPORALITY_LAST_MONTH = RankingTables.Monthly;
    public const string FILTER_ALL = RankingTables.Everyone;
    public const string FILTER_FRIENDS = RankingTables.Friends;
    public const string FILTER_COUNTRY = RankingTables.Country;
    public const string LIST_BY_INDEX = RankingTables.ByIndex;
    public const string LIST_BY_USER_ID = RankingTables.ByUser;

    private const string ScoreZone = "game";

    /// <summary>
    /// Keyed by user id and filled only with players named in the bound page, so an unrelated
    /// player never counts towards readiness.
    /// </summary>
    private readonly Dictionary<string, IPlayer> players = [];
    /// <summary>
    /// Null until a server page is bound; until then no player is accepted and the request cannot
    /// be ready.
    /// </summary>
    private HighscoreResponse? response;

    private HighscoreBufferRequest(HighscoreCallback callback) => Callback = callback;

    public string Temporality { get; private set; } = "";

    public string Filter { get; private set; } = "";

    public string ListBy { get; private set; } = "";

    public long FromIndex { get; private set; }

    /// <summary>
    /// Stays empty for total, monthly and country tables listed by index. Match skips the id
    /// comparison then, so two empty ids do not count as a match and FromIndex decides.
    /// </summary>
    public string UserId { get; private set; } = "";

    public ILocation Location { get; private set; } = new Location(Players.Location.DEFAULT_COUNTRY_CODE);

    public HighscoreCallback Callback { get; }

    public static HighscoreBufferRequest CreateTotalByIndexRequest(long fromIndex, HighscoreCallback callback) =>
        new HighscoreBufferRequest(callback).SetTotalAttributes().From(fromIndex);

    public static HighscoreBufferRequest CreateLastMonthByIndexRequest(long fromIndex, HighscoreCallback callback) =>
        new HighscoreBufferRequest(callback).SetLastMonthAttributes().From(fromIndex);

    public static HighscoreBufferRequest CreateCountryByIndexRequest(ILocation location, long fromIndex, HighscoreCallback callback) =>
        new HighscoreBufferRequest(callback).SetCountryAttributes(location).From(fromIndex);

    /// <summary>
    /// The player id is needed even when listing by index, because it says whose friends make up
    /// the table.
    /// </summary>
    public static HighscoreBufferRequest CreateFriendsByIndexdRequest(string playerId, long fromIndex, HighscoreCallback callback) =>
        new HighscoreBufferRequest(callback).SetFriendAttributes(playerId).From(fromIndex);

    public static HighscoreBufferRequest CreateTotalByPlayerIdRequest(string playerId, HighscoreCallback callback) =>
        new HighscoreBufferRequest(callback).SetTotalAttributes().Around(playerId);

    public static HighscoreBufferRequest CreateLastMonthByPlayerIdRequest(string playerId, HighscoreCallback callback) =>
        new HighscoreBufferRequest(callback).SetLastMonthAttributes().Around(playerId);

    public static HighscoreBufferRequest CreateCountryByPlayerIdRequest(ILocation location, string playerId, HighscoreCallback callback) =>
        new HighscoreBufferRequest(callback).SetCountryAttributes(location).Around(playerId);

    public static HighscoreBufferRequest CreateFriendsByPlayerIdRequest(string playerId, HighscoreCallback callback) =>
        new HighscoreBufferRequest(callback).SetFriendAttributes(playerId).Around(playerId);

    /// <summary>The answer does not name its country, so that is not compared.</summary>
    public bool Match(HighscoreResponse page) =>
        page.Temporality == Temporality && page.Filter == Filter && page.ListBy == ListBy
        && ((UserId != "" && page.UserId == UserId) || page.FromIndex == FromIndex);

    /// <summary>
    /// Has to come before any AddPlayer, which ignores players while there is no page to look them
    /// up in.
    /// </summary>
    public void BindResponse(HighscoreResponse page) => response = page;

    public bool IsPlayerRequired(IPlayer player) =>
        response is not null && response.GetPlayerIds().Contains(player.UserId) && !players.ContainsKey(player.UserId);

    public void AddPlayer(IPlayer player)
    {
        if (IsPlayerRequired(player))
            players.Add(player.UserId, player);
    }

    /// <summary>
    /// TrueForAll holds for an empty list, so a page without rows is ready as soon as it is bound
    /// and yields an empty result.
    /// </summary>
    public bool AreAllHighscoresReady() => response is not null && response.GetPlayerIds().TrueForAll(players.ContainsKey);

    /// <summary>Only once all highscores are ready.</summary>
    public List<IHighscore> CreateHighscores() =>
    [
        .. response!.GetPlayerIds().Zip(response.GetScores()).Select((row, index) =>
            new Highscore(response.FromIndex + index, new Score(ScoreZone, row.Second!.Value), players[row.First])),
    ];

    private HighscoreBufferRequest SetTotalAttributes() => In(TEMPORALITY_TOTAL, FILTER_ALL);

    private HighscoreBufferRequest SetLastMonthAttributes() => In(TEMPORALITY_LAST_MONTH, FILTER_ALL);

    private HighscoreBufferRequest SetCountryAttributes(ILocation location)
    {
        Location = location;
        return In(TEMPORALITY_TOTAL, FILTER_COUNTRY);
    }

    private HighscoreBufferRequest SetFriendAttributes(string playerId)
    {
        UserId = playerId;
        return In(TEMPORALITY_TOTAL, FILTER_FRIENDS);
    }

    private HighscoreBufferRequest In(string temporality, string filter)
    {
        (Temporality, Filter) = (temporality, filter);
        return this;
    }

    /// <summary>
    /// Leaves UserId alone, so a friends request keeps the id that SetFriendAttributes stored.
    /// </summary>
    private HighscoreBufferRequest From(long fromIndex)
    {
        (ListBy, FromIndex) = (LIST_BY_INDEX, fromIndex);
        return this;
    }

    /// <summary>
    /// FromIndex stays 0 here, as the caller cannot know the place. CreateHighscores numbers the
    /// rows from the page's own FromIndex instead.
    /// </summary>
    private HighscoreBufferRequest Around(string playerId)
    {
        (ListBy, UserId) = (LIST_BY_USER_ID, playerId);
        return this;
    }
}
