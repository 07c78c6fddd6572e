namespace Drovan.Client.Match;

internal interface IDrawManager
{
    /// <summary>The local player offers a draw, unless an offer is open.</summary>
    void ProposeDraw(IMatch match);

    void ProposeNpcDraw(IGamePlayer npc);

    /// <summary>Another player's offer has come in.</summary>
    void RequestDraw(IMatch match);

    void AcceptDraw();

    /// <summary>Refuses the open offer, or withdraws one's own.</summary>
    void RejectDraw();

    void ServerRejectsDraw();

    void ConfirmDrawFromServer();
}

/// <summary>Remembers the one open offer of a draw, whichever side made it. The server decides what comes of it.</summary>
internal sealed class DrawManager(IEventDispatcher dispatcher, IMatchFinisher matchFinisher) : IDrawManager
{
    private IMatch? proposalMatch;

    public bool isThereAnOpenProposal() => proposalMatch is not null;

    public void ProposeDraw(IMatch match)
    {
        if (isThereAnOpenProposal())
            return;
        dispatcher.Dispatch(GameBaseEvents.PROPOSE_MATCH_DRAW);
        proposalMatch = match;
    }

    public void ProposeNpcDraw(IGamePlayer npc)
    {
        if (!isThereAnOpenProposal())
            dispatcher.Dispatch(GameBaseEvents.PROPOSE_NPC_MATCH_DRAW, npc.Username);
    }

    public void RequestDraw(IMatch match) => proposalMatch = match;

    public void AcceptDraw()
    {
        if (isThereAnOpenProposal())
            dispatcher.Dispatch(GameBaseEvents.ACCEPT_MATCH_DRAW);
    }

    public void RejectDraw()
    {
        if (isThereAnOpenProposal())
            Close(GameBaseEvents.REJECT_MATCH_DRAW);
    }

    public void ServerRejectsDraw() => Close(GameBaseEvents.SERVER_REJECT_MATCH_DRAW);

    public void ConfirmDrawFromServer() => matchFinisher.FinalizeWithDraw();

    private void Close(string eventName)
    {
        proposalMatch = null;
        dispatcher.Dispatch(eventName);
    }
}
