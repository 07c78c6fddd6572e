using Drovan.GameServer.Slots;
using Drovan.Rules.Slots;

namespace Drovan.Tests.GameServer.Slots;

/// <summary>
/// What the slot machines give back in the long run, worked out from the reels, the pay table, the meters and the jackpot without
/// drawing a spin: every stop of a reel is as likely as the others, and the reels are drawn apart. The player is taken to play
/// alone at one bet, to open the card game and take the venue bonuses as soon as their meters are full; the one-off prizes for a
/// new level are left out. The lines are paid by the server's own <see cref="SpinOutcome"/>.
/// </summary>
internal sealed class SlotReturn
{
    /// <summary>What one line pays on average, as a multiple of the bet per line. Every line sees each reel's symbols alike.</summary>
    private readonly double line;

    /// <summary>By line, what it would have paid on the spins that win the jackpot, which pay no lines.</summary>
    private readonly double[] lineOnJackpots;
    private readonly double[] cappedLineOnJackpots;

    /// <summary>As <see cref="line"/>, with no line paying more than <see cref="CappedLine"/> times the bet per line.</summary>
    private readonly double cappedLine;

    private readonly double scatter;
    private readonly double jackpotChance;

    /// <summary>By meter, in the order of <see cref="Meter.Symbols"/>, the symbols that a spin adds to it on average.</summary>
    private readonly double[] counted;

    private SlotReturn()
    {
        line = LineAverage(int.MaxValue);
        cappedLine = LineAverage(CappedLine);
        (lineOnJackpots, cappedLineOnJackpots) = (LinesOnJackpots(int.MaxValue), LinesOnJackpots(CappedLine));
        scatter = Distribution(SlotSymbols.Scatter).Select((chance, count) => chance * PayTable.ScatterMultiplier(count)).Sum();
        jackpotChance = Distribution(SlotSymbols.Jackpot).Skip(PayTable.JackpotSymbols).Sum();
        counted = [.. Meter.Symbols.Select(symbol => CountedPerSpin(symbol, SizeOf(symbol)))];
    }

    /// <summary>
    /// Line prizes above this many times the bet come once in many thousand spins and, paid in full, would swamp what a short run
    /// of spins shows; <see cref="WithoutJackpot"/> can count each line's prize up to this instead.
    /// </summary>
    public const int CappedLine = 100;

    public static SlotReturn OfTheReels { get; } = new();

    /// <summary>How many spins it takes on average to fill the card game's meter.</summary>
    public double SpinsPerCardGame => PayTable.BonusMeterSize / counted[0];

    /// <summary>The share of the stakes that comes back.</summary>
    public double Of(int betPerLine, int lines) =>
        WithoutJackpot(betPerLine, lines) + (JackpotPerSpin(betPerLine * lines) / (betPerLine * lines));

    /// <summary>The share of the stakes that comes back in all but the jackpot; capped, up to <see cref="CappedLine"/> a line.</summary>
    public double WithoutJackpot(int betPerLine, int lines, bool capped = false)
    {
        var stake = betPerLine * lines;
        var onJackpots = capped ? cappedLineOnJackpots : lineOnJackpots;
        var lineWins = Enumerable.Range(0, lines).Sum(index => (capped ? cappedLine : line) - onJackpots[index]) * betPerLine;

        // A meter fills once in so many spins as it holds symbols, at this stake all along.
        var bonuses = Meter.Symbols.Select((symbol, index) =>
        {
            var full = new Meter(symbol, SizeOf(symbol), SizeOf(symbol) * stake);
            return counted[index] / SizeOf(symbol) * (full.IsForCards ? full.Cards().Average() : full.VenuePrize);
        });
        return (lineWins + (scatter * betPerLine) + bonuses.Sum()) / stake;
    }

    private static int SizeOf(int meterSymbol) => new Meter(meterSymbol).IsForCards ? PayTable.BonusMeterSize : PayTable.VenueMeterSize;

    /// <summary>
    /// A jackpot that starts fresh and is fed by every stake until a spin wins it, N spins later with N drawn geometrically:
    /// it then holds the fresh coins and N stakes' hundredths, up to its greatest size. What a spin earns is that over E[N].
    /// </summary>
    private double JackpotPerSpin(int stake)
    {
        var (p, q) = (jackpotChance, 1 - jackpotChance);
        var (fresh, most) = ((double)Jackpot.Fresh.Coins, (double)Jackpot.MaxCoins);
        var untilFull = Math.Floor((most - fresh) * 100 / stake);
        var stillUnwon = Math.Pow(q, untilFull);
        var grown = fresh * (1 - stillUnwon) + (stake / 100.0 * (1 - (stillUnwon * (1 + (untilFull * p)))) / p);
        return p * (grown + (stillUnwon * most));
    }

