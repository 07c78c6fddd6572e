/*
 * Draws spin outcomes and roulette sectors locally and keeps, for each of five bet ranges, the
 * chips staked and paid, a spin count and a state. NewBet books the stake, lets EvalState pick a
 * new state when the spin count reaches its next mark, then asks GetPrizeType for a kind and books
 * the payout. Balance measures those books against a target and so weights the next choice of
 * state: past payouts shape later odds. The per-range arrays share the index that RangeIndex
 * gives.
 */
using Drovan.Rules.MiniSlots;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>The states through which the offline machine steers each bet range.</summary>
internal static class MiniSlotsStates
{
    public const string POSITIVE = "POSITIVE";
    public const string POSITIVE_DOUBLE = "POSITIVE_DOUBLE";
    public const string POSITIVE_CRAZY = "POSITIVE_CRAZY";
    public const string NEGATIVE = "NEGATIVE";
    public const string NEGATIVE_DOUBLE = "NEGATIVE_DOUBLE";
}

/// <summary>
/// Draws outcomes without the server, steering the payout of each bet range towards its target through a few states. The machine
/// reads only its prize table; the rest serves <see cref="InMemoryMiniSlotsManager"/>.
/// </summary>
internal sealed class MiniSlotDataSimulator(MiniSlotsLogic miniSlotsLogic)
{
    public const int FIRST_STATE_EVAL = 20;
    private const int JackpotDrawFrom = 1_000_001;
    private const int JackpotDrawCeiling = 2_000_000;
    private const int JackpotGiftPerBet = 180;

    /// <summary>
    /// Both ends count: EvalState adds one to the upper end, which Random.Next leaves out.
    /// </summary>
    public static readonly int[] PERIODS_STATE_EVAL = [10, 30];
    /// <summary>
    /// Percent of the stakes held back, by bet range: range 0 aims to return 90 in 100, range 4
    /// aims at 95.
    /// </summary>
    public static readonly int[] COMISSION = [10, 8, 7, 6, 5];
    /// <summary>
    /// Coins that a range must pay beyond that share before its balance stops being negative. A
    /// fresh range starts at minus this amount.
    /// </summary>
    public static readonly int[] GIFTS = [1_000, 4_000, 15_000, 40_000, 100_000];
    public static readonly float[] bonusPrizesTable = [.. MiniSlotsPayTable.RouletteValues];

    /// <summary>Cumulative bounds out of a thousand, by sector.</summary>
    private static readonly int[] SectorBounds = [170, 174, 224, 304, 404, 424, 434, 514, 684, 688, 728, 798, 908, 910, 930, 1000];

    /// <summary>For each state and bet draw, from the first draw of each span: the kinds or groups that it gives.</summary>
    private static readonly Dictionary<string, (int From, string Group)[]> StateSpans = new()
    {
        [MiniSlotsStates.POSITIVE] = [(0, "W1"), (7, "W2"), (18, "F1"), (33, Kind.BONUS), (53, Kind.NONE)],
        [MiniSlotsStates.POSITIVE_DOUBLE] = [(0, "W3"), (10, "W2"), (30, "F2"), (40, Kind.BONUS), (50, "H1"), (55, Kind.NONE)],
        [MiniSlotsStates.POSITIVE_CRAZY] = [(0, "W4"), (13, "W2"), (30, "F3"), (45, Kind.BONUS), (61, "H2"), (65, Kind.NONE)],
        [MiniSlotsStates.NEGATIVE] = [(0, "W5"), (10, "F4"), (20, Kind.BONUS), (40, Kind.NONE)],
        [MiniSlotsStates.NEGATIVE_DOUBLE] = [(0, "W6"), (7, "F5"), (22, Kind.BONUS), (42, Kind.NONE)],
    };

    /// <summary>
    /// The order must match the columns of the W rows in GroupStarts, because Within uses a
    /// position in the row as an index here.
    /// </summary>
    private static readonly string[] WinKinds =
        [Kind.SIMPLE, Kind.DOUBLE, Kind.SYMBOL_1, Kind.SYMBOL_2, Kind.SYMBOL_3, Kind.SYMBOL_4, Kind.SYMBOL_5, Kind.NONE];

    private static readonly string[] FreeSpinKinds = [Kind.FREE_SPIN_NONE, Kind.FREE_SPIN_SIMPLE, Kind.FREE_SPIN_DOUBLE];

    /// <summary>The first draw of each kind, in the order of the kinds; a span past 99 is empty.</summary>
    private static readonly Dictionary<string, int[]> GroupStarts = new()
    {
        ["W1"] = [0, 40, 65, 80, 88, 93, 98, 100],
        ["W2"] = [0, 45, 70, 90, 97, 100, 100, 100],
        ["W3"] = [0, 30, 50, 70, 85, 92, 97, 100],
        ["W4"] = [0, 25, 45, 65, 80, 90, 96, 100],
        ["W5"] = [0, 40, 65, 85, 95, 98, 98, 98],
        ["W6"] = [0, 60, 90, 100, 100, 100, 100, 100],
        ["F1"] = [0, 45, 85],
        ["F2"] = [0, 60, 95],
        ["F3"] = [0, 50, 85],
        ["F4"] = [0, 50, 90],
        ["F5"] = [0, 60, 100],
    };

    private readonly Random random = new((int)DateTime.Now.Ticks);

