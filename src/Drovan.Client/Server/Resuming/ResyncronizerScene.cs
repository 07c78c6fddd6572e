namespace Drovan.Client.Server;

/// <summary>A scene that only asks to be put back into the running match.</summary>
internal sealed class ResyncronizerRootView : ContextViewBase<ResyncronizerContext>;

internal sealed class ResyncronizerContext : MVCSContextBase
{
    protected override void MapCommands() => Commands.Bind<RequestEnterMatchCommand>(ContextEvent.START).Once();
}

internal sealed class RequestEnterMatchCommand(IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run() => serverMediator.RequestEnterMatch();
}
