/*
 * Builds the payment overlay and, through the out arguments, fills the view's closeButton and
 * StartPaymentButton. Init and Show use those fields without a null check, so both must be set
 * before the mediator registers and calls Init.
 */
namespace Drovan.Client.Store;

/// <summary>A waiting card above the blur.</summary>
internal static class WebWaitPaymentLayout
{
    public static WebWaitPaymentView Build() => ViewOf<WebWaitPaymentView>("Web Payment", view =>
    [
        Shield(),
        Dialog.Card(Terms.Shop.REDIRECTING, Dialog.ContentWidth, Buttons.Close(view.Close).AsObject(out view.closeButton),
            Art.Spinner(64),
            Texts.Paragraph(Terms.Shop.redirect_to_paypal, Dialog.ContentWidth),
            Texts.Paragraph(Terms.Shop.about_taxes_webgl, Dialog.ContentWidth, TextStyles.Small),
            Buttons.Primary(Terms.Shop.CLICK_TO_START_PAYMENT, view.ExecutePayment, Dialog.ContentWidth)
                .Having(new WebPaymentButtonView()).AsObject(out view.StartPaymentButton)),
    ]).OnLayer(LayerHelper.NON_BLUR);
}
