namespace Drovan.Client.Match;

/// <summary>What the client knew just before the match started.</summary>
internal interface IStartMatchEnvironment
{
    /// <summary>The signed-in player's positions in the rankings; -1 in each until the server has answered.</summary>
    IUserRanking SessionPlayerRanking { get; }
}

internal sealed class StartMatchEnvironment(IUserRanking sessionPlayerRanking) : IStartMatchEnvironment
{
    public IUserRanking SessionPlayerRanking => sessionPlayerRanking;
}

internal interface IPreMatchEnvironment
{
    IStartMatchEnvironment StartMatchEnvironment { get; }

    /// <summary>Online, asks for the player's ranking as the match begins, so that the end can show how it moved.</summary>
    void SnapEnvironment(IMatch match);
}

/// <summary>New with every match scene.</summary>
internal sealed class PreMatchEnvironment(IHighscoreProvider highscoreProvider, ISession session) : IPreMatchEnvironment
{
    private IUserRanking lastUserRanking = new UserRanking("", -1, -1, -1, -1);

    public IStartMatchEnvironment StartMatchEnvironment => new StartMatchEnvironment(lastUserRanking);

    public void SnapEnvironment(IMatch match)
    {
        if (match.IsOnline() && session.HasSession())
            highscoreProvider.RequestRanking(session.Player, ranking => lastUserRanking = ranking);
    }
}
