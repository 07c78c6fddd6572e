/*
 * Wires the avatar scene together: which services its views share, which mediator serves which
 * view, and which command answers which event. The START event runs the command that binds the
 * player's avatar and dispatches ON_AVATAR_READY, from which the category buttons are set up.
 * After that, views and commands meet only through dispatched events and the two shared services.
 */
namespace Drovan.Client.Avatars;

/// <summary>The root of the avatar scene.</summary>
internal sealed class AvatarometerRootView : ContextViewBase<AvatarometerContext>
{
    public SceneObject panelLoaderObjectBase = null!;
}

/// <summary>The avatar editor and its shop, with the panels that sell what a purchase may lack.</summary>
internal sealed class AvatarometerContext : MVCSContextBase
{
    protected override IEnumerable<IContextLoader> SetupLoaders() =>
    [
        new VipPanelContextLoader(),
        new ChallengeContextLoader(),
        new CoinPanelContextLoader(),
    ];

    protected override void MapServices()
    {
        // Both must be single instances: the menu, the swatches and the save button have to see
        // the same working copy, and the wardrobe flag set by the menu has to be the one that
        // others read.
        Services.Singleton<IAvatarConfigurator, AvatarConfigurator>();
        Services.Singleton<IAvatarConfiguratorViewState, AvatarConfiguratorViewState>();
    }

    protected override void MapMediators()
    {
        Mediators.Map<ScrollAvatarometerCategoryView, ScrollAvatarometerCategoryMediator>();
        Mediators.Map<ScrollAvatarometerColorView, ScrollAvatarometerColorMediator>();
        Mediators.Map<AvatarDisplayView, AvatarDisplayMediator>();
        Mediators.Map<OffsetScrollColorView, OffsetScrollColorMediator>();
        Mediators.Map<OffsetScrollItemView, OffsetScrollItemMediator>();
        Mediators.Map<AvatarConfiguratorView, AvatarConfiguratorMediator>();
        Mediators.Map<AvatarOffsetView, AvatarOffsetMediator>();
        Mediators.Map<OffsetScrollCategoryView, OffsetScrollCategoryMediator>();
        Mediators.Map<AvatarOptionsView, AvatarOptionsMediator>();
        Mediators.Map<ExitButtonView, ExitButtonMediator>();
        Mediators.Map<OptionsButtonView, OptionsButtonMediator>();
        Mediators.Map<AvatarSaveButtonView, AvatarSaveButtonMediator>();
        Mediators.Map<ScrollAvatarometerSelectedItemView, ScrollAvatarometerSelectedItemMediator>();
        Mediators.Map<AvatarSelectedItemsPanelView, AvatarSelectedItemsPanelMediator>();
        Mediators.Map<ScrollAvatarShopItemView, ScrollAvatarShopItemMediator>();
        Mediators.Map<AvatarShopView, AvatarShopMediator>();
        Mediators.Map<AvatarResumeOrderView, AvatarResumeOrderMediator>();
        Mediators.Map<PurchaseCompletePanelView, PurchaseCompletePanelMediator>();
        Mediators.Map<AvatarShopContainerView, AvatarShopContainerMediator>();
        Mediators.Map<AvatarAtlasLoaderView, AvatarAtlasLoaderMediator>();
    }

    protected override void MapCommands()
    {
        // Bound for a single run, because the command binds the saved avatar again, and a second
        // run would replace the working copy and its edits.
        Commands.Bind<AvatarometerStartCommand>(ContextEvent.START).Once();
        Commands.Bind<OnAvatarSaveRequestCommand>(CoreEvents.AVATAR_SAVED);
        Commands.Bind<OnCheckoutRequestCommand>(CoreEvents.CHECKOUT_CART);
        Commands.Bind<AvatarometerGoHomeCommand>(CoreEvents.ON_EXIT);
        // Either outcome of a purchase hides the loader panel, but only the valid one saves the
        // avatar first.
        Commands.Bind<AvatarometerOnValidPurchase>(CoreEvents.VALID_VIRTUAL_PURCHASE);
        Commands.Bind<AvatarometerOnErrorPurchase>(CoreEvents.ERROR_VIRTUAL_PURCHASE);
    }
}
