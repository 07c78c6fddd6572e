/*
 * Passes the steps of a draw on to the server, one request for each command. The commands keep no
 * state; DrawManager remembers whether an offer is open.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Match;

internal sealed class DrawProposeCommand(IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run() => serverMediator.RequestProposeDraw();
}

/// <summary>
/// The payload is the user name of the computer seat, sent as npcName.
/// </summary>
internal sealed class DrawNpcProposeCommand(IGameServerMediator serverMediator) : RawCommand<string>
{
    protected override void Run() => serverMediator.RequestProposeNpcDraw(new DrawNpcProposeRequest { npcName = Payload });
}

internal sealed class DrawAcceptCommand(IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run() => serverMediator.RequestAcceptDraw();
}

internal sealed class DrawRejectCommand(IGameServerMediator serverMediator, INotificationPanelLauncher notifications) : RawCommand
{
    protected override void Run()
    {
        // The notice follows the request directly, without an answer from the server being
        // examined.
        serverMediator.RequestRejectDraw();
        notifications.Toast(Trans.Game.reject_draw);
    }
}
