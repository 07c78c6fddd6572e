namespace Drovan.GameServer.Matches;

/// <summary>
/// The course of a match: the raffle, the moves, and leaving with or without a result. A bot or an absent person is played by
/// the computer here; the remaining client only says when their move is due, so that nobody steers the other seat.
/// </summary>
internal sealed class PlayHandlers(MatchRooms rooms, Referee referee, MatchLedger ledger, PlayerRecords records, Random random) : IHandlers
{
    private readonly ComputerPlayer computer = new(random);

    public void Register(Routes routes, Hooks hooks)
    {
        rooms.Route(routes, Codes.GAME_INITIAL_ACTION_REQUEST, (seat, _) => CatchUp(seat, afterActionId: -1));
        // A move whose end the disk has no room for is not played: reconnecting gives the client the board as it was.
        rooms.Route(
            routes,
            Codes.GAME_ACTION,
            (seat, request) => Move(seat, request, isSimulated: false),
            whenFull: seat => seat.User?.Disconnect(DisconnectionTypes.ACTION_ERROR));
        rooms.Route(
            routes,
            Codes.GAME_SIMULATE_ACTION,
            (seat, request) => Move(seat, request, isSimulated: true),
            whenFull: seat => seat.User?.Disconnect(DisconnectionTypes.SIMULATE_ACTION_ERROR));
        rooms.Route(routes, Codes.GAME_SERVER_ACTION, (seat, _) => seat.User!.Disconnect(DisconnectionTypes.SERVER_ACTION_ERROR));
        rooms.Route<MatchResultRequest>(routes, Codes.MATCH_RESULT_REQUEST, Report, whenFull: LetGo);
        rooms.Route(routes, Codes.MATCH_CHEAT_REQUEST, (seat, _) => Expel(seat), whenFull: LetGo);
        rooms.Route(routes, Codes.MATCH_QUIT_PLAYER, (seat, _) => Quit(seat), whenFull: LetGo);
        hooks.ObjectMessage += Relay;
    }

    /// <summary>Sends the actions that a client lacks, and from then on every new one.</summary>
    public static void CatchUp(Seat seat, int afterActionId)
    {
        seat.State = SeatState.Playing;
        foreach (var action in seat.Room.ActionsAfter(afterActionId))
            seat.User!.Send(Codes.GAME_ACTION, action);
    }

    private void Move(Seat sender, WireObject request, bool isSimulated)
    {
        // A move may cross an agreed draw on the wire.
        var room = sender.Room;
        if (room.Outcome is not null)
            return;

        var action = request.GetObject(MatchWire.Action) ?? new WireObject();
        var (id, column) = (action.GetInt(MatchWire.ActionId), action.GetInt(MatchWire.MoveColumn));
        var mayMove = isSimulated ? room.SeatOnTurn == sender.Other && sender.Other.IsPlayedByOther : room.SeatOnTurn == sender;
        if (!mayMove || action.GetText(MatchWire.ActionType) != MatchWire.MoveType || id != room.NextActionId || !room.IsOpen(column))
        {
            // Its board has parted from the server's; reconnecting gives it the true one.
            sender.User!.Disconnect(isSimulated ? DisconnectionTypes.SIMULATE_ACTION_ERROR : DisconnectionTypes.ACTION_ERROR);
            return;
        }

        // The sender's column for the other seat is only a proposal; everyone, the sender too, is told the server's own.
        if (isSimulated)
            column = computer.CPUMove(room.Board, room.SeatOnTurn.Index);

        // The end is kept before the move is played, so that nothing in memory says what the disk does not hold.
        if (room.Decided(column) is { } outcome)
            referee.Decide(room, outcome);
        room.Play(column, isSimulated);

        foreach (var seat in room.People)
        {
            (seat.Owing, seat.HasStalledThisTurn) = (TimeSpan.Zero, false);
            if (seat.State == SeatState.Playing && (isSimulated || seat != sender))
                seat.User!.Send(Codes.GAME_ACTION, room.Action(id));
        }
    }

    private void Report(Seat seat, MatchResultRequest report)
    {
        if (IsTrue(report, seat.Room))
            rooms.Leave(seat);
        else
            Expel(seat);
    }

    private static bool IsTrue(MatchResultRequest report, MatchRoom room)
    {
        if (room.Outcome is not { } outcome)
            return false;

        var isFirst = room.Seats.ToLookup(seat => (outcome.WinnerSeat ?? seat.Index) == seat.Index, seat => seat.Name);
        return report.firstPositionNames.Order().SequenceEqual(isFirst[true].Order())
            && report.secondPositionNames.SequenceEqual(isFirst[false])
            && report.thirdPositionNames.Count + report.fourthPositionNames.Count == 0;
    }

    private void Expel(Seat seat)
    {
        var user = seat.User!;
        ledger.MarkCheat(seat.Room);
        rooms.Leave(seat);
        user.Send(Codes.MATCH_CHEAT_RESPONSE, new MatchCheatResponse { matchId = seat.Room.Id, playerData = records.JsonOf(user.Account) });
    }

    private void Quit(Seat seat)
    {
        var user = seat.User!;
        rooms.Leave(seat);

        // A client that leaves during the closing animation has not counted what it was paid.
        if (seat.Room.Outcome is not null)
            records.Refresh(user);
    }

    /// <summary>
    /// A player whose forfeit or cheat the disk has no room for goes as if his link were lost, his seat kept as the disk has it; from
    /// a decided match he goes for good, as its end is kept already.
    /// </summary>
    private void LetGo(Seat seat)
    {
        if (seat.Room.Outcome is null)
            MatchRooms.StepOut(seat);
        else
            rooms.Leave(seat);
    }

    private void Relay(SignedInUser user, WireObject message)
    {
        if (user.RoomId is not null && message.GetText(MatchWire.ActionType) is MatchWire.RelationshipUpdatedType and var type)
            rooms.SeatOf(user.Id)?.Other.User?.Send(new ObjectMessage(user.Number, new WireObject { [MatchWire.ActionType] = type }));
    }
}
