namespace Drovan.Client.Kernel;

/// <summary>The pictures and atlases that start-up finds and later scenes use.</summary>
internal sealed class AssetContainer
{
    public Artwork? GameHomeBackground { get; set; }

    public Atlas? storeButtons { get; set; }

    public int StoreAtlasCount { get; set; }

    public Atlas? flagAtlasReference { get; set; }

    public Atlas? gameAtlas { get; set; }

    public bool isHomeLogoLoaded { get; set; }
}

/// <summary>Hands the reference atlas of the flags to the container.</summary>
internal sealed class AssetContainerView : EventView
{
    [Inject] public AssetContainer assetContainer { get; set; } = null!;

    public Atlas flagAtlasReference { get; init; } = ReferenceAtlases.Flags;

    public void Init() => assetContainer.flagAtlasReference = flagAtlasReference;
}

internal sealed class AssetContainerMediator : Mediator<AssetContainerView>
{
    protected override void OnRegister() => View.Init();
}
