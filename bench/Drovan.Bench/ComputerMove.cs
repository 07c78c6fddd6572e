using System.Diagnostics;
using Drovan.Rules.Match;

namespace Drovan.Bench;

/// <summary>The computer plays whole matches against itself; every one of its moves is timed and its allocations counted.</summary>
internal static class ComputerMove
{
    private const int Matches = 300;
    private const int WarmUpMatches = 100;

    public static Row Measure()
    {
        var computer = new ComputerPlayer(new Random(7));
        var board = BoardRules.NewBoard();
        Play(computer, board, WarmUpMatches, null);

        var timings = new Timings();
        var allocated = Play(computer, board, Matches, timings);

        var slow = timings.CountOver(3);
        return new Row("the computer's move", "under 3 ms, no allocation",
            $"{timings.Describe()}, {slow} over 3 ms; {allocated} bytes allocated in all", slow == 0 && allocated == 0);
    }

    /// <returns>The bytes that the moves allocated.</returns>
    private static long Play(ComputerPlayer computer, int[] board, int matches, Timings? timings)
    {
        var allocated = 0L;
        for (var match = 0; match < matches; match++)
        {
            Array.Fill(board, BoardRules.Empty);
            for (var seat = 0; ; seat = BoardRules.OtherSeat(seat))
            {
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                var column = computer.CPUMove(board, seat);
                var end = Stopwatch.GetTimestamp();
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
                timings?.Add(Timings.Milliseconds(start, end));
                if (column < 0 || BoardRules.Drop(board, column, seat) < 0 || BoardRules.FindLine(board) is not null)
                    break;
            }
        }

        return allocated;
    }
}