    public readonly Dictionary<string, int> prizesTable = new(MiniSlotsPayTable.Factors);
    public readonly List<int> AVAILABLE_BETS = [.. MiniSlotsPayTable.AvailableBets];
    public readonly int[] lostChips = new int[5];
    public readonly int[] gainedChips = new int[5];
    public readonly int[] spins = new int[5];
    /// <summary>
    /// Spin counts at which each range next picks a state; the first pick comes on its 20th spin.
    /// </summary>
    public readonly int[] nextStateEval = [FIRST_STATE_EVAL, FIRST_STATE_EVAL, FIRST_STATE_EVAL, FIRST_STATE_EVAL, FIRST_STATE_EVAL];
    public readonly string[] state = [.. Enumerable.Repeat(MiniSlotsStates.POSITIVE_DOUBLE, 5)];

    public MiniSpinResult NewBet(int bet)
    {
        var result = new MiniSpinResult { jacktpot = miniSlotsLogic.GetJackpot() };
        var range = RangeIndex(bet);
        // Booked before EvalState runs, so this stake already counts in the balance that it
        // judges.
        lostChips[range] += bet;
        spins[range]++;
        if (spins[range] >= nextStateEval[range])
            EvalState(range);

        result.type = GetPrizeType(bet);
        if (result.type == Kind.BONUS)
        {
            // Booked at half the stake, rounded down (25 gives 12), whatever sector the roulette
            // later draws.
            gainedChips[range] += bet / 2;
        }
        else if (result.type == Kind.JACKPOT)
        {
            // A jackpot is booked to all five ranges, whichever one won it, which pushes each
            // balance up. AVAILABLE_BETS therefore needs an entry for every range.
            for (var each = 0; each < gainedChips.Length; each++)
                gainedChips[each] += AVAILABLE_BETS[each] * JackpotGiftPerBet;
        }
        else
        {
            // Every kind that reaches this line, NONE and the free-spin kinds included, needs a
            // key in the table, or the lookup throws.
            gainedChips[range] += bet * prizesTable[result.type];
        }

        return result;
    }

    public int RangeIndex(int bet) => bet switch { <= 10 => 0, <= 50 => 1, <= 250 => 2, <= 1_000 => 3, _ => 4 };

    public void EvalState(int range)
    {
        nextStateEval[range] += random.Next(PERIODS_STATE_EVAL[0], PERIODS_STATE_EVAL[1] + 1);
        var b = random.Next(100);
        // A range that has paid beyond its target gets a negative state on 74 draws in 100; one
        // still below it gets a positive state on 76 in 100.
        int[] bounds = IsPositiveBalance(range) ? [17, 24, 26, 71] : [36, 66, 76, 91];
        string[] states =
        [
            MiniSlotsStates.POSITIVE, MiniSlotsStates.POSITIVE_DOUBLE, MiniSlotsStates.POSITIVE_CRAZY, MiniSlotsStates.NEGATIVE,
            MiniSlotsStates.NEGATIVE_DOUBLE,
        ];
        // The number of bounds reached is the index of the state: with the first set, a draw of 24
        // reaches 17 and 24, which gives POSITIVE_CRAZY.
        state[range] = states[bounds.Count(bound => b >= bound)];
    }

    public string GetPrizeType(int bet)
    {
        // A jackpot of two million or more leaves no draw for it; it is then never won here.
        var jackpot = miniSlotsLogic.GetJackpot();
        // The chance is the bet over the coins left to the ceiling: at 1,900,000 a bet of 1,000
        // wins once in 100 draws. It becomes certain when no more coins are left than the bet.
        if (jackpot is >= JackpotDrawFrom and < JackpotDrawCeiling && random.Next(JackpotDrawCeiling - jackpot) < bet)
            return Kind.JACKPOT;

        if (!StateSpans.TryGetValue(state[RangeIndex(bet)], out var spans))
            return Kind.NONE;

        var b = random.Next(100);
        // The last span starting at or below the draw wins, so spans must ascend from 0. In
        // POSITIVE a draw of 20 falls in F1, and a second draw of 50 there gives FREE_SPIN_SIMPLE.
        var group = spans.Last(span => b >= span.From).Group;
        return group switch
        {
            "H1" => random.Next(107) switch { 0 => Kind.SYMBOL_6, 1 => Kind.SYMBOL_7, _ => Kind.NONE },
            "H2" => random.Next(100) switch { 0 or 1 => Kind.SYMBOL_6, 2 => Kind.SYMBOL_7, _ => Kind.NONE },
            _ when GroupStarts.TryGetValue(group, out var starts) => Within(starts, random.Next(100), group[0] == 'F' ? FreeSpinKinds : WinKinds),
            _ => group,
        };
    }

    public int GetBonusPrize()
    {
        var r = random.Next(1_000);
        // Gives the sector's index, not its value: 169 falls in sector 0, 170 in sector 1. The
        // closing bound of 1000 ensures a match.
        return Array.FindIndex(SectorBounds, bound => bound > r);
    }

    /// <summary>
    /// With 2,000 staked and 2,900 paid in range 0, this is 2,900 - 1,800 - 1,000 = 100, a positive
    /// balance.
    /// </summary>
    public int Balance(int range) => gainedChips[range] - ((100 - COMISSION[range]) * lostChips[range] / 100) - GIFTS[range];

    public bool IsPositiveBalance(int range) => Balance(range) >= 0;

    public string TraceStatus(int bet)
    {
        var range = RangeIndex(bet);
        return $"Lost Chips: {lostChips[range]} Gained Chips: {gainedChips[range]} Spins: {spins[range]} State: {state[range]} Balance: {Balance(range)}";
    }

    /// <summary>
    /// Equal starts leave the earlier kind empty: in W5 a draw of 98 reaches all eight starts and
    /// gives NONE, skipping SYMBOL_4 and SYMBOL_5. Each row must begin with 0, or a low draw would
    /// index -1.
    /// </summary>
    private static string Within(int[] starts, int c, string[] kinds) => kinds[starts.Count(start => c >= start) - 1];
}
