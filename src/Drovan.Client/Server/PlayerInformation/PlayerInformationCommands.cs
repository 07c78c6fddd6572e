/*
 * Each question about players has a command that passes it to the server mediator, and the answers
 * come back to response commands as separate messages. Player records, name matches, presence and
 * scores go into the player cache, while the online list and its count go to the online player
 * provider.
 */
using System.Globalization;

namespace Drovan.Client.Server;

internal sealed class OnPlayersInfoRequestCommand(IGameServerMediator server) : RawCommand<List<string>>
{
    protected override void Run() => server.RequestPlayersInfo(new ObjectInfoRequest(Payload));
}

internal sealed class OnPlayersInfoByUsernameRequestCommand(IGameServerMediator server) : RawCommand<List<string>>
{
    protected override void Run() => server.RequestPlayersByUsernameInfo(new ObjectInfoRequest(Payload));
}

/// <summary>Caches the records that were asked for, by id or by name.</summary>
internal sealed class OnPlayersInfoResponseCommand(IPlayerInfoManager players, ISerializer serializer) : ResponseCommand<ObjectInfoResponse>
{
    /// <summary>
    /// A text that deserializes to null is dropped by OfType, so the cache is handed only real
    /// records.
    /// </summary>
    protected override void Run(ObjectInfoResponse response) =>
        players.AddPlayersDtos([.. response.ObjectInfo.Select(serializer.Deserialize<PlayerDto>).OfType<PlayerDto>()]);
}

internal sealed class OnPlayersUsernameMatchRequestCommand(IGameServerMediator server) : RawCommand<string>
{
    protected override void Run() => server.RequestPlayerIdsUsernameMatch(new IdsUsernameMatchRequest(Payload));
}

/// <summary>
/// The answer brings the user name text along with the ids, so the cache can file them without this
/// command remembering what was asked.
/// </summary>
internal sealed class OnPlayersUsernameMatchResponseCommand(IPlayerInfoManager players) : ResponseCommand<IdsUsernameMatchResponse>
{
    protected override void Run(IdsUsernameMatchResponse response) =>
        players.AddPlayerIdsMatchRequest(response.UsernameMatch, response.Ids);
}

internal sealed class OnOnlinePlayerListRequestCommand(IGameServerMediator server) : RawCommand
{
    protected override void Run() => server.RequestOnlinePlayerList();
}

/// <summary>Brings the cached players' presence and scores up to date, then answers those who asked who is online.</summary>
internal sealed class OnOnlinePlayerListResponseCommand(IPlayerInfoManager players, IOnlinePlayerProvider provider)
    : ResponseCommand<OnlinePlayerListResponse>
{
    protected override void Run(OnlinePlayerListResponse response)
    {
        Log.Trace(Payload.data.ToJson());
        var online = response.PlayerResponseData.Select(Parse).OfType<IPlayerOnlineListData>().ToList();
        // Both lists are drawn from the same filtered entries, so the status at a position belongs
        // to the id at that position. The cache is updated before the provider gets the list, so
        // whoever the provider then answers finds current presence and scores.
        players.UpdatePlayersOnlineStatus(online.ConvertAll(entry => entry.UserId), online.ConvertAll(entry => entry.PlayerStatus));
        foreach (var entry in online)
            players.UpdatePlayerScores(entry.UserId, entry.Score);
        ((IOnlinePlayerListAggregator)provider).AddPlayerIds(online);
    }

    /// <summary>
    /// An entry holds id, points and status, parted by "|", and further fields are ignored.
    /// "7|1500|x" gives id 7, score 1500 and status x. "7|1500" has too few fields, and "7|abc|x"
    /// has no whole number for its points, as would points too large for an int; such entries are
    /// logged and give null, which the caller filters out.
    /// </summary>
    private static PlayerOnlineListData? Parse(string entry)
    {
        if (entry.Split('|') is [var id, var points, var status, ..] && int.TryParse(points, CultureInfo.InvariantCulture, out var score))
            return new PlayerOnlineListData(id, score, status);
        Log.Warning($"Skipped an unreadable entry of the online list: {entry}");
        return null;
    }
}

internal sealed class OnOnlinePlayerCountRequestCommand(IGameServerMediator server) : RawCommand
{
    protected override void Run() => server.RequestOnlinePlayerCount();
}

/// <summary>
/// The count is set through IOnlinePlayerListAggregator, so the injected provider has to implement
/// that interface as well, as it must for the online list.
/// </summary>
internal sealed class OnOnlinePlayerCountResponseCommand(IOnlinePlayerProvider provider) : ResponseCommand<OnlinePlayerCountResponse>
{
    protected override void Run(OnlinePlayerCountResponse response) =>
        ((IOnlinePlayerListAggregator)provider).SetOnlinePlayerCount(response.Count);
}

/// <summary>
/// The answer goes to OnRunningMatchesCountResponseCommand, which stores the count with the match
/// lists and not with the players.
/// </summary>
internal sealed class OnRunningMatchesCountRequestCommand(IGameServerMediator server) : RawCommand
{
    protected override void Run() => server.RequestRunningMatchesCount();
}
