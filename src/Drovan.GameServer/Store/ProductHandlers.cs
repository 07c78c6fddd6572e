namespace Drovan.GameServer.Store;

/// <summary>Buying with coins, switching products on, and telling a client what its player owns.</summary>
internal sealed class ProductHandlers(PriceList priceList, Inventory inventory, PlayerRecords records) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.VIRTUAL_STORE,
            (user, _) => user.Send(Codes.VIRTUAL_STORE, new WireObject { ["store"] = priceList.OffersJson }));
        routes.ForAccounts(Codes.CHECKOUT_REQUEST, Checkout);
        routes.ForAccounts(Codes.UPDATE_ACTIVE_PRODUCT_REQUEST,
            (user, request) => inventory.SetActive(user.Account, request.GetTexts("A")));
        hooks.LoginResult += AddProducts;
        hooks.PlayerSync += (user, answer) => answer["B"] = inventory.OwnedJson(user.Id);
    }

    private void Checkout(SignedInUser user, WireObject request)
    {
        var isBought = inventory.TryBuy(user.Account, request.GetTexts("a"));
        user.Send(Codes.CHECKOUT_RESPONSE, isBought
            ? new WireObject { ["A"] = true, ["B"] = records.JsonOf(user.Account), ["C"] = inventory.OwnedJson(user.Id) }
            : new WireObject { ["A"] = false });
    }

    private void AddProducts(ZoneUser user, JsonObject result)
    {
        if (user is not SignedInUser { Account: var account })
            return;

        result["products"] = inventory.OwnedJson(account.Id);
        result["activeProducts"] = JsonSerializer.SerializeToNode(inventory.ActiveOf(account).Select(product => product.CheckoutId));
    }
}
