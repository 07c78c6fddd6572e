/*
 * Registers what the store adds to the game: panel templates, shared services, views that belong
 * to the core, and the commands that run on events and server responses. Templates pair a panel
 * name with the function that builds it, so opening a panel by that name finds its layout.
 * Mediators of the shop, coin and VIP panels are mapped by the context loaders instead, for the
 * scenes that load them.
 */
using static Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Client.Store;

/// <summary>The catalogue, payments and adverts, with the panels that sell.</summary>
internal sealed class StoreModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        templates.Register(ShopHomeView.RESOURCES_NAME, ShopHomeLayout.Build);
        templates.Register(CoinPanelView.RESOURCES_NAME, CoinPanelLayout.Build);
        templates.Register(VipPanelView.RESOURCES_NAME, VipPanelLayout.Build);
        templates.Register(DesignPanelView.RESOURCES_NAME, DesignPanelLayout.Build);
        // One view type stands under two names, each with its own layout, so the name decides
        // which arrangement is built.
        templates.Register(DesignPanelView.RESOURCES_NAME_SECONDARY, DesignPanelLayout.BuildSecondary);
        templates.Register(PhrasePanelView.RESOURCES_NAME, PhrasePanelLayout.Build);
        templates.Register(PhraseSortPanelView.RESOURCES_NAME, PhraseSortPanelLayout.Build);
    }

    public override void LoadServices(CoreContext core)
    {
        core.Services.Shared<IProductManager, ProductManager>();

        // The one catalogue, the one that the game's configuration holds.
        core.Services.Value(core.Services.Get<ApplicationConfiguration>().ProductConfiguration, shared: true);
        core.Services.Shared<IProductCheckoutIdGenerator, ProductCheckoutIdGenerator>();
        core.Services.Shared<IDesignManager, DesignManager>();
        core.Services.Shared<IPhraseManager, PhraseManager>();
        core.Services.Shared<IProcessedPurchaseRepository, AndroidProcessedPurchaseRepository>();
        core.Services.Shared<IAppStore, PretendAppStore>();
        // Binds one implementation only: the web pays through WebPaymentManager and every other
        // platform through AndroidPaymentManager. The platform is read from a new PlatformInfo, so
        // this choice does not depend on a service being registered first.
        if (new PlatformInfo().IsWeb())
            core.Services.Shared<IPaymentManager, WebPaymentManager>();
        else
            core.Services.Shared<IPaymentManager, AndroidPaymentManager>();
        // Points the narrower interface at the manager bound above, so a product list set through
        // IPaymentConfigurable is the one that purchases look up. Bound to an instance of its own,
        // it would leave the payment manager's list empty.
        core.Services.Alias<IPaymentConfigurable, IPaymentManager>();
        core.Services.Shared<IAdsService, HouseAdverts>();
        core.Services.Shared<IAdsManager, AdsManager>();
        // Builds the payment manager with the game instead of at the first request, so it exists
        // before a panel asks for it.
        core.CreateAtStart<IPaymentManager>();
    }

    public override void LoadMediators(CoreContext core)
    {
        core.Mediators.Map<WebWaitPaymentView, WebWaitPaymentMediator>();
        core.Mediators.Map<WebPaymentButtonView, WebPaymentButtonMediator>();
        core.Mediators.Map<PurchaseDialogView, PurchaseDialogMediator>();
        core.Mediators.Map<HouseAdvertView, HouseAdvertMediator>();
    }

    public override IEnumerable<ISceneNode> CreateViews() =>
        [WebWaitPaymentLayout.Build(), PurchaseDialogView.Build(), HouseAdvertView.Build()];

    public override void LoadCommands(CoreContext core)
    {
        // PhrasePanelMediator redraws on two of these, CHANGE_PHRASE and PAYMENT_COMPLETED.
        core.Bridge(
            DesignEvents.CHANGE_DESIGN,
            PhraseEvents.CHANGE_PHRASE,
            PaymentEvent.PAYMENT_STARTED,
            PaymentEvent.PAYMENT_START_VALIDATED,
            PaymentEvent.PAYMENT_COMPLETED);

        // Switching a product on and switching it off share one command.
        core.Commands.Bind<OnUpdateActiveProductsRequestCommand>(ProductEvents.ACTIVATE_PRODUCT);
        core.Commands.Bind<OnUpdateActiveProductsRequestCommand>(ProductEvents.DEACTIVATE_PRODUCT);
        core.Commands.Bind<OnUpdateSortPhrasesRequestCommand>(CoreEvents.SESSION_PHRASES_ORDER_SAVED);
        core.Commands.Bind<SendGooglePlayFailedPurchaseCommand>(CoreEvents.ON_SESSION_LOGIN_COMPLETE);

        // The message names come from ExtensionRequestTypes through the static using.
        // APPLE_RESTORED_PURCHASE_REQUEST is bound as an incoming message like the others, despite
        // its name.
        core.BindResponse<OnCheckoutResponseCommand>(CHECKOUT_RESPONSE);
        core.BindResponse<OnVirtualStoreUpdatedRequestCommand>(VIRTUAL_STORE);
        core.BindResponse<OnGooglePlayPurchaseCommand>(ANDROID_PURCHASE_RESPONSE);
        core.BindResponse<OnPaymentCompletedResponseCommand>(PAYMENT_COMPLETED_RESPONSE);
        core.BindResponse<OnStartPaymentResponseCommand>(START_PAYMENT_RESPONSE);
        core.BindResponse<OnApplePurchaseCommand>(APPLE_PURCHASE_RESPONSE);
        core.BindResponse<OnAppleRestoredPurchaseCommand>(APPLE_RESTORED_PURCHASE_REQUEST);
        core.BindResponse<OnVipBonusDueSubsriptionUpdateCommand>(VIP_BONUS_DUE_SUBSCRIPTION_UPDATE);
        core.BindResponse<OnUserAdsInfoResponseCommand>(USER_ADS_DATA);
    }
}
