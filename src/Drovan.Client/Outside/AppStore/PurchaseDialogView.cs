/*
 * Asks the player about one purchase offer at a time, in a dialog that is built hidden and used
 * again for each offer. The mediator passes every offer event to Show, which fills in the labels
 * and reveals the dialog. Each button goes through Dismiss, which hides the dialog and returns the
 * offer whose Buy or Cancel is then run.
 */
namespace Drovan.Client.Outside;

/// <summary>The pretend app store's question: buy or cancel.</summary>
internal sealed class PurchaseDialogView : View
{
    private Label product = null!;
    private Label price = null!;
    private PurchaseOffer? offer;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    public static PurchaseDialogView Build() => ViewOf<PurchaseDialogView>("Pretend Store", view =>
    [
        Scrim.Dim(),
        Dialog.Card(Terms.PretendStore.title, Dialog.ContentWidth, Buttons.Close(view.Cancel),
            Cards.Well(Dialog.ContentWidth, 112,
                Art.From(Art.Ui, "app-icon-drovan", 76).At(-208, 0),
                view.product = Texts.Value(TextStyles.Heading, 390).Left().At(-150, 20),
                view.price = Texts.Value(TextStyles.Coins, 390).Left().At(-150, -20)),
            Texts.Paragraph(Terms.PretendStore.notice, Dialog.ContentWidth),
            Row(24, Buttons.Quiet(Terms.Buttons.CANCEL, view.Cancel), Buttons.Primary(Terms.PretendStore.buy, view.Buy))),
    ]).OnLayer(LayerHelper.OUTSIDE).Inactive();

    public void Show(PurchaseOffer newOffer)
    {
        // An offer that is still open is cancelled before it is replaced, so that its purchase
        // also gets an answer.
        offer?.Cancel();
        offer = newOffer;
        product.Text = offer.Product.IsSubscription
            ? Trans.Get($"PretendStore/{offer.Product.Name}")
            : Trans.Vars(Trans.PretendStore.coins, ("coins", MyUtils.NumberToPoints(offer.Product.Coins)));
        price.Text = CoinShopPreviewView.PriceText((float)offer.Product.Price);
        SceneObject.Active = true;
        panelLoader.DisableBackButton();
    }

    private void Buy() => Dismiss()?.Buy();

    private void Cancel() => Dismiss()?.Cancel();

    private PurchaseOffer? Dismiss()
    {
        // The offer is cleared before its action runs. A second click then finds null and does
        // nothing, and a new offer shown by that action doesn't cancel the one just answered.
        var answered = offer;
        offer = null;
        SceneObject.Active = false;
        panelLoader.EnableBackButton();
        return answered;
    }
}

internal sealed class PurchaseDialogMediator : Mediator<PurchaseDialogView>
{
    protected override void OnRegister() => Listen<PurchaseOffer>(PretendAppStore.OfferEvent, View.Show);
}
