namespace Drovan.Client.Match;

internal interface IMatchManager
{
    /// <summary>Null before the first match is set up: code that can run outside the match scene checks.</summary>
    IMatch Match { get; }

    void ChangeRound();
}

/// <summary>Gives every service the current match.</summary>
internal sealed class MatchManager(IMatchSessionConfigurator matchSessionConfigurator, IEventDispatcher dispatcher) : IMatchManager
{
    public IMatch Match => matchSessionConfigurator.GetMatch();

    public void ChangeRound() => dispatcher.Dispatch(CoreEvents.GAME_START_CHANGING_ROUND);
}
