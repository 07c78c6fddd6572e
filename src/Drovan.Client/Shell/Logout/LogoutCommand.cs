namespace Drovan.Client.Shell;

/// <summary>Forgets, behind the curtain, what belonged to the player who left, and comes back as a guest.</summary>
internal sealed class LogoutCommand(
    IGameServerMediator serverMediator,
    SceneTransitionService sceneTransitionService,
    IProductManager productManager,
    IChatManager chatManager,
    IChatContainerRepository chatContainerRepository,
    IChallengeManager challengeManager,
    DailyCoinsFlag dailyCoinsFlag,
    DailyPointsFlag dailyPointsFlag,
    UserTracker userTracker) : RawCommand
{
    private const int ForgetDailyPointsMillis = 50;
    private const int SignInAgainMillis = 1500;
    private const int ClearChatsMillis = 100;
    private const int RemoveStoredChatsMillis = 400;

    protected override void Run()
    {
        sceneTransitionService.CloseAnimation();
        // Persistent: a change of scene meanwhile must neither leave the last player's things on the machine nor the game signed out.
        MyTimer.setTimeout(ForgetBonusesAndPurchases, 0, persistent: true);
        MyTimer.setTimeout(dailyPointsFlag.Reset, ForgetDailyPointsMillis, persistent: true);
        MyTimer.setTimeout(ClearConversations, ClearChatsMillis, persistent: true);
        MyTimer.setTimeout(chatContainerRepository.Remove, RemoveStoredChatsMillis, persistent: true);
        MyTimer.setTimeout(SignInAsGuest, SignInAgainMillis, persistent: true);
        userTracker.Reset();
    }

    /// <summary>The next player gets the day's calendar and the slots' free coins of their own.</summary>
    private void ForgetBonusesAndPurchases()
    {
        dailyCoinsFlag.DeactivateFlag();
        dailyCoinsFlag.DeactiveSlotsFreeCoins();
        productManager.ResetAllBuyedProducts();
    }

    private void ClearConversations()
    {
        chatManager.ClearAllChats();
        challengeManager.ClearAllChallenges();
    }

    private void SignInAsGuest()
    {
        if (serverMediator.isConnected())
            serverMediator.SubmitGuestLogin();
        else
            serverMediator.Reconnect();
    }
}
