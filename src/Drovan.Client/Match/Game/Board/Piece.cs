namespace Drovan.Client.Match;

/// <summary>A playing piece.</summary>
internal sealed class Piece(int id, DrovanPlayer player, bool isActive)
{
    public int id { get; } = id;

    public DrovanPlayer player { get; } = player;

    /// <summary>The local player is still holding it.</summary>
    public bool isActive { get; set; } = isActive;
}

/// <summary>Makes the pieces of one match, numbered from 1.</summary>
internal sealed class PieceFactory
{
    public List<Piece> list { get; } = [];

    public Piece Create(DrovanPlayer player, bool isActive)
    {
        var piece = new Piece(list.Count + 1, player, isActive);
        list.Add(piece);
        return piece;
    }
}

/// <summary>A place on the board. Columns count from the left, rows from the bottom.</summary>
internal readonly record struct Cell(int Column, int Row);

/// <summary>A line of four and the index of the seat that owns it; -1 and no cells when there is none.</summary>
internal sealed record IntWinner(int winner, IReadOnlyList<Cell> positions);

/// <summary>A line of four and the seat that owns it.</summary>
internal sealed record PlayerWinner(DrovanPlayer winner, IReadOnlyList<Cell> positions);
