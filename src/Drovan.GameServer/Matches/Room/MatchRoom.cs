namespace Drovan.GameServer.Matches;

/// <summary>How a match was decided: with a winning seat, or as a draw.</summary>
internal sealed record Outcome(int? WinnerSeat);

/// <summary>One match: its seats, the numbered log of its actions and the server's own board. Action 0 is the raffle.</summary>
internal sealed class MatchRoom(string id, int number, VenueRules venue, float raffle)
{
    private readonly int[] board = BoardRules.NewBoard();
    private readonly List<(int Column, bool IsSimulated)> moves = [];

    public string Id => id;

    public int Number => number;

    public VenueRules Venue => venue;

    public List<Seat> Seats { get; } = [];

    public IEnumerable<Seat> People => Seats.Where(seat => !seat.IsBot);

    /// <summary>Null while the match is undecided.</summary>
    public Outcome? Outcome { get; set; }

    /// <summary>The seat whose offer of a draw is open.</summary>
    public Seat? DrawOfferer { get; set; }

    /// <summary>How long none of the people has been in the room.</summary>
    public TimeSpan Deserted { get; set; }

    public int MoveCount => moves.Count;

    public int NextActionId => moves.Count + 1;

    public Seat SeatOnTurn => SeatOf(NextActionId);

    public ReadOnlySpan<int> Board => board;

    public bool IsOpen(int column) => BoardRules.IsOpen(board, column);

    /// <summary>The outcome, when a move into the column would decide the match; the board stays as it is.</summary>
    public Outcome? Decided(int column)
    {
        var after = board.ToArray();
        BoardRules.Drop(after, column, SeatOnTurn.Index);
        if (BoardRules.FindLine(after) is { } line)
            return new Outcome(line.Seat);

        return BoardRules.IsFull(after) ? new Outcome(null) : null;
    }

    public void Play(int column, bool isSimulated)
    {
        BoardRules.Drop(board, column, SeatOnTurn.Index);
        moves.Add((column, isSimulated));
    }

    public WireObject Action(int actionId)
    {
        var action = new WireObject { [MatchWire.ActionId] = actionId };
        if (actionId == 0)
            return action.Put(MatchWire.ActionType, MatchWire.RaffleType).Put(MatchWire.RaffleValue, raffle);

        var (column, isSimulated) = moves[actionId - 1];
        return action
            .Put(MatchWire.ActionType, MatchWire.MoveType)
            .Put(MatchWire.MoveColumn, column)
            .Put(MatchWire.IsSimulated, isSimulated)
            .Put(MatchWire.ActionOwner, isSimulated ? SeatOf(actionId).Name : "");
    }

    public IEnumerable<WireObject> ActionsAfter(int actionId) => Enumerable.Range(0, NextActionId).Where(n => n > actionId).Select(Action);

    /// <summary>The board, and whose turn it was, just before an action.</summary>
    public WireObject StatusBefore(int actionId)
    {
        var cells = BoardRules.NewBoard();
        for (var earlier = 1; earlier < actionId; earlier++)
            BoardRules.Drop(cells, moves[earlier - 1].Column, SeatOf(earlier).Index);

        return new WireObject { [MatchWire.Board] = cells, [MatchWire.TurnPlayer] = SeatOf(Math.Max(actionId, 1)).Name };
    }

    /// <summary>Sends to the people who are in the room.</summary>
    public void Broadcast(string code) => Seats.ForEach(seat => seat.User?.Send(code));

    /// <summary>Closes an open offer of a draw, for both clients.</summary>
    public void DropDrawOffer()
    {
        if (DrawOfferer is null)
            return;

        DrawOfferer = null;
        Broadcast(Codes.DRAW_REJECT_RESPONSE);
    }

    private Seat SeatOf(int moveId) => Seats[(BoardRules.FirstSeat(raffle) + moveId - 1) % Seats.Count];
}
