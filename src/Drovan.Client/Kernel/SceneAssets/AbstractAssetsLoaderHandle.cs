namespace Drovan.Client.Kernel;

internal interface IAssetsLoaderHandle
{
    bool CanResolve(string sceneName);

    IAssetsBundleWrapper ResolveScene(VoidCallback? callback);
}

/// <summary>Loads the packages of one scene for one waiting caller. It joins the resolver when it is created.</summary>
internal abstract class AbstractAssetsLoaderHandle : IAssetsLoaderHandle
{
    [Inject] public IAssetsLoaderResolver assetsLoaderResolver { get; set; } = null!;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    protected VoidCallback? callback { get; private set; }

    protected abstract string SceneNameToHandle { get; }

    [PostConstruct]
    public void RegisterResolver() => assetsLoaderResolver.AddHandle(this);

    public bool CanResolve(string sceneName) => sceneName == SceneNameToHandle;

    public IAssetsBundleWrapper ResolveScene(VoidCallback? callback)
    {
        this.callback = callback;
        return Resolve();
    }

    protected abstract IAssetsBundleWrapper Resolve();

    protected void ExecuteCallback()
    {
        var waiting = callback;
        callback = null;
        waiting?.Invoke();
    }

    /// <summary>For a scene that loads its packages itself: waits for the first, unless all are cached.</summary>
    protected IAssetsBundleWrapper DownloadUnlessCached(params string[] packages)
    {
        var version = appConfig.AppCacheVersion;
        if (!packages.All(package => assetsBundleManager.isCached(package, version)))
            return assetsBundleManager.LoadAssetBundle(packages[0], version, _ => ExecuteCallback());
        ExecuteCallback();
        return new CompletedAssetsBundleWrapper(packages[0], version);
    }
}
