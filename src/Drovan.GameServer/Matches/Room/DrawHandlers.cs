namespace Drovan.GameServer.Matches;

/// <summary>Offers of a draw. The server answers for a bot and for a player who is not at the board.</summary>
internal sealed class DrawHandlers(MatchRooms rooms, Referee referee, MatchSettings settings) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        // A draw that the disk has no room for is dropped, as an offer that is turned down.
        rooms.Route(routes, Codes.DRAW_PROPOSE_REQUEST, (seat, _) => Offer(seat), whenFull: Dropped);
        rooms.Route(routes, Codes.DRAW_ACCEPT_REQUEST, (seat, _) => Accept(seat), whenFull: Dropped);
        rooms.Route(routes, Codes.DRAW_REJECT_REQUEST, (seat, _) => seat.Room.DropDrawOffer());

        // A client that could make its bot offer a draw would never have to lose.
        rooms.Route(routes, Codes.NPC_DRAW_PROPOSE_REQUEST, (seat, _) => Refuse(seat));
    }

    private void Offer(Seat seat)
    {
        var (room, other) = (seat.Room, seat.Other);
        if (room.Outcome is not null || room.DrawOfferer == seat)
            return;

        if (room.DrawOfferer == other)
        {
            Agree(room);
        }
        else if (room.SeatOnTurn != seat || ++seat.DrawOffers > MatchWire.MaxDrawProposals)
        {
            Refuse(seat);
        }
        else if (other is { State: SeatState.Playing, User: { } opponent })
        {
            room.DrawOfferer = seat;
            opponent.Send(Codes.DRAW_PROPOSE_RESPONSE);
        }
        else if (other.IsBot && room.MoveCount >= settings.BotAcceptsDrawFromMove)
        {
            Agree(room);
        }
        else
        {
            Refuse(seat);
        }
    }

    private void Accept(Seat seat)
    {
        if (seat.Room.DrawOfferer == seat.Other)
            Agree(seat.Room);
        else if (seat.Room is { Outcome: null, DrawOfferer: null })
            Refuse(seat);
    }

    private void Agree(MatchRoom room)
    {
        room.DrawOfferer = null;
        referee.Decide(room, new Outcome(null));
        room.Broadcast(Codes.MATH_FINISHED_WITH_DRAW_RESPONSE);
    }

    private static void Refuse(Seat seat) => seat.User!.Send(Codes.DRAW_REJECT_RESPONSE);

    private static void Dropped(Seat seat) => seat.Room.Broadcast(Codes.DRAW_REJECT_RESPONSE);
}
