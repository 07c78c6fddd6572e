namespace Drovan.Client.Avatars;

/// <summary>Points the miniature atlases at their package, which the way into the scene has normally cached.</summary>
internal sealed class AvatarAtlasLoaderView : View
{
    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    public void Init() => assetsBundleManager.LoadAssetBundle(AvatarGrid.MiniaturePackage, appConfig.AppCacheVersion, wrapper =>
    {
        foreach (var reference in AvatarAtlases.Current.Miniatures)
            reference.Replacement = wrapper.GetAsset<Atlas>(reference.Name);
    });
}

internal sealed class AvatarAtlasLoaderMediator : Mediator<AvatarAtlasLoaderView>
{
    protected override void OnRegister() => View.Init();
}
