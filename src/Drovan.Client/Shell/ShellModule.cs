namespace Drovan.Client.Shell;

/// <summary>Start-up, scene changes, the panel stack and everything that is shown above a scene.</summary>
internal sealed class ShellModule : CoreModule
{
    public override void LoadServices(CoreContext core)
    {
        core.Services.Shared<LocalStoreDriver, EngineLocalStoreDriver>();
        core.Services.Shared<ICrossSceneData, CrossSceneData>();
        core.Services.Shared<ISceneController, SceneController>();
        core.Services.Shared<SceneTransitionService>();
        core.Services.Shared<INotificationManager, NotificationManager>();
        core.Services.Shared<INotificationPanelLauncher, NotificationPanelLauncher>();
        core.Services.Shared<ILoaderPanelLauncher, LoaderPanelLauncher>();
        core.Services.Shared<IBlurManager, BlurManager>();
    }

    public override void LoadCommands(CoreContext core)
    {
        core.Commands.Bind<IocLoaderCommand>(ContextEvent.START)
            .To<ValidateSystemConfigurationCommand>()
            .To<CoreStartCommand>()
            .To<CoreOnFinishedInitializeCommand>()
            .InSequence()
            .Once();
        core.Commands.Bind<ClearProvidersBufferCommand>(CoreEvents.PRE_EXIT_SCENE);
        core.Commands.Bind<LogoutCommand>(CoreEvents.LOGOUT);
    }
}
