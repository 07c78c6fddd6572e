namespace Drovan.Client.Kernel;

/// <summary>Tells the player of failed downloads and offers to try again; several failures share one question.</summary>
internal sealed class DownloadFailureNotice(
    IEventDispatcher dispatcher, INotificationPanelLauncher notifications, ISceneController scenes,
    SceneTransitionService curtain, ILoaderPanelLauncher loader, GameHost host)
{
    /// <summary>Fetched before the first connection, whose own failure screen speaks for it.</summary>
    private const string FlagsPackage = "flags" + AssetsBundleManager.ASSETBUNDLE_EXTENSION;

    private readonly List<Action> retries = [];

    /// <summary>The scene was waiting behind the curtain, and is of no use without the packages.</summary>
    private bool sceneIsHeldUp;

    [PostConstruct]
    public void Listen()
    {
        dispatcher.AddListener<AssetsBundleFailedEvent>(AssetsEvents.ASSET_BUNDLE_FAILED, OnFailed);
        dispatcher.AddListener(CoreEvents.PRE_EXIT_SCENE, Forget);
    }

    private void OnFailed(AssetsBundleFailedEvent failure)
    {
        if (failure.AssetBundleName == FlagsPackage)
            return;
        retries.Add(failure.Retry);
        sceneIsHeldUp |= host.Scenes.Current == SceneController.TRANSITION_SCENE_NAME;
        loader.Hide();
        curtain.HideProgressBar();
        curtain.OpenAnimation();
        notifications.Confirm(Trans.Notifications.download_failed, Retry, GiveUp);
    }

    private void Retry()
    {
        if (sceneIsHeldUp)
            curtain.CloseAnimation();
        var again = retries.ToList();
        Forget();
        again.ForEach(retry => retry());
    }

    private void GiveUp()
    {
        if (sceneIsHeldUp)
            scenes.GoToHome();
        Forget();
    }

    private void Forget()
    {
        retries.Clear();
        sceneIsHeldUp = false;
    }
}
