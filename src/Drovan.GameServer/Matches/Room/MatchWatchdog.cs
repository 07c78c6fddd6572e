namespace Drovan.GameServer.Matches;

/// <summary>Keeps matches from hanging. Clients time only their own turns, and leave a room that gives no sign of life.</summary>
internal sealed class MatchWatchdog(MatchRooms rooms, MatchSettings settings, GameLoop loop) : IHandlers
{
    private static readonly TimeSpan Tick = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan SignOfLife = TimeSpan.FromSeconds(5);

    public void Register(Routes routes, Hooks hooks)
    {
        rooms.Route(routes, Codes.RESPONSE_CONNECTION_STATUS, (_, _) => { });
        loop.Every(SignOfLife, () => ForEachRoom(room => room.Broadcast(Codes.REQUEST_CONNECTION_STATUS)));
        loop.Every(Tick, () => ForEachRoom(Watch));
    }

    private void ForEachRoom(Action<MatchRoom> work)
    {
        foreach (var room in rooms.Open)
            loop.Guard(() => work(room));
    }

    private void Watch(MatchRoom room)
    {
        var debtor = room.SeatOnTurn.User is null ? room.SeatOnTurn.Other : room.SeatOnTurn;
        if (debtor.User is null)
        {
            WaitForPeople(room);
            return;
        }

        room.Deserted = TimeSpan.Zero;
        debtor.Owing += Tick;
        var patience = settings.StallTimeout + (room.MoveCount == 0 ? settings.LaunchAllowance : TimeSpan.Zero);
        if (room.Outcome is null && debtor.Owing >= patience)
            RemoveStaller(debtor, debtor.User);
    }

    /// <summary>It may resume once; otherwise coming back in time, again and again, would hold the opponent for ever.</summary>
    private void RemoveStaller(Seat seat, SignedInUser user)
    {
        if (seat.HasStalledThisTurn)
            rooms.Leave(seat);

        (seat.Owing, seat.HasStalledThisTurn) = (TimeSpan.Zero, true);
        user.Disconnect(DisconnectionTypes.CONNECTION_CHECKER);
    }

    private void WaitForPeople(MatchRoom room)
    {
        room.Deserted += Tick;
        if (room.Deserted < settings.AbandonedTimeout)
            return;

        foreach (var seat in room.People.Where(seat => seat.State != SeatState.Left))
            rooms.Leave(seat);
    }
}
