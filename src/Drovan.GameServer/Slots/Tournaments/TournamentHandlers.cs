/*
 * Answers requests for the tournament's status and, on a one-second timer, pushes changes to
 * players who have not asked. Both paths first go through FollowSchedule, which compares the
 * tournament that the clock gives with the one last announced and, if they differ, settles the
 * prizes and announces the new state. The two announced fields are the shared memory of what has
 * been sent. Register fills them before the timer is set, so a status can be described from the
 * first request on.
 */
using System.Globalization;

namespace Drovan.GameServer.Slots;

/// <summary>Tells the tournament's status to whoever asks, and keeps the players in the venues up to date, since they do not ask.</summary>
internal sealed class TournamentHandlers(
    Tournaments tournaments,
    SlotVisitors visitors,
    SlotSettings settings,
    Zone zone,
    PlayerRecords records,
    GameLoop loop,
    TimeProvider time) : IHandlers
{
    private static readonly TimeSpan NewsInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Compared by id and phase together, so a move from waiting to running counts as a change
    /// although the id stays the same.
    /// </summary>
    private Tournament announced;
    /// <summary>
    /// The score revision already sent; any number of spins scored between two ticks leads to one
    /// message.
    /// </summary>
    private long announcedRevision;

    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone<SlotsTournamentStatusRequest>(Codes.SUPERSLOTS_TOURNAMENT_STATUS, SendStatus);

        FollowSchedule();
        loop.Every(NewsInterval, SendNews);
    }

    private void SendStatus(ZoneUser user, SlotsTournamentStatusRequest request)
    {
        if (SlotVenues.Find(request.Venue) is not { } venue)
            return;

        if (user is SignedInUser player)
            visitors.Asked(player, venue);

        // Between two ticks the clock may have moved on; this request then settles and announces
        // the change itself before it is answered.
        FollowSchedule();
        user.Send(Codes.SUPERSLOTS_TOURNAMENT_STATUS, Describe(announced, tournaments.Standings(announced.Id)));
    }

    private void SendNews()
    {
        FollowSchedule();
        if (tournaments.Revision != announcedRevision)
            Announce();
    }

    /// <summary>Prizes are paid before anyone hears that a tournament is over.</summary>
    private void FollowSchedule()
    {
        var current = tournaments.Current;
        if (current == announced)
            return;

        // Stored as announced only after settling has succeeded: if it throws, the next call still
        // sees a difference and tries again.
        tournaments.Settle();
        announced = current;
        Announce();
    }

    private void Announce()
    {
        // Noted for a change of phase too, so that SendNews does not send the same standings a
        // second time right after it.
        announcedRevision = tournaments.Revision;
        var standings = tournaments.Standings(announced.Id);
        var status = Describe(announced, standings);
        var isOver = announced.Phase == TournamentRules.FINISHED;
        // At the end, entrants who are outside the venues hear the result as well; OfType drops
        // those not found in the zone. Union sends one message to an entrant who is also a
        // visitor.
        var entrants = isOver ? standings.Select(standing => zone.Find(standing.AccountId)).OfType<SignedInUser>().ToList() : [];
        foreach (var user in visitors.All.Union(entrants).ToList())
            user.Send(isOver ? Codes.SUPERSLOTS_TOURNAMENT_FINISHED : Codes.SUPERSLOTS_TOURNAMENT_STATUS, status);

        // A venue counts its own prize in; a winner elsewhere would see the old coins until the next sync.
        var paidAway = entrants.Where(user => !visitors.IsIn(user) && standings.Any(s => s.AccountId == user.Id && s.Prize > 0));
        foreach (var user in paidAway)
            records.Refresh(user);
    }

    private WireObject Describe(Tournament tournament, List<Standing> standings) => new SlotsTournamentStatusResponse
    {
        id = tournament.Id.ToString(CultureInfo.InvariantCulture),
        createdAt = DateTimeOffset.FromUnixTimeMilliseconds(tournament.Id).UtcDateTime,
        venues = [.. SlotVenues.All.Select(venue => venue.Name)],
        ranking = [.. standings.Select(standing => new TournamentUserRanking(standing.AccountId, standing.Points))],
        status = tournament.Phase,
        userPrizes =
        [
            .. standings
                .Where(standing => standing.Prize > 0)
                .Select(standing => new TournamentUserPrize(standing.AccountId, standing.Prize)),
        ],
        waitSeconds = settings.TournamentWaitSeconds,
        tournamentSeconds = settings.TournamentSeconds,
        serverTime = time.GetUtcNow().UtcDateTime,
    }.ToWire();
}
