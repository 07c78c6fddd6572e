namespace Drovan.Client.Shell;

/// <summary>Fetches the country flags, and asks again with every connection in case the server was out of reach before.</summary>
internal sealed class FlagsLoader(IAssetsBundleManager assetsBundleManager, ApplicationConfiguration appConfig, IEventDispatcher dispatcher)
{
    private const string Package = "flags";
    private const string AtlasName = "sd-core-flags";

    public IAssetsBundleWrapper Load() => assetsBundleManager.LoadAssetBundle(Package, appConfig.AppCacheVersion, OnFlagAtlasReady);

    private static void OnFlagAtlasReady(IAssetsBundleWrapper package) =>
        ReferenceAtlases.Flags.Replacement = package.GetAsset<Atlas>(AtlasName);

    [PostConstruct]
    private void WatchConnections() => dispatcher.AddListener(CoreEvents.ON_CONNECTION, () =>
    {
        if (ReferenceAtlases.Flags.Replacement is null)
            Load();
    });
}
