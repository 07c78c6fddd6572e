namespace Drovan.Client.Shell;

/// <summary>Makes the services that work from the start.</summary>
internal sealed class IocLoaderCommand(CoreContext core) : RawCommand
{
    protected override void Run() => core.CreateStartServices();
}

/// <summary>Readies everything that the first scene counts on. It does not connect yet.</summary>
internal sealed class CoreStartCommand(GameServerConnector connector, IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run()
    {
        MyTimer.Init();
        connector.Init(serverMediator);
    }
}

/// <summary>Leaves for the first scene.</summary>
internal sealed class CoreOnFinishedInitializeCommand(ISceneController sceneController) : RawCommand
{
    protected override void Run() => MyTimer.Defer(sceneController.GoToSetAtlas);
}
