namespace Drovan.Client.Shell;

/// <summary>Makes the services that work from the start.</summary>
internal sealed class IocLoaderCommand(CoreContext core) : RawCommand
{
    protected override void Run() => core.CreateStartServices();
}

/// <summary>Readies everything that the first scene counts on. It does not connect yet.</summary>
internal sealed class CoreStartCommand : RawCommand
{
    protected override void Run()
    {
        MyTimer.Init();
    }
}

/// <summary>Leaves for the first scene.</summary>
internal sealed class CoreOnFinishedInitializeCommand(ISceneController sceneController) : RawCommand
{
    protected override void Run() => MyTimer.Defer(sceneController.GoToSetAtlas);
}
