using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>The board of one match. Its integer form, a seat index or -1 for each cell, is that of <see cref="BoardRules"/>.</summary>
internal sealed class MatchLogic(IPlayerManager playerManager, PieceFactory pieceFactory, IEventDispatcher dispatcher, GameHost host)
{
    public const int MAX_ROWS = BoardRules.Rows;
    public const int MAX_COLUMNS = BoardRules.Columns;

    private readonly Piece?[] status = new Piece?[BoardRules.Cells];
    private readonly int[] owners = BoardRules.NewBoard();
    private readonly ComputerPlayer computer = new(host.Random);

    public static int TheOtherPlayerId(int playerId) => BoardRules.OtherSeat(playerId);

    /// <summary>A copy of an integer board with one more piece; an equal copy when the column is full.</summary>
    public static int[] moveValue(int[] board, int playerId, int column)
    {
        int[] next = [.. board];
        BoardRules.Drop(next, column, playerId);
        return next;
    }

    public static IntWinner GetIntWinner(int[] board) => BoardRules.FindLine(board) is { } line
        ? new(line.Seat, [.. Enumerable.Range(0, BoardRules.LineLength).Select(place => new Cell(line[place].Column, line[place].Row))])
        : new(BoardRules.Empty, []);

    /// <param name="board">An integer board; by default the real one.</param>
    public bool MayMove(int column, int[]? board = null) => BoardRules.IsOpen(board ?? owners, column);

    /// <returns>False, with nothing placed, when the column is not open.</returns>
    public bool movePiece(Piece piece, int column)
    {
        if (!MayMove(column))
            return false;
        Place(piece, BoardRules.IndexOf(column, NumberOfPieces(column)));
        return true;
    }

    public bool IsDraw() => BoardRules.IsFull(owners);

    public Cell? getPiecePositions(Piece piece) =>
        Array.IndexOf(status, piece) is >= 0 and var index ? new Cell(index / MAX_ROWS, index % MAX_ROWS) : null;

    public Piece? GetPieceInPosition(Cell position) => status[BoardRules.IndexOf(position.Column, position.Row)];

    public int[] GetCurrent_Status() => [.. owners];

    public PlayerWinner? GetPlayerWinner() =>
        GetIntWinner(owners) is { winner: not BoardRules.Empty } line ? new(SeatOf(line.winner), line.positions) : null;

    /// <param name="column">-1 counts the whole board.</param>
    public int NumberOfPieces(int column = -1)
    {
        var cells = column < 0 ? owners : owners.AsSpan(BoardRules.IndexOf(column, 0), MAX_ROWS);
        return cells.Length - cells.Count(BoardRules.Empty);
    }

    public List<int> GetResynStatus() => [.. owners];

    /// <summary>Puts a snapshot's pieces on the empty board.</summary>
    /// <returns>False, with nothing placed, when the snapshot is not a board.</returns>
    public bool RestoreResynStatus(List<int> list)
    {
        if (!BoardRules.IsBoard([.. list]))
            return false;

        foreach (var (index, owner) in list.Index().Where(cell => cell.Item != BoardRules.Empty))
        {
            var piece = pieceFactory.Create(SeatOf(owner), isActive: false);
            Place(piece, index);
            dispatcher.Dispatch(DrovanEvents.CREATE_PIECE, piece);
            dispatcher.Dispatch(DrovanEvents.POSITIONATE_PIECE, piece);
        }

        return true;
    }

    /// <summary>The column that the computer would play for a seat; -1 on a full board.</summary>
    public int CPUMove(int playerIndex) => computer.CPUMove(owners, playerIndex);

    private DrovanPlayer SeatOf(int playerIndex) => playerManager.GetPlayer<DrovanPlayer>(playerIndex)!;

    private void Place(Piece piece, int index)
    {
        (status[index], owners[index]) = (piece, piece.player.playerIndex);
        piece.isActive = false;
    }
}