    /// <summary>Over every choice of one symbol a reel, by how often each reel holds it.</summary>
    private static double LineAverage(int cap)
    {
        var reels = ReelStrips.All
            .Select(strip => strip.GroupBy(symbol => symbol).Select(same => (same.Key, same.Count() / (double)strip.Length)))
            .Select(shares => shares.ToArray())
            .ToArray();
        var symbols = new int[Paylines.Reels];
        double Over(int reel, double chance)
        {
            if (reel == Paylines.Reels)
                return chance * Math.Min(cap, LinePays(symbols));
            var sum = 0.0;
            foreach (var (symbol, share) in reels[reel])
            {
                symbols[reel] = symbol;
                sum += Over(reel + 1, chance * share);
            }

            return sum;
        }

        return Over(0, 1);
    }

    /// <summary>Over the stops that show a jackpot symbol on every reel, which the jackpot needs while no reel shows two.</summary>
    private static double[] LinesOnJackpots(int cap)
    {
        var byLine = new double[Paylines.Count];
        var stops = ReelStrips.All.Select(strip => Enumerable.Range(0, strip.Length)
            .Where(stop => Enumerable.Range(stop, Paylines.Rows).Any(cell => strip[cell % strip.Length] == SlotSymbols.Jackpot)).ToArray());
        var chance = ReelStrips.All.Aggregate(1.0, (product, strip) => product / strip.Length);
        var combinations = stops.Aggregate(
            (IEnumerable<int[]>)[[]], (partial, reel) => partial.SelectMany(before => reel.Select(stop => (int[])[.. before, stop])));
        foreach (var combination in combinations)
        {
            var window = ReelStrips.WindowAt(combination);
            if (!new SpinOutcome(window, lines: 1).HasJackpot)
                continue;
            for (var line = 1; line <= Paylines.Count; line++)
            {
                int[] symbols = [.. Paylines.RowsOf(line).Select((row, reel) => window[((reel + 1) * Paylines.Rows) - 1 - row])];
                byLine[line - 1] += chance * Math.Min(cap, LinePays(symbols));
            }
        }

        return byLine;
    }

    /// <summary>The multiple of the bet that five symbols pay along the first line, by the server's reckoning.</summary>
    private static int LinePays(int[] symbols)
    {
        int[] window = [.. symbols.SelectMany(symbol => new[] { 1, symbol, 1 })];
        return new SpinOutcome(window, lines: 1).Prizes.Where(prize => prize.Line != SpinPrize.NoLine).Sum(prize => prize.Multiplier);
    }

    /// <summary>The chance of each number of a symbol in sight, from none to all fifteen cells.</summary>
    private static double[] Distribution(int symbol)
    {
        var chances = new double[(Paylines.Reels * Paylines.Rows) + 1];
        chances[0] = 1;
        var stops = new int[Paylines.Reels];
        for (var reel = 0; reel < Paylines.Reels; reel++)
        {
            var length = ReelStrips.All[reel].Length;
            var onReel = new double[Paylines.Rows + 1];
            for (var stop = 0; stop < length; stop++)
            {
                stops[reel] = stop;
                var inSight = ReelStrips.WindowAt(stops).Skip(reel * Paylines.Rows).Take(Paylines.Rows).Count(each => each == symbol);
                onReel[inSight] += 1.0 / length;
            }

            var before = (double[])chances.Clone();
            Array.Clear(chances);
            for (var count = 0; count < before.Length; count++)
            {
                for (var more = 0; more < onReel.Length && count + more < chances.Length; more++)
                    chances[count + more] += before[count] * onReel[more];
            }
        }

        return chances;
    }

    /// <summary>
    /// A meter climbs by the symbols in sight, but never past full, and starts again once paid: the share of spins on which it
    /// stands at each count settles, and with it the symbols that a spin adds.
    /// </summary>
    private static double CountedPerSpin(int symbol, int size)
    {
        var chances = Distribution(symbol);
        var standing = new double[size];
        standing[0] = 1;
        for (var round = 0; round < 100_000; round++)
        {
            var next = new double[size];
            for (var count = 0; count < size; count++)
            {
                for (var more = 0; more < chances.Length; more++)
                    next[(count + Math.Min(more, size - count)) % size] += standing[count] * chances[more];
            }

            var settled = next.Zip(standing).Max(pair => Math.Abs(pair.First - pair.Second)) < 1e-15;
            standing = next;
            if (settled)
                break;
        }

        return Enumerable.Range(0, size)
            .Sum(count => standing[count] * Enumerable.Range(0, chances.Length).Sum(more => chances[more] * Math.Min(more, size - count)));
    }
}
