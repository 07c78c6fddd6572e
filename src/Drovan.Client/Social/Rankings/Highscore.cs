namespace Drovan.Client.Social;

internal interface IHighscore
{
    /// <summary>Counted from 1.</summary>
    long Position { get; }

    IScore Score { get; }

    IPlayer Player { get; }
}

/// <summary>One row of a ranking.</summary>
internal sealed class Highscore(long index, IScore score, IPlayer player) : IHighscore
{
    public long Position => index + 1;

    public IScore Score => score;

    public IPlayer Player => player;
}
