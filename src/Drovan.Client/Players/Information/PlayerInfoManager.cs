/*
 * Holds other players' records and announces each player once ready. A request is answered at once
 * from the session or from a fresh cache entry, and the remaining keys go through Ask, which
 * leaves out those asked for recently and dispatches the rest as one event. AddPlayersDtos takes
 * in the records, clears their pending marks and announces them. Ready players go out on the
 * private providers dispatcher, while requests and record updates go out on the context
 * dispatcher.
 */
namespace Drovan.Client.Players;

/// <summary>The cache of other players' records. Screens use the simpler <see cref="IPlayerInfoProvider"/>.</summary>
internal interface IPlayerInfoManager
{
    /// <summary>Announces the players cached less than the given seconds ago at once, and asks the server for the rest.</summary>
    void RequestPlayerInfoByIds(IEnumerable<string> playerIds, int dataDuration = PlayerInfoManager.LONG_TERM_DATA);

    void RequestPlayerInfoByUsernames(IEnumerable<string> usernames, int dataDuration = PlayerInfoManager.LONG_TERM_DATA);

    void RequestPlayerInfoByUsernameMatch(string usernameMatch);

    void AddPlayersDtos(IEnumerable<PlayerDto> playersDtos);

    void AddPlayerIdsMatchRequest(string usernameMatch, List<string> playerIds);

    void AddListenerToPlayerInfoReady(Action<IPlayer> callback);

    void AddListenerToPlayerNamesMatchReady(Action<PlayerIdsNameMatchEvent> callback);

    /// <summary>The two lists run in parallel. Every cached player who is not listed goes offline.</summary>
    void UpdatePlayersOnlineStatus(List<string> onlineUserIds, List<string> playersStatus);

    void UpdatePlayerOnlineStatus(string userId, string playerStatus);

    void UpdatePlayerZoneAlias(string userId, string zoneAlias);

    void UpdatePlayerScores(string userId, int score);
}

