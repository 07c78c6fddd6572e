using Drovan.Rules.Match;

namespace Drovan.Client.Server;

/// <summary>Describes the board to a player who has come back.</summary>
internal sealed class OnRequestMatchStatusCommad(IGameServerMediator serverMediator, IResyncronizer resyncronizer)
    : ResponseCommand<SendStatusRequest>
{
    protected override void Run(SendStatusRequest response)
    {
        if (resyncronizer.CreateResyncronizeObject(response.resyncronizedUsername) is { } status)
            serverMediator.SendMatchStatus(status);
    }
}

/// <summary>Rebuilds a resumed match from the room's answer. An answer that was not asked for would wreck a live match.</summary>
internal sealed class OnMatchStatusResponseCommand(
    IResyncronizer resyncronizer, IActionResolver actionResolver, IWireSerializer wireSerializer, ITurnManager turnManager)
    : RawCommand<IExtensionResponse>
{
    protected override void Run()
    {
        if (!resyncronizer.IsResyncronizing() || actionResolver.Resolve(Payload.data.GetObject(ActionBase.ACTION_ALIAS)) is not { } action)
            return;

        var status = wireSerializer.Deserialize(new MatchStatus(), Payload.data.GetObject(ActionBase.MATCH_STATUS_ALIAS));
        resyncronizer.SaveResyncInfo(status, action);
        turnManager.SetTurnPlayer(status.turnPlayerName);
        resyncronizer.ProcessResyncronize();
    }
}
