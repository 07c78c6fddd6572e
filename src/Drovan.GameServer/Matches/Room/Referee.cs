namespace Drovan.GameServer.Matches;

/// <summary>Ends a match: it is settled on the spot, whatever the clients report later.</summary>
internal sealed class Referee(MatchRooms rooms, MatchLedger ledger, ZoneSettings zone)
{
    public void Decide(MatchRoom room, Outcome outcome)
    {
        ledger.Settle(room, outcome);
        room.Outcome = outcome;
        rooms.StandUp(room);
        room.DropDrawOffer();
        room.Seats.ForEach(TellDailyLimit);
    }

    /// <summary>Must reach a client before it finishes the match, or it adds points that the server has withheld.</summary>
    public void TellDailyLimit(Seat seat)
    {
        if (seat.HitDailyLimit)
            seat.User?.Send(
                Codes.MAX_DAILY_POINTS_REACHED,
                new MaxDailyPointsReachedResponse { Username = seat.Name, ZoneAlias = zone.Name, VenueName = seat.Room.Venue.Name });
    }
}
