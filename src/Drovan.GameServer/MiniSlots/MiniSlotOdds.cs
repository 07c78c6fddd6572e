using Drovan.Rules.MiniSlots;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.GameServer.MiniSlots;

/// <summary>
/// The chances of the mini slot. A spin first tries for the jackpot, with a chance that makes it return two percent of the
/// stakes whatever its size, then draws its kind from one table. With the wheel that the bonus meter leads to, a long run
/// gives back about 93 percent of the stakes in coins; the red-bonus cards give products, not coins.
/// </summary>
internal sealed class MiniSlotOdds(Random random)
{
    public const int Draws = 10_000;

    /// <summary>A spin wins the jackpot with the chance of its bet in this many times the jackpot.</summary>
    public const int JackpotRarity = 50;

    /// <summary>Out of <see cref="Draws"/>; what is left over is "NONE".</summary>
    private static readonly (string Kind, int Weight)[] Kinds =
    [
        (Kind.SIMPLE, 1_300),
        (Kind.DOUBLE, 600),
        (Kind.SYMBOL_1, 300),
        (Kind.SYMBOL_2, 100),
        (Kind.SYMBOL_3, 30),
        (Kind.SYMBOL_4, 10),
        (Kind.SYMBOL_5, 4),
        (Kind.SYMBOL_6, 2),
        (Kind.SYMBOL_7, 1),
        (Kind.FREE_SPIN_NONE, 300),
        (Kind.FREE_SPIN_SIMPLE, 250),
        (Kind.FREE_SPIN_DOUBLE, 50),
        (Kind.FREE_SPIN, 40),
        (Kind.BONUS, 600),
        (Kind.RED_BONUS, 400),
    ];

    /// <summary>Out of a thousand, by sector of the wheel.</summary>
    private static readonly int[] SectorWeights = [170, 4, 50, 80, 100, 20, 10, 80, 170, 4, 40, 70, 110, 2, 20, 70];

    public const int SectorDraws = 1_000;

    public bool WinsJackpot(int bet, int jackpotCoins) =>
        random.Next(JackpotRarity * Math.Clamp(jackpotCoins, 1, Jackpot.MaxCoins)) < bet;

    public string DrawKind() => KindAt(random.Next(Draws));

    public int DrawSector() => Pick(SectorWeights, random.Next(SectorDraws));

    public string KindAt(int draw) => Pick(Kinds.Select(each => each.Weight).ToArray(), draw) is var index && index < Kinds.Length
        ? Kinds[index].Kind
        : Kind.NONE;

    /// <summary>The first draw that gives a kind, for whoever must arrange one.</summary>
    public static int FirstDrawOf(string kind)
    {
        var start = 0;
        foreach (var (each, weight) in Kinds)
        {
            if (each == kind)
                return start;
            start += weight;
        }

        return kind == Kind.NONE ? start : throw new ArgumentException($"No spin draws {kind}.", nameof(kind));
    }

    public static int FirstDrawOfSector(int sector) => SectorWeights.Take(sector).Sum();

    /// <summary>The index of the weight in whose span the draw falls, or the count when it falls past them all.</summary>
    private static int Pick(int[] weights, int draw)
    {
        for (var index = 0; index < weights.Length; index++)
        {
            if (draw < weights[index])
                return index;
            draw -= weights[index];
        }

        return weights.Length;
    }
}
