namespace Drovan.Client.Match;

/// <summary>The match scene waits for the package of the player's table design.</summary>
internal sealed class GameAssetLoader(IDesignManager designManager) : AbstractAssetsLoaderHandle
{
    protected override string SceneNameToHandle => SceneController.MATCH_SCENE_NAME;

    protected override IAssetsBundleWrapper Resolve() =>
        assetsBundleManager.LoadAssetBundle(designManager.GetActiveDesign().Name, appConfig.AppCacheVersion, DesignReady);

    private void DesignReady(IAssetsBundleWrapper wrapper) => ExecuteCallback();
}
