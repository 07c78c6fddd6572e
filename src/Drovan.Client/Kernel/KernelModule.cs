/*
 * Registers the kernel's services, maps views to mediators and creates views that do the work.
 * Some services only dispatch an event, which a mediator hands to its view: HttpGateaway raises
 * REQUEST_GET_HTTP, HttpGateawayMediator receives it and HttpGateawayView does the transfer. Such
 * a chain needs its service, mapping and view, so its entries in the three methods must change
 * together.
 */
namespace Drovan.Client.Kernel;

/// <summary>The game's configuration, platform facts, sound, asset packages, HTTP and analytics.</summary>
internal sealed class KernelModule : CoreModule
{
    public override void LoadServices(CoreContext core)
    {
        core.Services.Shared<ApplicationConfiguration, ConfigGame>();
        core.Services.Transient<IZoneConfiguration, ZoneConfiguration>(shared: true);
        core.Services.Shared<IVenueFactory, VenueFactory>();
        core.Services.Shared<IVenueValidator, VenueValidator>();
        core.Services.Shared<ISerializer, Serializer>();
        core.Services.Shared<ILanguageNormalizer, LanguageNormalizer>();
        core.Services.Shared<IDeviceFactory, DeviceFactory>();
        core.Services.Shared<IPlatformInfo, PlatformInfo>();
        core.Services.Shared<ScreenInfo>();
        core.Services.Shared<IFXManager, FXManager>();
        core.Services.Shared<IHttpGateaway, HttpGateaway>();
        core.Services.Shared<IAnalyticsService, LocalAnalytics>();
        core.Services.Shared<IAnalyticsManager, AnalyticsManager>();
        LoadPackageServices(core);
    }

    public override void LoadMediators(CoreContext core)
    {
        core.Mediators.Map<AssetsBundleDownloaderView, AssetsBundleDownloaderMediator>();
        core.Mediators.Map<AssetsBundleLoaderView, AssetsBundleLoaderMediator>();
        core.Mediators.Map<AssetContainerView, AssetContainerMediator>();
        // CreateViews makes no AtlasStorageView, so this mapping serves instances created
        // elsewhere.
        core.Mediators.Map<AtlasStorageView, AtlasStorageMediator>();
        core.Mediators.Map<FXView, FXMediator>();
        core.Mediators.Map<MusicView, MusicMediator>();
        core.Mediators.Map<HttpGateawayView, HttpGateawayMediator>();
    }

    /// <summary>
    /// The package downloader, the package loader and the HTTP view run their work as routines of
    /// their own, so requests go unanswered without them.
    /// </summary>
    public override IEnumerable<ISceneNode> CreateViews() =>
    [
        SceneObject.Create<AssetsBundleDownloaderView>("Package Downloader"),
        SceneObject.Create<AssetsBundleLoaderView>("Package Loader"),
        SceneObject.Create<AssetContainerView>("Asset Container"),
        SceneObject.Create<FXView>("Effects"),
        SceneObject.Create<MusicView>("Music"),
        SceneObject.Create<HttpGateawayView>("Http"),
    ];

    private static void LoadPackageServices(CoreContext core)
    {
        core.Services.Shared<IAssetsBundleManager, AssetsBundleManager>();
        // Requesters use the manager interface, while the downloader and loader report through
        // this one. Both must lead to one object: a second would hold its own wrapper list, find
        // no match for a report and leave the callbacks waiting.
        core.Services.Alias<IAssetsBundleAggregator, IAssetsBundleManager>();
        core.Services.Shared<IAssetsLoaderResolver, AssetsLoaderResolver>();
        core.Services.Shared<AssetContainer>();
        ShareFromStart<DownloadFailureNotice>(core);
        ShareFromStart<GameAssetLoader>(core);
        ShareFromStart<CustomMatchAssetLoader>(core);
        ShareFromStart<CustomVenuesAssetLoader>(core);
        ShareFromStart<ResyncronizeAssetLoader>(core);
        ShareFromStart<AvatarAssetLoader>(core);
        ShareFromStart<SlotsHomeAssetLoader>(core);
    }

    /// <summary>
    /// Registers T as shared and has it created at start, for classes that must exist before anyone
    /// asks for them.
    /// </summary>
    private static void ShareFromStart<T>(CoreContext core) where T : class
    {
        core.Services.Shared<T>();
        core.CreateAtStart<T>();
    }
}
