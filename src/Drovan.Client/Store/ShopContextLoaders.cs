namespace Drovan.Client.Store;

/// <summary>The shop's entrance, its designs and phrases, and the checkout.</summary>
internal sealed class ShopContextLoader : IContextLoader
{
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<ShopHomeView, ShopHomeMediator>();
        context.Mediators.Map<DesignPanelView, DesignPanelMediator>();
        context.Mediators.Map<DesignItemView, DesignItemMediator>();
        context.Mediators.Map<DesignItemPreviewView, DesignItemPreviewMediator>();
        context.Mediators.Map<DesignGameIconView, DesignGameIconMediator>();
        context.Mediators.Map<PhrasePanelView, PhrasePanelMediator>();
        context.Mediators.Map<PhraseItemView, PhraseItemMediator>();
        context.Mediators.Map<PhraseSortPanelView, PhraseSortPanelMediator>();
        context.Mediators.Map<PhraseSortItemView, PhraseSortItemMediator>();
    }

    public void LoadCommands(Context context) => context.Commands.Bind<OnCheckoutRequestCommand>(CoreEvents.CHECKOUT_CART);
}

/// <summary>The coin panel and the VIP panel. Each opens the other, so a scene that loads one gets both.</summary>
internal abstract class PaymentPanelsContextLoader : IContextLoader
{
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<CoinPanelView, CoinPanelMediator>();
        context.Mediators.Map<CoinShopPreviewView, CoinShopPreviewMediator>();
        context.Mediators.Map<VipPanelView, VipPanelMediator>();
        context.Mediators.Map<ExtraInfoVIPView, ExtraInfoVIPMediator>();
    }
}

/// <summary>For a scene that offers coins.</summary>
internal sealed class CoinPanelContextLoader : PaymentPanelsContextLoader;

/// <summary>For a scene that offers the subscriptions.</summary>
internal sealed class VipPanelContextLoader : PaymentPanelsContextLoader;

/// <summary>The collectible book.</summary>
internal sealed class CollectibleContextLoader : IContextLoader
{
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<CollectibleBookView, CollectibleBookMediator>();
        context.Mediators.Map<CollectibleView, CollectibleMediator>();
    }
}
