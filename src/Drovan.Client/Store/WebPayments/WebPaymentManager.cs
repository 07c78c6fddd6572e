namespace Drovan.Client.Store;

/// <summary>Pays in a browser build: on the server's payment page, or through the social network when inside its page.</summary>
internal sealed class WebPaymentManager(
    IEventDispatcher dispatcher, IGameServerMediator serverMediator, IFacebookGateaway fbGateaway, IPlatformInfo platformInfo)
    : PaymentManagerBase
{
    public override void InitPayment(IOrder order)
    {
        if (!IsValid(order))
            return;

        dispatcher.Dispatch(PaymentEvent.PAYMENT_STARTED, order);
        if (platformInfo.IsFacebookIframe())
            fbGateaway.InitWebCanvasPayment(order.RealProduct);
        else
            serverMediator.RequestPayment(new StartPaymentRequest(order.RealProduct.ProductName));
    }
}
