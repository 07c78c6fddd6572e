/*
 * Turns a raw match record and a pool of known players into one listed match. The constructor does
 * the parsing, matching and ordering once, while the invalid, cheat and processed flags are read
 * from the record at each call. CanBeBuilt has to be true for a record before it is passed to the
 * constructor, which reads the first two modes unchecked.
 */
using System.Globalization;
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>A listed match, with its players.</summary>
internal interface IMatchInfo
{
    string Id { get; }

    DateTime CreatedAt { get; }

    /// <summary>
    /// Is DateTime.MinValue when the record has no readable closing time, which MatchInfoView
    /// relies on when it works out the duration.
    /// </summary>
    DateTime ClosedAt { get; }

    IGameMode? TypeModeA { get; }

    IGameMode? TypeModeB { get; }

    IGameMode? TypeModeC { get; }

    IPlayersMode PlayersMode { get; }

    IVenue Venue { get; }

    /// <summary>In seat order.</summary>
    List<IPlayer> Players { get; }

    List<IPlayer> OfflinePlayers { get; }

    List<IPlayer> MaxDailyPointsReachedPlayers { get; }

    IMatchState State { get; }

    MatchResultDto? MatchResult { get; }

    bool Is2PlayersMode();

    bool Is3PlayersMode();

    bool Is4PlayersMode();

    bool IsCouplesMode();

    bool IsInvalid();

    bool IsCheat();

    bool IsProcessed();
}

/// <summary>Built from a match record and the players that it names.</summary>
internal sealed class MatchInfo : IMatchInfo
{
    /// <summary>
    /// Places in the record's list of modes: the players mode comes first, then the game modes. A
    /// list of three therefore gives modes A and B, and leaves C null.
    /// </summary>
    public const int PLAYERS_MODE_INDEX = 0;
    public const int TYPE_MODE_A_INDEX = 1;
    public const int TYPE_MODE_B_INDEX = 2;
    public const int TYPE_MODE_C_INDEX = 3;

    private readonly MatchDto matchDto;

    /// <summary>
    /// The players may include people from other matches; each list below picks its own from them.
    /// </summary>
    public MatchInfo(MatchDto matchDto, List<IPlayer> players)
    {
        this.matchDto = matchDto;
        Id = matchDto.id ?? "";
        CreatedAt = ToDateTime(matchDto.createdAt);
        ClosedAt = ToDateTime(matchDto.closedAt);

        var modes = matchDto.matchConfig.modes;
        var playersMode = modes[PLAYERS_MODE_INDEX];
        // Couples are told by name, because the number of players alone would not separate them
        // from a four-player match.
        PlayersMode = new PlayersMode(playersMode.name, playersMode.numberOfPlayers, playersMode.name == MatchModes.Couples);
        TypeModeA = new GameMode(modes[TYPE_MODE_A_INDEX].name);
        TypeModeB = modes.Count > TYPE_MODE_B_INDEX ? new GameMode(modes[TYPE_MODE_B_INDEX].name) : null;
        TypeModeC = modes.Count > TYPE_MODE_C_INDEX ? new GameMode(modes[TYPE_MODE_C_INDEX].name) : null;

        var venue = matchDto.venue;
        Venue = new Venue(venue.name, venue.bet, venue.minimumLevel, venue.isVip);

        var finish = matchDto.matchFinishInfo;
        OfflinePlayers = NamedIn(finish.offlinePlayerNames, players);
        MaxDailyPointsReachedPlayers = NamedIn(finish.maxDailyPointsReachedNames, players);
        // The order comes from playerIds, not from the pool: ids [b, a] with players a, b give b,
        // a. An id without a known player is left out, so the list can be shorter than the
        // record's.
        Players = [.. players.Where(player => matchDto.playerIds.Contains(player.UserId)).OrderBy(player => matchDto.playerIds.IndexOf(player.UserId))];

        // A state other than OPEN counts as closed.
        State = matchDto.state.state == MatchStateDto.OPEN ? new OpenMatchState() : new CloseMatchState();
        // Null while the record holds no results.
        MatchResult = finish.results.Values.FirstOrDefault();
    }

    public string Id { get; }

    public DateTime CreatedAt { get; }

    public DateTime ClosedAt { get; }

    public IGameMode? TypeModeA { get; }

    public IGameMode? TypeModeB { get; }

    public IGameMode? TypeModeC { get; }

    public IPlayersMode PlayersMode { get; }

    public IVenue Venue { get; }

    public List<IPlayer> Players { get; }

    public List<IPlayer> OfflinePlayers { get; }

    public List<IPlayer> MaxDailyPointsReachedPlayers { get; }

    public IMatchState State { get; }

    public MatchResultDto? MatchResult { get; }

    /// <summary>
    /// This is the record itself, not a copy. Changing it alters the flags below but not the
    /// properties set in the constructor.
    /// </summary>
    public MatchDto Dto => matchDto;

    /// <summary>A record without the players mode and mode A cannot be listed.</summary>
    public static bool CanBeBuilt(MatchDto matchDto) => matchDto.matchConfig.modes.Count > TYPE_MODE_A_INDEX;

    /// <summary>
    /// The four mode tests compare the name, so a match with an unknown mode name answers false to
    /// each of them.
    /// </summary>
    public bool Is2PlayersMode() => PlayersMode.Name == MatchModes.TwoPlayers;

    public bool Is3PlayersMode() => PlayersMode.Name == MatchModes.ThreePlayers;

    public bool Is4PlayersMode() => PlayersMode.Name == MatchModes.FourPlayers;

    public bool IsCouplesMode() => PlayersMode.Name == MatchModes.Couples;

    public bool IsInvalid() => matchDto.matchFinishInfo.isInvalid;

    public bool IsCheat() => matchDto.matchFinishInfo.isCheat;

    public bool IsProcessed() => matchDto.matchFinishInfo.isProcessed;

    /// <summary>The server's clock, read as it stands: no time zone is applied.</summary>
    private static DateTime ToDateTime(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;

    /// <summary>
    /// Keeps the order of the names. A name that no player bears gives null from Find, which OfType
    /// then drops.
    /// </summary>
    private static List<IPlayer> NamedIn(List<string> usernames, List<IPlayer> players) =>
        [.. usernames.Select(name => players.Find(player => player.Username == name)).OfType<IPlayer>()];
}
