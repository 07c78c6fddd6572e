/*
 * Builds the nine symbols that the reels stop on, so that the picture agrees with an outcome
 * already decided. ResultLine picks starting values by kind, and LocalEditLine moves them one by
 * one from the pool to the line, the pay row before the other six. The NONE kind takes its row
 * from NoPrizeRow, whose column methods steer clear of paying combinations, and its rest from
 * RemainingValues. That path draws from the shared random field, while the other kinds use a
 * generator made in the call.
 */
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>The line of nine symbols that shows a kind of outcome: the pay row first, then the top row, then the bottom one.</summary>
internal sealed partial class MiniSlots
{
    public const int BonusSymbol = 7;
    public const int JackpotSymbol = 8;
    public const int RedBonusSymbol = 9;

    public List<int> InitRandomLine() => ResultLine(Kind.NONE);

    public List<int> ResultLine(string type)
    {
        var draws = new Random((int)DateTime.Now.Ticks);
        int Draw(int from, int to) => draws.Next(from, to + 1);

        var line = new List<int>();
        List<int> values = [1, 2, 3, 4, 5, 6, 7, 8, Draw(1, 7)];
        var assigned = 0;
        var trace = "";
        void Take(int index) => LocalEditLine(index, line, values, ref trace, ref assigned);
        void TakeThree()
        {
            for (var i = 0; i < 3; i++)
                Take(0);
        }

        switch (type)
        {
            case Kind.NONE:
                var (m0, m1, m2) = NoPrizeRow();
                values = [m0, m1, m2, .. RemainingValues(m0, m1, m2)];
                for (var i = 0; i < 9; i++)
                    Take(0);
                return line;
            case Kind.SIMPLE:
                // The leading 1 is fixed here. The loop after the switch then runs with n = 4 and
                // n = 3, and its indexes land on 4 and 5 in either order: the row is 1, 4, 5 or 1,
                // 5, 4.
                Take(0);
                break;
            case Kind.DOUBLE:
                // The third value starts at 2, because a third 1 would show the row of SYMBOL_1.
                values = [1, 1, Draw(2, 6), 2, 3, 4, 5, 6, 7];
                TakeThree();
                break;
            case Kind.SYMBOL_1 or Kind.SYMBOL_2 or Kind.SYMBOL_3 or Kind.SYMBOL_4 or Kind.SYMBOL_5 or Kind.SYMBOL_6 or Kind.SYMBOL_7
                or Kind.JACKPOT:
                var s = type == Kind.JACKPOT ? JackpotSymbol : type[^1] - '0';
                values = [s, s, s, 2, 3, 4, 5, 6, 7];
                TakeThree();
                break;
            case Kind.FREE_SPIN_NONE or Kind.FREE_SPIN_SIMPLE or Kind.FREE_SPIN_DOUBLE or Kind.FREE_SPIN:
                var (fa, fb) = (Draw(1, 8), Draw(1, 8));
                // The middle place is kept off 2, so three 2s cannot form, and both places are
                // kept off 7, the bonus symbol.
                fa = fa is 2 or 7 ? Draw(3, 6) : fa;
                fb = fb == 7 ? Draw(1, 6) : fb;
                values = [2, fa, fb, 1, 3, 4, 5, 6, 7];
                TakeThree();
                break;
            case Kind.BONUS or Kind.RED_BONUS:
                var x = type == Kind.BONUS ? BonusSymbol : RedBonusSymbol;
                // The left place passes 3, since a 1 or 2 there would show another prize; a drawn
                // 7 is replaced by at most 6.
                int Other(int from) => Draw(from, 8) is var drawn && drawn == BonusSymbol ? Draw(from == 1 ? 1 : 3, 6) : drawn;
                values = Draw(1, 3) switch
                {
                    1 => [x, Other(1), Other(1)],
                    2 => [Other(3), x, Other(1)],
                    _ => [Other(3), Other(1), x],
                };
                values.AddRange([1, 2, 3, 4, 5, 6]);
                TakeThree();
                break;
        }

        for (var n = 5 - assigned; n >= 3 && line.Count < 3; n--)
            Take(Draw(2, n - 1));
        for (var i = 0; i < 6; i++)
            Take(Draw(0, values.Count - 1));
        return line;
    }

    public int FirstColumnNoPrize() => random.Next(3, 8) is var drawn && drawn == 7 ? JackpotSymbol : drawn;

    public int SecondColumnNoPrize(int v1)
    {
        var drawn = random.Next(1, 8) is var each && each == 7 ? JackpotSymbol : each;
        // On a clash the value moves to another one from 1 to 6: 3 becomes 5, 6 becomes 2 and 8
        // becomes 4. A v1 of -1 accepts any draw.
        return v1 != -1 && drawn == v1 ? ((v1 + 1) % 6) + 1 : drawn;
    }

    public int ThirdColumnNoPrize(int v1, int v2)
    {
        var drawn = random.Next(1, 8) is var each && each == 7 ? JackpotSymbol : each;
        return v1 == v2 && drawn == v1 ? ((v1 + 1) % 6) + 1 : drawn;
    }

    /// <summary>Five of the numbers 1 to 8 not in the pay row, and one of any, put back at a random place.</summary>
    public int[] RemainingValues(int v1, int v2, int v3)
    {
        var pool = Enumerable.Range(1, 8).ToList();
        var result = new int[6];
        for (var slot = 0; slot < 5; slot++)
        {
            var k = random.Next(pool.Count);
            // The pay row rules out at most three of the eight numbers, so five usable ones remain
            // and this search ends in each of the five rounds.
            while (pool[k] == v1 || pool[k] == v2 || pool[k] == v3)
                k = (k + 1) % pool.Count;
            result[slot] = pool[k];
            pool.RemoveAt(k);
        }

        // When j is 5 the two assignments run left to right, so the last place still ends up
        // holding x.
        var (x, j) = (random.Next(1, 9), random.Next(6));
        (result[5], result[j]) = (result[j], x);
        return result;
    }

    public static void LocalEditLine(int index, List<int> list, List<int> values, ref string t, ref int assignedValues)
    {
        list.Add(values[index]);
        t += values[index] + ", ";
        values.RemoveAt(index);
        assignedValues++;
    }

    public void TraceList(List<int> list, string pre) => MyTrace.Trace(pre + string.Join(", ", list));

    public int AnyValue() => random.Next(1, 9);

    public Random R() => random;

    /// <summary>Never three alike, and never a 1, 2 or 7 at the left: nothing pays.</summary>
    private (int, int, int) NoPrizeRow()
    {
        var m0 = FirstColumnNoPrize();
        switch (random.Next(1, 12))
        {
            case 1:
                var second = SecondColumnNoPrize(m0);
                return (m0, second, second);
            case 2:
                return (m0, m0, ThirdColumnNoPrize(m0, m0));
            case 3:
                return (m0, SecondColumnNoPrize(m0), m0);
            default:
                var m1 = SecondColumnNoPrize(-1);
                return (m0, m1, ThirdColumnNoPrize(m0, m1));
        }
    }
}
