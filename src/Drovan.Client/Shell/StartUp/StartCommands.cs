namespace Drovan.Client.Shell;

/// <summary>Makes the services that work from the start, and restores the version that the cached packages have.</summary>
internal sealed class IocLoaderCommand(CoreContext core, ApplicationConfiguration appConfig, LocalStoreDriver driver) : RawCommand
{
    protected override void Run()
    {
        core.CreateStartServices();
        var isStored = int.TryParse(driver.Get(AssetsBundleManager.ASSETS_PERSIST_KEY), out var stored);
        appConfig.AppCacheServerVersion = isStored ? stored : appConfig.AppCacheVersion;
    }
}

/// <summary>Stops the start when the game's configuration is incomplete.</summary>
internal sealed class ValidateSystemConfigurationCommand(ApplicationConfiguration appConfig) : RawCommand
{
    protected override void Run()
    {
        if (appConfig.DefaultChallengeConfiguration is null)
        {
            throw new InvalidOperationException(
                "DefaultChallengeConfiguration is not defined. Call method SetDefaultChallenge on Class ConfigGame");
        }
    }
}

/// <summary>Readies everything that the first scene counts on. It does not connect yet.</summary>
internal sealed class CoreStartCommand(
    IFacebookGateaway fbGateaway,
    ISettingsManager settingsManager,
    ApplicationConfiguration appConfig,
    IActionResolver actionResolver,
    GameServerConnector connector,
    IGameServerMediator serverMediator,
    AvatarConfigurationBase avatarConfiguration) : RawCommand
{
    protected override void Run()
    {
        MyTimer.Init();
        foreach (var action in appConfig.actions)
            actionResolver.RegisterAction((IAction)Activator.CreateInstance(action)!);
        avatarConfiguration.Init();
        fbGateaway.Init();
        Trans.CurrentLanguage = settingsManager.GetSystemLanguage();
        connector.Init(serverMediator);
    }
}

/// <summary>Leaves for the first scene.</summary>
internal sealed class CoreOnFinishedInitializeCommand(ISceneController sceneController) : RawCommand
{
    protected override void Run() => MyTimer.Defer(sceneController.GoToSetAtlas);
}