/// <summary>Caches other players' records for the whole run, and never asks twice for a player who is already on the way.</summary>
internal sealed class PlayerInfoManager(IEventDispatcher contextDispatcher, IPlayerFactory playerFactory, ISession session)
    : IPlayerInfoManager
{
    /// <summary>
    /// Lifetimes are in whole seconds and end when reached: with 600, a record aged 599 seconds is
    /// still used and one aged 600 is asked for again.
    /// </summary>
    public const int LONG_TERM_DATA = 600;
    public const int SHORT_TERM_DATA = 120;
    /// <summary>
    /// Even a record that has just arrived counts as expired with this, so the server is asked
    /// unless a request for that player is still pending.
    /// </summary>
    public const int NEW_TERM_DATA = 0;
    public const int PENDING_REQUEST_TIMEOUT_SECONDS = 40;

    /// <summary>
    /// Holds one entry per user id, because AddPlayersDtos removes the old one first. Expired
    /// entries stay and still receive status and score updates.
    /// </summary>
    private readonly List<InfoCache<PlayerDto>> cache = [];
    /// <summary>
    /// Maps each key to the time it was last asked for. An answer removes the key; without one, the
    /// key holds back repeats until the timeout has passed.
    /// </summary>
    private readonly Dictionary<string, DateTimeOffset> pendingIds = [];
    private readonly Dictionary<string, DateTimeOffset> pendingUsernames = [];
    private readonly HashSet<string> pendingNameMatches = [];
    private readonly EventDispatcher providers = new();

    private static DateTimeOffset Now => GameHost.Current.Clock.GetUtcNow();

    private ISessionPlayer? Me => session.Player;

    /// <remarks>
    /// A guest account's record is asked for again every time: the guest may have registered under a name of his own since,
    /// and nothing tells the other players' windows.
    /// </remarks>
    public void RequestPlayerInfoByIds(IEnumerable<string> playerIds, int dataDuration = LONG_TERM_DATA)
    {
        List<string> missing = [];
        // Works on a copy, because announcing a player runs listeners inside this loop and one of
        // them may change the collection that was passed in.
        foreach (var id in playerIds.ToArray())
        {
            if (Me?.UserId == id)
                Ready(Me);
            else if (FindById(id) is { } entry && !entry.IsExpired(dataDuration) && !GuestAccount.HasGuestName(entry.Data.username))
                Announce(entry.Data);
            else
                missing.Add(id);
        }
        Ask(CoreEvents.REQUEST_PLAYER_INFO_TO_SERVER, missing, pendingIds);
    }

    /// <summary>
    /// Differs from the request by id in three ways: the system player is answered here by name,
    /// guest names get no special treatment, and a cached player is only reported ready, without
    /// PLAYER_INFO_UPDATED.
    /// </summary>
    public void RequestPlayerInfoByUsernames(IEnumerable<string> usernames, int dataDuration = LONG_TERM_DATA)
    {
        List<string> missing = [];
        foreach (var name in usernames.ToArray())
        {
            if (Me?.Username == name)
                Ready(Me);
            else if (name == SystemPlayer.NAME)
                Ready(new SystemPlayer());
            else if (cache.Find(cached => cached.Data.username == name) is { } entry && !entry.IsExpired(dataDuration))
                Ready(playerFactory.CreatePlayer(entry.Data));
            else
                missing.Add(name);
        }
        Ask(CoreEvents.REQUEST_PLAYER_INFO_TO_SERVER_BY_USERNAME, missing, pendingUsernames);
    }

    public void RequestPlayerInfoByUsernameMatch(string usernameMatch)
    {
        // A repeated search is sent again each time. The set only remembers that an answer to this
        // text is awaited.
        pendingNameMatches.Add(usernameMatch);
        contextDispatcher.Dispatch(CoreEvents.REQUEST_PLAYER_IDS_TO_SERVER_BY_USERNAME_MATCH, usernameMatch);
    }

    public void AddPlayersDtos(IEnumerable<PlayerDto> playersDtos)
    {
        foreach (var record in playersDtos)
        {
            // Clears both marks, since the record doesn't tell whether it was asked for by id or
            // by name. A player missing from the answer stays pending until the timeout.
            pendingIds.Remove(record.userId);
            pendingUsernames.Remove(record.username);
            cache.RemoveAll(entry => entry.Data.userId == record.userId);
            cache.Add(new InfoCache<PlayerDto>(record));
            // The own record is cached like the others, but listeners get the session's player
            // object instead of one made from the record.
            if (Me?.UserId == record.userId)
                Ready(Me);
            else
                Announce(record);
        }
    }

    public void AddPlayerIdsMatchRequest(string usernameMatch, List<string> playerIds)
    {
        // The first answer removes the text, so a second one, or an answer to a search that nobody
        // made, is dropped.
        if (pendingNameMatches.Remove(usernameMatch))
            providers.Dispatch(PlayerEvents.PLAYER_NAMES_MATCH_READY, new PlayerIdsNameMatchEvent(playerIds, usernameMatch));
    }

    public void AddListenerToPlayerInfoReady(Action<IPlayer> callback) => providers.AddListener(PlayerEvents.PLAYER_INFO_READY, callback);

    public void AddListenerToPlayerNamesMatchReady(Action<PlayerIdsNameMatchEvent> callback) =>
        providers.AddListener(PlayerEvents.PLAYER_NAMES_MATCH_READY, callback);

    public void UpdatePlayersOnlineStatus(List<string> onlineUserIds, List<string> playersStatus)
    {
        // Walks a copy of the records, because Updated runs listeners that may add to the cache.
        foreach (var record in cache.ConvertAll(entry => entry.Data))
        {
            var position = onlineUserIds.IndexOf(record.userId);
            // With online ids a and c and statuses s1 and s2, c is at position 1 and gets s2,
            // while b isn't found and goes offline. The status list must be at least as long as
            // the id list, or the index throws.
            var status = position < 0 ? PlayerStatusType.OFFLINE : playersStatus[position];
            // An unchanged status raises no event, so a repeated list only announces real changes.
            if (record.playerStatus.status == status)
                continue;
            record.playerStatus.status = status;
            Updated(record);
        }
    }

    public void UpdatePlayerOnlineStatus(string userId, string playerStatus) =>
        Update(userId, player => player.PlayerStatus = new PlayerStatus(playerStatus));

    public void UpdatePlayerZoneAlias(string userId, string zoneAlias) => Update(userId, player => player.ZoneAlias = zoneAlias);

    /// <summary>
    /// Puts in a new Score with the given points and keeps the zone alias of the old one.
    /// </summary>
    public void UpdatePlayerScores(string userId, int score) =>
        Update(userId, player => player.Score = new Score(player.Score.ZoneAlias, score));

    private InfoCache<PlayerDto>? FindById(string userId) => cache.Find(entry => entry.Data.userId == userId);

    private void Ask(string request, List<string> keys, Dictionary<string, DateTimeOffset> pending)
    {
        List<string> toSend = [];
        foreach (var key in keys)
        {
            // Fractions are cut off, so a key asked for 40.9 seconds ago is still skipped and one
            // from 41 seconds ago is sent again. A key that appears twice in one request is sent
            // once, because its first pass has just marked it.
            if (pending.TryGetValue(key, out var askedAt) && (long)(Now - askedAt).TotalSeconds <= PENDING_REQUEST_TIMEOUT_SECONDS)
                continue;
            pending[key] = Now;
            toSend.Add(key);
        }
        if (toSend.Count > 0)
            contextDispatcher.Dispatch(request, toSend);
    }

    /// <summary>
    /// A player who isn't cached is ignored and not asked for. The entry keeps its arrival time, so
    /// an update doesn't make an old record count as fresh.
    /// </summary>
    private void Update(string userId, Action<PlayerProxy> change)
    {
        if (FindById(userId) is not { } entry)
            return;
        change(new PlayerProxy(entry.Data));
        Updated(entry.Data);
    }

    /// <summary>
    /// Listeners on the context hear of the update before the providers hear that the player is
    /// ready.
    /// </summary>
    private void Announce(PlayerDto record)
    {
        var player = playerFactory.CreatePlayer(record);
        Updated(record);
        Ready(player);
    }

    private void Updated(PlayerDto record) => contextDispatcher.Dispatch(CoreEvents.PLAYER_INFO_UPDATED, new Player(record));

    private void Ready(IPlayer player) => providers.Dispatch(PlayerEvents.PLAYER_INFO_READY, player);
}
