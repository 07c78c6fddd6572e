/*
 * Connects the price list and the inventory to the client's store messages. Offers go to anyone as
 * ready-made text, while buying and switching products on need an account. Owned products reach
 * the client by three ways, all through the inventory's OwnedJson: the checkout answer, the login
 * result and the player sync.
 */
using Drovan.Rules.Store;

namespace Drovan.GameServer.Store;

/// <summary>Buying with coins, switching products on, and telling a client what its player owns.</summary>
internal sealed class ProductHandlers(PriceList priceList, Inventory inventory, PlayerRecords records) : IHandlers
{
    public void Register(Routes routes, Hooks hooks)
    {
        routes.ForAnyone(Codes.VIRTUAL_STORE,
            (user, _) => user.Send(Codes.VIRTUAL_STORE, new VirtualStoreResponse { Offers = priceList.OffersJson }));
        routes.ForAccounts<CheckoutRequest>(
            Codes.CHECKOUT_REQUEST, Checkout, whenFull: (user, _) => user.Send(Codes.CHECKOUT_RESPONSE, new CheckoutResponse { Result = false }));
        routes.ForAccounts(
            Codes.UPDATE_ACTIVE_PRODUCT_REQUEST,
            (SignedInUser user, UpdateActiveProductRequest request) => inventory.SetActive(user.Account, request.serializeProducts),
            Routes.Unanswered);
        hooks.LoginResult += AddProducts;
        hooks.PlayerSync += (user, answer) => answer.productsData = inventory.OwnedJson(user.Id);
    }

    private void Checkout(SignedInUser user, CheckoutRequest request)
    {
        // The purchase has to finish before the answer is built, because the player data and
        // ownership records are read again to show its effect. A refusal carries neither, and
        // gives no reason.
        var isBought = inventory.TryBuy(user.Account, request.productIds);
        user.Send(Codes.CHECKOUT_RESPONSE, isBought
            ? new CheckoutResponse { Result = true, PlayerData = records.JsonOf(user.Account), ProductsData = inventory.OwnedJson(user.Id) }
            : new CheckoutResponse { Result = false });
    }

    private void AddProducts(ZoneUser user, JsonObject result)
    {
        // Users without an account own nothing, so their login result gets neither entry.
        if (user is not SignedInUser { Account: var account })
            return;

        result["products"] = inventory.OwnedJson(account.Id);
        // Only checkout ids are sent, already filtered to what the account may use now, so an
        // expired right drops out at login.
        result["activeProducts"] = JsonSerializer.SerializeToNode(inventory.ActiveOf(account).Select(product => product.CheckoutId));
    }
}
