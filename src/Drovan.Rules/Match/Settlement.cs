namespace Drovan.Rules.Match;

/// <summary>The points and coins that an online match pays.</summary>
public static class Settlement
{
    public const int SCORE_BASE = 100;
    public const float COMMISSION_PERCENTAJE = 0.25f;

    public static readonly IReadOnlyList<int> TWO_PLAYER_SCORES = [100, 20];
    public static readonly IReadOnlyList<int> THREE_PLAYER_SCORES = [200, 30, 10];
    public static readonly IReadOnlyList<int> FOUR_PLAYER_SCORES = [300, 50, 30, 10];
    public static readonly IReadOnlyList<int> DRAW_SCORES = [40, 40, 40, 40];

    /// <summary>The points of each finishing position for every hundred coins bet.</summary>
    public static IReadOnlyList<int> ScoreTable(int seats, bool isCouples, bool isDraw) => (isDraw, seats, isCouples) switch
    {
        (true, _, _) => DRAW_SCORES,
        (_, 4, false) => FOUR_PLAYER_SCORES,
        (_, 3, _) => THREE_PLAYER_SCORES,
        _ => TWO_PLAYER_SCORES,
    };

    /// <param name="position">The finishing position, counted from 0.</param>
    public static int Points(int bet, int seats, bool isCouples, bool isDraw, int position) =>
        ScoreTable(seats, isCouples, isDraw)[position] * (bet / SCORE_BASE);

    /// <summary>What each seat in first position receives. The other positions receive no coins.</summary>
    public static int FirstPositionCoins(int bet, int seats, bool isCouples, bool isDraw)
    {
        var pot = isDraw ? bet : bet * seats / (isCouples ? 2 : 1);
        return pot - (int)(COMMISSION_PERCENTAJE * pot);
    }
}
