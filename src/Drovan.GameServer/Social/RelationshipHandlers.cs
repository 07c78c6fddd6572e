/*
 * Connects the client's friend, block and report messages to the stored lists. Changes of a list
 * all pass through Change, which takes the owner from the signed-in sender and only the other ids
 * from the request; Relationships then applies the limits and keeps the two lists apart. Changes
 * and reports get no answer, while a request for a friend list does. Both lists also go out with
 * the login result, and reports are written straight to the database.
 */
namespace Drovan.GameServer.Social;

/// <summary>Players' friend and block lists, and their reports about each other.</summary>
internal sealed class RelationshipHandlers(
    Relationships relationships,
    AccountStore accounts,
    SocialSettings settings,
    Database database,
    TimeProvider time) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone<PlayerFriendsRequest>(Codes.USER_FRIEND_REQUEST, SendFriendsOf);
        // Adding and removing share one request type, so the code alone decides which is done;
        // blocking and unblocking work the same way.
        Change<ModifyFriendsRequest>(routes, Codes.ADD_FRIEND_REQUEST, request => request.friendIds, relationships.AddFriends);
        Change<ModifyFriendsRequest>(routes, Codes.REMOVE_FRIEND_REQUEST, request => request.friendIds, relationships.RemoveFriends);
        Change<ModifyBlockedPlayersRequest>(routes, Codes.BLOCK_PLAYERS_REQUEST, request => request.blockedIds, relationships.Block);
        Change<ModifyBlockedPlayersRequest>(routes, Codes.UNBLOCK_PLAYERS_REQUEST, request => request.blockedIds, relationships.Unblock);
        routes.ForAccounts<ReportPlayerRequest>(Codes.REPORT_PLAYER_REQUEST, Report, Routes.Unanswered);
        hooks.LoginResult += (user, result) =>
        {
            // Any other user's login result is left without the two keys, rather than with empty
            // lists.
            if (user is not SignedInUser signedIn)
                return;
            result["friendIds"] = new JsonArray([.. relationships.FriendsOf(signedIn.Id).Select(id => JsonValue.Create(id))]);
            result["blockedIds"] = new JsonArray([.. relationships.BlockedBy(signedIn.Id).Select(id => JsonValue.Create(id))]);
        };
    }

    /// <summary>A change of a list has no answer.</summary>
    private void Change<TRequest>(Routes routes, string code, Func<TRequest, IEnumerable<string>> ids, Action<Account, IEnumerable<string>> change)
        where TRequest : class, new() =>
        routes.ForAccounts<TRequest>(code, (user, request) => change(user.Account, ids(request)), Routes.Unanswered);

    /// <summary>Always answered, so that nobody waits: a bot's or an unknown id's list is empty.</summary>
    private void SendFriendsOf(ZoneUser user, PlayerFriendsRequest request)
    {
        var id = request.userId;
        user.Send(Codes.USER_FRIEND_RESPONSE, new PlayerFriendsResponse { userId = id, friendIds = [.. relationships.FriendsOf(id)] });
    }

    /// <summary>A player who reports another again says it anew: his report takes the new reason, and is still one.</summary>
    private void Report(SignedInUser user, ReportPlayerRequest request)
    {
        var (reportedId, reason) = (request.ReportedId, request.Reason);
        // An unknown id must stop here, since ReportedId refers to Accounts; reports without a
        // reason or about oneself are dropped just as silently.
        if (reason == "" || reportedId == user.Id || accounts.Find(reportedId) is null)
            return;
        // The unique index on reporter and reported turns a repeated report into an update. The
        // excluded row holds the reason already cut, so the limit covers both cases: at 500, a
        // reason of 620 characters keeps its first 500.
        database.Execute(
            """
            INSERT INTO Reports (ReporterId, ReportedId, Reason, CreatedAt) VALUES (@Id, @reportedId, substr(@reason, 1, @max), @now)
            ON CONFLICT DO UPDATE SET Reason = excluded.Reason, CreatedAt = excluded.CreatedAt
            """,
            new { user.Id, reportedId, reason, max = settings.MaxReportLength, now = time.NowMillis() });
    }
}
