using static Drovan.Client.Shell.SceneController;

namespace Drovan.Client.Kernel;

/// <summary>Tells the player of failed downloads and offers to try again; several failures share one question.</summary>
internal sealed class DownloadFailureNotice(
    IEventDispatcher dispatcher, INotificationPanelLauncher notifications, ISceneController scenes,
    SceneTransitionService curtain, ILoaderPanelLauncher loader, GameHost host)
{
    /// <summary>Asked for again with every connection.</summary>
    private const string FlagsPackage = "flags" + AssetsBundleManager.ASSETBUNDLE_EXTENSION;

    private readonly List<Action> retries = [];

    private string Scene => host.Scenes.Current;

    /// <summary>A server that is out of reach is reported by the reconnection screen.</summary>
    private bool IsConnecting => Scene is "" or SETATLAS_SCENE_NAME or RESCONNECTION_SCENE_NAME;

    private bool SceneNeedsItsPackages => Scene is TRANSITION_SCENE_NAME or AVATAROMETER_SCENE_NAME or MOREGAMES_SCENE_NAME
        || Scene.StartsWith(SLOTS_SCENE_PREFIX, StringComparison.Ordinal);

    [PostConstruct]
    public void Listen()
    {
        dispatcher.AddListener<AssetsBundleFailedEvent>(AssetsEvents.ASSET_BUNDLE_FAILED, OnFailed);
        dispatcher.AddListener(CoreEvents.EXIT_SCENE, Withdraw);
    }

    private void OnFailed(AssetsBundleFailedEvent failure)
    {
        if (failure.AssetBundleName == FlagsPackage || IsConnecting)
            return;
        retries.Add(failure.Retry);
        loader.Hide();
        curtain.HideProgressBar();
        curtain.OpenAnimation();
        notifications.Confirm(Trans.Notifications.download_failed, Retry, GiveUp);
    }

    private void Retry()
    {
        if (Scene == TRANSITION_SCENE_NAME)
            curtain.CloseAnimation();
        var again = retries.ToList();
        retries.Clear();
        again.ForEach(retry => retry());
    }

    private void GiveUp()
    {
        if (retries.Count > 0 && SceneNeedsItsPackages)
            scenes.GoToHome();
        retries.Clear();
    }

    /// <summary>The question belongs to the scene that is being left.</summary>
    private void Withdraw()
    {
        if (retries.Count == 0)
            return;
        retries.Clear();
        notifications.ForceCancelConfirm();
    }
}
