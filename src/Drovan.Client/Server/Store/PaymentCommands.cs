namespace Drovan.Client.Server;

/// <summary>Forgets a purchase that the server has credited. After any other answer it is sent again at the next login.</summary>
internal sealed class OnGooglePlayPurchaseCommand(IProcessedPurchaseRepository repository, ILoaderPanelLauncher loaderPanelLauncher)
    : ResponseCommand<AndroidPaymentResponse>
{
    protected override void Run(AndroidPaymentResponse response)
    {
        loaderPanelLauncher.Hide();
        if (response.Error is null or PurchaseErrors.AlreadyPurchased)
            repository.Remove(response.TransactionID);
    }
}

/// <summary>Takes the player's record after a credited payment.</summary>
internal sealed class OnPaymentCompletedResponseCommand(ISession session, ISerializer serializer, IPlayerFactory playerFactory)
    : ResponseCommand<PaymentCompletedResponse>
{
    protected override void Run(PaymentCompletedResponse response)
    {
        if (!session.HasSession())
            return;

        session.SavePlayer(playerFactory.CreateSessionPlayer(serializer.Deserialize<PlayerDto>(response.playerData)!, session.Player));
        Dispatcher.Dispatch(PaymentEvent.PAYMENT_COMPLETED, response);
    }
}

/// <summary>After a login, sends that player's unconfirmed purchases again.</summary>
internal sealed class SendGooglePlayFailedPurchaseCommand(
    ISession session, IPaymentManager paymentManager, IProcessedPurchaseRepository repository, IGameServerMediator serverMediator)
    : RawCommand
{
    private const int ValidationDelay = 500;
    private const int ResendDelay = 2000;

    protected override void Run()
    {
        if (session.Player.IamAnyKindGuest())
            return;

        // Persistent, because a login is followed by a scene change.
        if (paymentManager is AndroidPaymentManager storePayments)
            MyTimer.setTimeout(storePayments.ValidateAllPurchasedProducts, ValidationDelay, persistent: true);
        MyTimer.setTimeout(Resend, ResendDelay, persistent: true);
    }

    // Someone else, or no one, may be signed in by now.
    private void Resend()
    {
        if (!session.HasSession())
            return;

        foreach (var purchase in repository.All().Where(purchase => purchase.userId == session.Player.UserId))
            serverMediator.SendAndroidPurchase(AndroidPaymentRequest.For(purchase));
    }
}

/// <summary>Hands the token of the payment page to the waiting overlay.</summary>
internal sealed class OnStartPaymentResponseCommand : ResponseCommand<StartPaymentResponse>
{
    protected override void Run(StartPaymentResponse response) => Dispatcher.Dispatch(PaymentEvent.PAYMENT_START_VALIDATED, response);
}

/// <summary>The iOS store's confirmation carries nothing the client needs.</summary>
internal sealed class OnApplePurchaseCommand : RawCommand
{
    protected override void Run() { }
}

/// <summary>The confirmation of a restored iOS purchase carries nothing the client needs.</summary>
internal sealed class OnAppleRestoredPurchaseCommand : RawCommand
{
    protected override void Run() { }
}

/// <summary>Fetches the coins of a subscription's bonus at once, and has its calendar shown once the purchase has settled.</summary>
internal sealed class OnVipBonusDueSubsriptionUpdateCommand(ISession session) : ResponseCommand<VipBonusDueSubsriptionResponse>
{
    private const int CalendarDelay = 5000;

    protected override void Run(VipBonusDueSubsriptionResponse response)
    {
        MyTimer.setTimeout(() => Dispatcher.Dispatch(CoreEvents.VIP_BONUS_UPDATED, response), CalendarDelay, persistent: false);
        session.SyncServerSessionPlayer();
    }
}

/// <summary>Hands the server's pacing record to the advert service.</summary>
internal sealed class OnUserAdsInfoResponseCommand(ISerializer serializer, IAdsManager adsManager) : RawCommand<IExtensionResponse>
{
    protected override void Run()
    {
        if (serializer.Deserialize<UserAdsInfo>(Payload.data.ToJson()) is { } info)
            adsManager.DefineUserAdsInfo(info);
    }
}
