/*
 * Keeps products in step with the server in both directions. Checkout answers update the session's
 * player and the purchase status, and store updates change prices, VIP flags and order in the
 * catalogue. Going out are the active products, the active designs and the phrase order.
 */
namespace Drovan.Client.Server;

/// <summary>Takes the new balance and possessions from a checkout's answer and tells the buying view how it ended.</summary>
internal sealed class OnCheckoutResponseCommand(
    ISession session, ISerializer serializer, IPlayerFactory playerFactory, IProductManager productManager)
    : ResponseCommand<CheckoutResponse>
{
    protected override void Run(CheckoutResponse response)
    {
        // The player may have signed out while the answer was on its way; the code below needs
        // session.Player, so the answer is then ignored and neither event is raised.
        if (!session.HasSession())
            return;
        if (!response.IsCheckoutOk())
        {
            Dispatcher.Dispatch(CoreEvents.ERROR_VIRTUAL_PURCHASE);
            return;
        }

        // The current player is passed along with the received record to build the new one. Saving
        // comes before the success event, so its listeners find the new balance in the session.
        session.SavePlayer(playerFactory.CreateSessionPlayer(serializer.Deserialize<PlayerDto>(response.PlayerData ?? "")!, session.Player));
        productManager.UpdateProductBuyStatus(serializer.Deserialize<List<FamilyProductDto>>(response.ProductsData ?? "") ?? []);
        Dispatcher.Dispatch(CoreEvents.VALID_VIRTUAL_PURCHASE);
    }
}

/// <summary>Reports the active products to the server, and the active designs to the other players.</summary>
internal sealed class OnUpdateActiveProductsRequestCommand(
    IProductManager productManager, IDesignManager designManager, IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run()
    {
        // Uses the same checkout ids as a cart does, so the server sees a product named alike in
        // both requests.
        var active = productManager.FindActiveProducts().ConvertAll(productManager.GenerateCheckoutId);
        serverMediator.RequestUpdateActiveProducts(new UpdateActiveProductRequest(active));
        // Designs travel as user variables, apart from the product list; the secondary one is sent
        // only when there is one.
        serverMediator.UpdateUserVariable(UserVariables.DESIGN, designManager.GetActiveDesign().Name);
        if (designManager.GetActiveSecondaryDesign() is { } secondary)
            serverMediator.UpdateUserVariable(UserVariables.SECONDARY_DESIGN, secondary.Name);
    }
}

/// <summary>Sends the player's phrase order to the server.</summary>
internal sealed class OnUpdateSortPhrasesRequestCommand(IPhraseManager phraseManager, IGameServerMediator serverMediator) : RawCommand
{
    protected override void Run() =>
        serverMediator.RequestUpdateSortPhrases(new UpdateSortPhrasesRequest(phraseManager.SerializeSortActivePhrases()));
}

/// <summary>Takes sale prices, VIP flags and the display order from the server.</summary>
internal sealed class OnVirtualStoreUpdatedRequestCommand(ApplicationConfiguration appConfig, ISerializer serializer)
    : ResponseCommand<VirtualStoreResponse>
{
    protected override void Run(VirtualStoreResponse response)
    {
        var catalogue = appConfig.ProductConfiguration;
        // An offer list that reads as null counts as empty and leaves the catalogue as it is.
        foreach (var family in serializer.Deserialize<List<StoreFamilyDto>>(response.Offers) ?? [])
        {
            foreach (var category in family.categories)
            {
                foreach (var product in category.products)
                {
                    catalogue.UpdateProductSaleAmount(family.name, category.name, product.name, product.saleAmount);
                    catalogue.UpdateProductIsVip(family.name, category.name, product.name, product.isVip);
                }

                // The order is that of the server's list: if it sends B before A, the names are
                // passed as B, A. This runs once per category, after its prices and flags are set.
                catalogue.SortProducts(family.name, category.name, category.products.ConvertAll(product => product.name));
            }
        }
    }
}
