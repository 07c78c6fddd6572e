namespace Drovan.Client.Shell;

/// <summary>The dead end for a client that the server finds too old.</summary>
internal sealed class UpgradeAppRootView : ContextViewBase<UpgradeAppSceneContext>;

internal sealed class UpgradeAppSceneContext : MVCSContextBase
{
    protected override void MapMediators() => Mediators.Map<UpgradeApplicationView, UpgradeApplicationMediator>();
}

/// <summary>Says that an update is needed and, where there is an app store, leads to it.</summary>
internal sealed class UpgradeApplicationView : View
{
    public Label mainText = null!;
    public Button upgradeButton = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    public void Init()
    {
        mainText.Term = platformInfo.IsMobile() ? Terms.UpgradeApp.upgrade_up_mobile : Terms.UpgradeApp.upgrade_up_web;
        upgradeButton.SceneObject.Active = platformInfo.IsMobile();
    }

    public void UpgradeApp() => Host.OpenAddress(GetUpgradeUrl());

    public string GetUpgradeUrl()
    {
        if (platformInfo.IsIos())
            return IosGameUrl.GetAppUrl(serverConfig.ZoneName);
        return platformInfo.IsAndroid() ? AndroidGameUrl.GetAppUrl(serverConfig.ZoneName) : "";
    }
}

internal sealed class UpgradeApplicationMediator : Mediator<UpgradeApplicationView>
{
    protected override void OnRegister() => View.Init();
}
