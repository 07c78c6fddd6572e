namespace Drovan.Client.Kernel;

/// <summary>Points the layout atlas at the player's table design. A scene that draws the table carries one.</summary>
internal sealed class AtlasStorageView : View
{
    [Inject] public IDesignManager designManager { get; set; } = null!;

    [Inject] public IAssetsBundleManager assetsBundleManager { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    public Atlas layoutReferenceAtlas { get; init; } = ReferenceAtlases.Layout;

    public void Init() => ChangeDesign();

    public void ChangeDesign()
    {
        var design = designManager.GetActiveDesign().Name;
        assetsBundleManager.LoadAssetBundle(design, appConfig.AppCacheVersion, package =>
        {
            // A slow download must not replace a design that was chosen after it.
            if (designManager.GetActiveDesign().Name == design)
                layoutReferenceAtlas.Replacement = package.GetAsset<Atlas>(design);
        });
    }
}

internal sealed class AtlasStorageMediator : Mediator<AtlasStorageView>
{
    protected override void OnRegister() => View.Init();
}
