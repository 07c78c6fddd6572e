/*
 * Answers questions about players from the accounts table and from who is in the zone now.
 * Register ties each request code to a method or a small lambda, open to guests as well. Lookups
 * by id and by name share Describe and differ only in the finder passed to it; Search and
 * ListOnline send ids and short status lines instead of full records.
 */
namespace Drovan.GameServer.Accounts;

/// <summary>What anyone may ask about other players, and the server's clock.</summary>
internal sealed class DirectoryHandlers(
    AccountStore accounts,
    AccountSettings settings,
    PlayerRecords records,
    Presence presence,
    Zone zone,
    Database database,
    TimeProvider time) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.PLAYERS_INFO_REQUEST, (ZoneUser user, ObjectInfoRequest request) => Describe(user, request, ById));
        routes.ForAnyone(Codes.PLAYERS_INFO_BY_USERNAME_REQUEST, (ZoneUser user, ObjectInfoRequest request) => Describe(user, request, ByName));
        routes.ForAnyone<IdsUsernameMatchRequest>(Codes.PLAYERS_IDS_NAME_MATCH_REQUEST, Search);
        routes.ForAnyone(Codes.ONLINE_PLAYER_LIST_REQUEST, ListOnline);
        routes.ForAnyone(Codes.ONLINE_PLAYER_COUNT_REQUEST, (user, _) =>
            user.Send(Codes.ONLINE_PLAYER_COUNT_RESPONSE, new OnlinePlayerCountResponse { Count = zone.SignedInUsers.Count }));
        // The quotes are part of the value, which makes it a JSON string inside the text field.
        routes.ForAnyone(Codes.SERVER_DATETIME_REQUEST, (user, _) =>
            user.Send(Codes.SERVER_DATETIME_RESPONSE, new DatetimeResponse { Datetime = $"\"{ShownTime.Of(time.NowMillis())}\"" }));

        // The socket has its own sign of life, and a match notices an absent player by itself.
        foreach (var code in new[] { Codes.KEEP_ALIVE, Codes.PLAYER_ENTER_BACKGROUND, Codes.PLAYER_EXIT_BACKGROUND })
            routes.ForAnyone(code, (_, _) => { });
    }

    /// <summary>
    /// Repeated ids are answered once and unknown ones add nothing, so the number of records need
    /// not match the number of ids.
    /// </summary>
    private void Describe(ZoneUser user, ObjectInfoRequest request, Func<string, Account[]> find) =>
        user.SendRecords(Codes.PLAYERS_INFO_RESPONSE, request.Ids.Distinct().SelectMany(find).Select(records.JsonOf));

    private Account[] ById(string id) => accounts.Find(id) is { } account ? [account] : [];

    /// <summary>A client waits for a record of exactly the name it asked for; for a former name, the current record follows it.</summary>
    private Account[] ByName(string name) => accounts.FindByName(name) switch
    {
        null => [],
        var account when account.Username == name => [account],
        var account => [account with { Username = name }, account],
    };

    /// <summary>
    /// instr takes the text literally, where LIKE would treat % and _ as wildcards. Names that
    /// contain it earliest come first: for "ann", Anna (position 1) precedes Joanna (position 3).
    /// </summary>
    private void Search(ZoneUser user, IdsUsernameMatchRequest request)
    {
        var text = request.UsernameMatch;
        var ids = database.Query<string>(
            """
            SELECT Id FROM Accounts WHERE NOT IsBot AND NOT IsDisabled AND instr(lower(Username), lower(@text)) > 0
            ORDER BY instr(lower(Username), lower(@text)), Username LIMIT @MaxSearchResults
            """,
            new { text, settings.MaxSearchResults });
        user.Send(Codes.PLAYERS_IDS_NAME_MATCH_RESPONSE, new IdsUsernameMatchResponse { UsernameMatch = text, Ids = [.. ids] });
    }

    private void ListOnline(ZoneUser user, WireObject _)
    {
        // Each entry reads id|points|status. Points are capped at 2,147,483,647, so that the
        // number fits 32 bits.
        var entries = zone.SignedInUsers
            .Select(online => online.Account)
            .Select(account => $"{account.Id}|{Math.Min(account.Points, int.MaxValue)}|{presence.StatusOf(account)}");
        user.Send(Codes.ONLINE_PLAYER_LIST_RESPONSE, new OnlinePlayerListResponse { PlayerResponseData = [.. entries] });
    }
}
