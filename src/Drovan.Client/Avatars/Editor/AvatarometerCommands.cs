namespace Drovan.Client.Avatars;

/// <summary>Begins a visit with the signed-in player's avatar.</summary>
internal sealed class AvatarometerStartCommand(IAvatarConfigurator avatarConfigurator, ISession session, IPanelLoader panelLoader)
    : RawCommand
{
    protected override void Run()
    {
        panelLoader.SetBaseSceneObject(ContextView.Require<AvatarometerRootView>().panelLoaderObjectBase);
        avatarConfigurator.BindAvatar((IAvatarProxy)session.Player.Avatar);
        Dispatcher.Dispatch(AvatarometerEvents.ON_AVATAR_READY, avatarConfigurator.GetAvatar());
    }
}

/// <summary>Goes back to the lobby that the player came from, asking first when there are unsaved edits.</summary>
internal sealed class AvatarometerGoHomeCommand(
    INotificationPanelLauncher notificationPanelLauncher, IAvatarConfigurator avatarConfigurator, ISceneController sceneController)
    : RawCommand
{
    protected override void Run()
    {
        Retain();
        if (avatarConfigurator.HasAvatarChanged())
            notificationPanelLauncher.Confirm(Trans.Avatarometer.exit_notification_message, AcceptGoHome, CancelGoHome);
        else
            AcceptGoHome();
    }

    private void AcceptGoHome()
    {
        var lastScene = sceneController.SceneChangeInfo.LastScene;
        Log.Trace($"Accept Go Home: {lastScene} - {SceneController.SLOTS_SCENE_NAME}");
        if (lastScene == SceneController.SLOTS_SCENE_NAME)
            sceneController.GoToSlots();
        else
            sceneController.GoToHome();
        Release();
    }

    private void CancelGoHome() => Release();
}

/// <summary>Saves the avatar, now that its items are the player's.</summary>
internal sealed class AvatarometerOnValidPurchase(IAvatarConfigurator avatarConfigurator, ILoaderPanelLauncher loaderPanelLauncher)
    : RawCommand
{
    protected override void Run()
    {
        avatarConfigurator.SaveAvatar();
        loaderPanelLauncher.Hide();
    }
}

/// <summary>Gives the shop back to the player as it was.</summary>
internal sealed class AvatarometerOnErrorPurchase(ILoaderPanelLauncher loaderPanelLauncher) : RawCommand
{
    protected override void Run() => loaderPanelLauncher.Hide();
}
