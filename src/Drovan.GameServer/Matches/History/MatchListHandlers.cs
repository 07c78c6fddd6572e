/*
 * Answers requests for the ids of matches, for the records behind given ids, and for the number of
 * running matches. Running matches are listed from the open rooms in memory, finished ones from
 * the database through MatchHistory. A client gets ids from List and can then ask for their
 * records, which RecordOf builds as JSON from the stored match, whether it is running or closed.
 */
using Drovan.Rules.Store;

namespace Drovan.GameServer.Matches;

/// <summary>The lists of running and finished matches, and the record of each.</summary>
internal sealed class MatchListHandlers(MatchRooms rooms, MatchHistory history, MatchSettings settings, TimeProvider time) : IHandlers
{
    /// <summary>
    /// A room can still be open after its match is decided, so those with an outcome are left out.
    /// The query runs afresh at each use.
    /// </summary>
    private IEnumerable<string> RunningIds => rooms.Open.Where(room => room.Outcome is null).Select(room => room.Id).Reverse();

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone<MatchListRequest>(Codes.MATCHES_LIST_REQUEST, List);
        // Repeated ids are answered once, and ids that Find does not know give null, which OfType
        // drops, so there may be fewer records than ids.
        routes.ForAnyone(Codes.MATCHES_INFO_REQUEST, (ZoneUser user, ObjectInfoRequest request) => user.SendRecords(
            Codes.MATCHES_INFO_RESPONSE, request.Ids.Distinct().Select(history.Find).OfType<StoredMatch>().Select(RecordOf)));
        routes.ForAnyone(Codes.RUNNING_MATCHES_COUNT_REQUEST, (user, _) =>
            user.Send(Codes.RUNNING_MATCHES_COUNT_RESPONSE, new RunningMatchesCountResponse { Count = RunningIds.Count() }));
    }

    private void List(ZoneUser user, MatchListRequest request)
    {
        var (type, lastId, playerIds) = (request.Type, request.LastId, request.PlayerIds);
        // Null for a user who is not signed in, who then gets the history days of an account with
        // neither membership.
        var asker = (user as SignedInUser)?.Account;
        var days = MembershipBenefits.HistoryDays(asker?.IsVip ?? false, asker?.IsPremium ?? false);
        // The player ids, last id, history days and limit narrow only the finished list; for
        // running matches the first two are merely sent back.
        var ids = type == MatchListRequest.RUNNING_MATCHES_LIST
            ? RunningIds
            : history.Finished(playerIds, lastId, time.GetUtcNow().AddDays(-days).ToUnixTimeMilliseconds(), settings.MaxListedMatches);
        user.Send(Codes.MATCHES_LIST_RESPONSE, new MatchListResponse { Type = type, LastId = lastId, PlayerIds = playerIds, MatchIds = [.. ids] });
    }

    private static string RecordOf(StoredMatch match)
    {
        // The bet comes from the stored match, but level and VIP flag come from today's rules,
        // with 0 and false if the venue is not among them.
        var venue = VenueRules.Find(match.Venue);
        var (isRunning, isSettled) = (match.State == MatchState.Running, match.State == MatchState.Settled);
        var results = new Dictionary<string, object>();
        if (isSettled)
        {
            // In a draw WinnerSeat is null and each seat is compared with itself, so both players
            // are first and nobody second. With winner 1, seat 1 is first and seat 0 second.
            results["server"] = new
            {
                firstPositionNames = Names(seat => (match.WinnerSeat ?? seat.Seat) == seat.Seat),
                secondPositionNames = Names(seat => (match.WinnerSeat ?? seat.Seat) != seat.Seat),
                status = match.WinnerSeat is null ? "draw" : "finished",
            };
        }

        // Abandoned and refunded matches are neither running nor settled: they count as processed
        // and invalid, with empty results.
        return JsonSerializer.Serialize(new
        {
            id = match.Id,
            createdAt = ShownTime.Of(match.CreatedAt),
            closedAt = match.ClosedAt is { } closedAt ? ShownTime.Of(closedAt) : null,
            matchConfig = new
            {
                modes = new[]
                {
                    new { name = MatchModes.TwoPlayers, numberOfPlayers = match.Seats.Count },
                    new { name = MatchModes.Standard, numberOfPlayers = 0 },
                },
            },
            matchFinishInfo = new
            {
                results,
                isProcessed = !isRunning,
                isInvalid = !isRunning && !isSettled,

                // One player's false report does not spoil a result that the board gave.
                isCheat = !isRunning && !isSettled && match.IsCheat,
                offlinePlayerNames = Names(seat => seat.WasOffline),
                maxDailyPointsReachedNames = Names(seat => seat.HitDailyLimit),
            },
            venue = new { name = match.Venue, bet = match.Bet, minimumLevel = venue?.MinimumLevel ?? 0, isVip = venue?.IsVip ?? false },
            playerIds = match.Seats.Select(seat => seat.AccountId),
            state = new { state = isRunning ? "OPEN" : "CLOSED" },
        });

        IEnumerable<string> Names(Func<StoredSeat, bool> isListed) => match.Seats.Where(isListed).Select(seat => seat.Username);
    }
}
