/*
 * Checks a cart against the player's membership, then the balance, then guest status, and sends it
 * only when all three allow it.
 */
namespace Drovan.Client.Server;

/// <summary>Sends a cart to the server, or offers the membership or the coins that it lacks.</summary>
internal sealed class OnCheckoutRequestCommand(
    ISession session,
    IProductManager productManager,
    IGameServerMediator serverMediator,
    IPanelLoader panelLoader,
    INotificationPanelLauncher notificationPanelLauncher,
    ILoaderPanelLauncher loaderPanelLauncher) : RawCommand<ICart>
{
    protected override void Run()
    {
        var cart = Payload;
        // Membership comes first, so a player who lacks both it and the coins is offered only the
        // membership.
        if (cart.RequiresVip() && !session.Player.IsVip())
        {
            Open(ShopPanels.Vip);
        }
        else if (session.Player.Coin.Amount < cart.Amount)
        {
            // A balance equal to the price passes: 500 coins buy a cart of 500, while 499 lead
            // here.
            notificationPanelLauncher.Confirm(Trans.Shop.not_enough_money, () => Open(ShopPanels.Coins));
        }
        else if (!session.Player.IamGuest())
        {
            loaderPanelLauncher.Show();
            serverMediator.RequestCheckout(new CheckoutRequest(cart.Products.ConvertAll(productManager.GenerateCheckoutId)));
            // Reached only after the request was made, so a cart turned away above stays unmarked.
            cart.MarkSent();
        }
    }

    private void Open(string panel) => panelLoader.Go(new DefaultPanelLoaderModel(panel), blockMe: false);
}
