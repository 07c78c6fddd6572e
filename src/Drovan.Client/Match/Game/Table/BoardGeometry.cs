using Drovan.Rules.Match;

namespace Drovan.Client.Match;

/// <summary>Where pieces lie, in the coordinates of the piece layer.</summary>
internal static class BoardGeometry
{
    public const float SEPARATION_X = 104;
    public const float SEPARATION_Y = 103.5f;

    /// <summary>The height of the line along which the player drags a piece.</summary>
    public const float WP_MOVING_Y = 712;
    public const float LIMIT_LEFT = 35;
    public const float LIMIT_RIGHT = 760;

    /// <summary>The piece layer's origin on the screen.</summary>
    public static readonly Vector2 Origin = new(-355, -384);
    public static readonly Vector2 Start = new(LIMIT_LEFT, WP_MOVING_Y);

    private static readonly Vector2 FirstCell = new(92, 78);

    public static Vector2 PositionOf(Cell cell) => FirstCell + new Vector2(SEPARATION_X * cell.Column, SEPARATION_Y * cell.Row);

    public static int ColumnAt(float x) => Math.Clamp((int)MathF.Round((x + 11 - SEPARATION_X) / SEPARATION_X), 0, BoardRules.Columns - 1);

    /// <summary>The columns in the order in which a forced move tries them: outwards, wrapping round on the right only.</summary>
    public static IEnumerable<int> ColumnsAround(int column)
    {
        yield return column;
        for (var distance = 1; distance < BoardRules.Columns; distance++)
        {
            yield return (column + distance) % BoardRules.Columns;
            if (column >= distance)
                yield return column - distance;
        }
    }
}
