namespace Drovan.Client.Server;

/// <summary>Tells the player that a list is full. Only the lobby has the VIP shop, so only there is it offered.</summary>
internal abstract class ListFullCommand(string offerTerm, string noticeTerm) : RawCommand
{
    [Inject] public ISceneController sceneController { get; set; } = null!;
    [Inject] public INotificationPanelLauncher notifications { get; set; } = null!;
    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    protected sealed override void Run()
    {
        if (sceneController.IsCurrentScene(SceneController.HOME_SCENE_NAME))
            notifications.Confirm(Trans.Get(offerTerm), () => panelLoader.Go(new DefaultPanelLoaderModel(ShopPanels.Vip), false));
        else
            notifications.Toast(Trans.Get(noticeTerm));
    }
}

internal sealed class OnMaxFriendsReachedCommand()
    : ListFullCommand(Terms.UserProfile.max_friends_reached, Terms.UserProfile.max_friends_reached_toast);

internal sealed class OnMaxBlockReachedCommand()
    : ListFullCommand(Terms.UserProfile.max_blocked_reach, Terms.UserProfile.max_blocked_reach_toast);
