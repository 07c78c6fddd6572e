namespace Drovan.Client.Avatars;

/// <summary>The grid of the item panel: columns of three, filled from the top.</summary>
internal sealed class ScrollAvatarometerSelectedItemView() : AvatarItemListView("Scroll Product View")
{
    public const int ROWS = 3;

    /// <summary>From one cell's middle to the next.</summary>
    public const float DISTANCE_X = 118;
    public const float DISTANCE_Y = 148;

    /// <summary>Shown in place of the cells when the wardrobe holds nothing of the category.</summary>
    public SceneObject emptyState = null!;

    private AvatarConfigurationBase avatarConfig = null!;

    [Inject] public IAvatarConfiguratorViewState avatarConfiguratorViewState { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    public void Init() => avatarConfig = avatarConfigurator.avatarConfiguration;

    public void RenderSelectedItems()
    {
        products =
        [
            .. avatarConfigurator.GetAvatar().GetComponents()
                .Where(worn => worn.Type != AvatarTypes.BACKGROUND)
                .Select(worn => avatarConfig.GetComponent(worn.Type, worn.Id))
                .OfType<IAvatarProduct>(),
        ];
        Render();
        emptyState.Active = false;
    }

    /// <summary>With the wardrobe chosen in the menu, only the items the player may wear without buying them.</summary>
    public void RenderCategoryItems(string category)
    {
        products =
        [
            .. avatarConfig.GetComponentsFor(category, avatarConfigurator.GetAvatar().Sex)
                .Where(product => !avatarConfiguratorViewState.IsMyClosetFilterActive() || InWardrobe(product)),
        ];
        Render();
        emptyState.Active = products.Count == 0;
    }

    /// <summary>Orders the items as the catalogue would for the avatar's sex. The listings keep the server's order instead.</summary>
    public void SortProducts() => products =
    [
        .. products
            .OrderBy(product => avatarConfig.GetProductPosition(product, avatarConfigurator.GetAvatar().Sex))
            .ThenBy(product => avatarConfig.GetProductPosition(product, new Man())),
    ];

    private bool InWardrobe(IAvatarProduct product) => session.Player.IsPremium() || product.IsPlayerAvailable(session.Player);

    protected override OffsetScrollItemView Place(OffsetScrollItemView cell, int index) =>
        cell.At(((index / ROWS) - 1) * DISTANCE_X, (1 - (index % ROWS)) * DISTANCE_Y);
}

internal sealed class ScrollAvatarometerSelectedItemMediator : Mediator<ScrollAvatarometerSelectedItemView>
{
    protected override void OnRegister() => View.Init();
}
