namespace Drovan.Client.Kernel;

internal interface IAssetsLoaderResolver
{
    /// <summary>Loads a scene's packages and answers the one to watch. A scene that needs none is called back at once.</summary>
    IAssetsBundleWrapper? Resolve(string sceneName, VoidCallback callback);

    bool HasToResolveScene(string sceneName);

    void AddHandle(AbstractAssetsLoaderHandle handle);
}

/// <summary>Knows which scenes need packages before they open.</summary>
internal sealed class AssetsLoaderResolver : IAssetsLoaderResolver
{
    private readonly HashSet<AbstractAssetsLoaderHandle> handles = [];

    public IAssetsBundleWrapper? Resolve(string sceneName, VoidCallback callback)
    {
        if (HandleOf(sceneName) is { } handle)
            return handle.ResolveScene(callback);
        callback();
        return null;
    }

    public bool HasToResolveScene(string sceneName) => HandleOf(sceneName) is not null;

    public void AddHandle(AbstractAssetsLoaderHandle handle) => handles.Add(handle);

    private AbstractAssetsLoaderHandle? HandleOf(string sceneName) => handles.FirstOrDefault(handle => handle.CanResolve(sceneName));
}
