namespace Drovan.Client.Kernel;

/// <summary>The avatar editor waits for the miniatures of its items.</summary>
internal sealed class AvatarAssetLoader : AbstractAssetsLoaderHandle
{
    public const string Package = AvatarGrid.MiniaturePackage;

    protected override string SceneNameToHandle => SceneController.AVATAROMETER_SCENE_NAME;

    protected override IAssetsBundleWrapper Resolve() => DownloadUnlessCached(Package);
}

/// <summary>The slots lobby waits for its pictures; it asks for its sounds itself.</summary>
internal sealed class SlotsHomeAssetLoader : AbstractAssetsLoaderHandle
{
    public const string Package = "slots-home";
    public const string SoundPackage = "slots-home-sound";

    protected override string SceneNameToHandle => SceneController.SLOTS_SCENE_NAME;

    protected override IAssetsBundleWrapper Resolve() => DownloadUnlessCached(Package, SoundPackage);
}

/// <summary>A scene that leads to a match waits for the same packages as the match.</summary>
internal abstract class BeforeMatchAssetLoader(GameAssetLoader gameAssetLoader, string sceneName) : AbstractAssetsLoaderHandle
{
    protected override string SceneNameToHandle => sceneName;

    protected override IAssetsBundleWrapper Resolve() => gameAssetLoader.ResolveScene(ExecuteCallback);
}

internal sealed class CustomMatchAssetLoader(GameAssetLoader game)
    : BeforeMatchAssetLoader(game, SceneController.CUSTOM_MATCH_SCENE_NAME);

internal sealed class CustomVenuesAssetLoader(GameAssetLoader game)
    : BeforeMatchAssetLoader(game, SceneController.CUSTOM_VENUE_SCENE_NAME);

internal sealed class ResyncronizeAssetLoader(GameAssetLoader game)
    : BeforeMatchAssetLoader(game, SceneController.RESYNCRONIZER_SCENE_NAME);
