using BenchmarkDotNet.Attributes;
using Drovan.Client.Match;
using Drovan.Rules.Match;

namespace Drovan.Bench;

/// <summary>The computer's move in the middle of a match, where the search looks at the most positions.</summary>
[MemoryDiagnoser]
public class ComputerPlayerBench
{
    private readonly ComputerPlayer computer = new(new Random(7));
    private readonly int[] board = BoardRules.NewBoard();

    [GlobalSetup]
    public void SetUp()
    {
        foreach (var (move, column) in "3324421".Index())
            BoardRules.Drop(board, column - '0', move % 2);
    }

    [Benchmark]
    public int MiddleGameMove() => computer.CPUMove(board, 1);
}
