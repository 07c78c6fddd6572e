/*
 * Exercises the package manager and the scene resolver against a fake web that answers with one
 * real package file. The constructor binds the services, starts the downloader and loader views
 * and sets the server's cache version. Load asks for a package and counts its callback in a shared
 * counter, while Frames lets the downloads move on. Because that counter adds up over a whole
 * test, an expected number includes the earlier steps.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;

namespace Drovan.Tests.Client.Kernel;

public sealed class PackageTests : IDisposable
{
    /// <summary>
    /// Frames that let a download finish and its callbacks run; the tests need no exact number.
    /// </summary>
    private const int Enough = 6;
    private static readonly byte[] Flags = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "packages", "flags.data"));

    /// <summary>
    /// Any address gets the same bytes, so a package of any name can be loaded.
    /// </summary>
    private readonly BareGame game = new() { Web = _ => Flags };
    private readonly Context core;
    private readonly IAssetsBundleManager packages;
    private readonly ApplicationConfiguration config;
    private int calls;

    public PackageTests()
    {
        core = game.Start(
            context =>
            {
                context.Services.Shared<ApplicationConfiguration, ConfigGame>();
                context.Services.Shared<IServerConfig, ServerConfig>();
                context.Services.Shared<LocalStoreDriver, EngineLocalStoreDriver>();
                context.Services.Shared<IAssetsBundleManager, AssetsBundleManager>();
                // Both interfaces must lead to the same manager, or packages added through one
                // would be unknown to the other.
                context.Services.Alias<IAssetsBundleAggregator, IAssetsBundleManager>();
                context.Services.Shared<IAssetsLoaderResolver, AssetsLoaderResolver>();
                context.Mediators.Map<AssetsBundleDownloaderView, AssetsBundleDownloaderMediator>();
                context.Mediators.Map<AssetsBundleLoaderView, AssetsBundleLoaderMediator>();
            },
            SceneObject.Create<AssetsBundleDownloaderView>("Downloader"),
            SceneObject.Create<AssetsBundleLoaderView>("Loader"));
        packages = core.Services.Get<IAssetsBundleManager>();
        config = core.Services.Get<ApplicationConfiguration>();
        // This number becomes part of a package's identity, as in "flags.data|20010".
        config.AppCacheServerVersion = 20010;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Everyone_who_asks_shares_one_download_and_is_called_once()
    {
        var wrapper = Load("flags");
        // The extension is optional: both spellings give the same wrapper, and both callbacks are
        // kept.
        Assert.Same(wrapper, Load("flags.data"));
        Assert.Null(wrapper.GetAsset<Atlas>("sd-core-flags"));

        game.Frames(Enough);

        Assert.Equal((2, "flags.data|20010", 1f), (calls, wrapper.Id, wrapper.Progress()));
        Assert.True(wrapper.GetAsset<Atlas>("sd-core-flags")?.Has("FR"));
        // A finished package calls back at once, without a frame and without a second request.
        Load("flags");
        Assert.Equal(3, calls);
        Assert.Equal("/assetsBundles/2026.1/drv/Android/flags.data", Assert.Single(game.Requests).AbsolutePath);
    }

    [Fact]
    public void A_new_assets_version_empties_the_cache_and_restarts_what_was_on_its_way()
    {
        Load("flags");
        game.Frames(Enough);
        Assert.True(packages.isCached("flags", 0));
        var overtaken = Load("other");

        // The other package is still loading when the version changes; no frame has run since it
        // was asked for.
        config.AppCacheServerVersion = 20011;
        game.Frames(Enough);

        Assert.False(game.Host.Packages.IsCached("flags.data", 20010));
        Assert.Equal("20011", game.Host.Preferences.Get("current_cache_version"));
        // Two callbacks, one for each package. Three requests: flags, other under the old version,
        // and other again under the new one. The wrapper handed out earlier stays valid and takes
        // the new identity.
        Assert.Equal((2, "other.data|20011", 3), (calls, overtaken.Id, game.Requests.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_or_damaged_download_is_forgotten_and_can_be_repeated(bool damaged)
    {
        var failures = new List<AssetsBundleFailedEvent>();
        core.Dispatcher.AddListener<AssetsBundleFailedEvent>(AssetsEvents.ASSET_BUNDLE_FAILED, failures.Add);
        // Damage means the last 100 bytes are missing; failure means the web answers "not found".
        game.Web = _ => damaged ? Flags[..^100] : null;
        var wrapper = Load("flags");
        game.Frames(Enough);
        Assert.Contains("/Android/flags.data", wrapper.Error, StringComparison.Ordinal);
        // A failure does not run the load callback, and nothing stays in the cache.
        Assert.Equal((0, false), (calls, packages.isCached("flags", 0)));

        game.Web = _ => Flags;
        Assert.Single(failures).Retry();
        game.Frames(Enough);

        // The retry works on the same wrapper: its error is cleared, and the callback from the
        // first request now runs once.
        Assert.Equal((1, true, null), (calls, wrapper.IsDone(), wrapper.Error));
    }

    [Fact]
    public void A_scene_waits_until_all_its_packages_are_cached()
    {
        var resolver = core.Services.Get<IAssetsLoaderResolver>();
        core.Services.Create<SlotsHomeAssetLoader>();
        // A scene without a loader has nothing to wait for, so it gives no wrapper and its
        // callback runs at once.
        Assert.Null(resolver.Resolve("Home", () => calls++));

        var first = resolver.Resolve("SlotsHome", () => calls++);
        // The one call belongs to "Home"; "SlotsHome" is still waiting.
        Assert.Equal(1, calls);
        game.Frames(Enough);
        Assert.Equal(2, calls);
        // The callback has run, but the scene's sound package is not cached yet, so the same
        // wrapper is returned and not a completed one.
        Assert.Same(first, resolver.Resolve("SlotsHome", () => { }));

        packages.LoadAssetBundle("slots-home-sound", 0, null);
        game.Frames(Enough);
        // With the sound package cached as well, the answer is complete and the callback runs
        // without another frame.
        Assert.IsType<CompletedAssetsBundleWrapper>(resolver.Resolve("SlotsHome", () => calls++));
        Assert.Equal(3, calls);
    }

    private IAssetsBundleWrapper Load(string name) => packages.LoadAssetBundle(name, 0, _ => calls++);
}
