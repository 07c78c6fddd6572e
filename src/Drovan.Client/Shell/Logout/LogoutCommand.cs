namespace Drovan.Client.Shell;

/// <summary>Forgets, behind the curtain, what belonged to the player who left, and comes back as a guest.</summary>
internal sealed class LogoutCommand(
    IGameServerMediator serverMediator,
    SceneTransitionService sceneTransitionService,
    IProductManager productManager,
    IChatManager chatManager,
    IChatContainerRepository chatContainerRepository,
    IChallengeManager challengeManager) : RawCommand
{
    private const int SignInAgainMillis = 1500;
    private const int ClearChatsMillis = 100;
    private const int RemoveStoredChatsMillis = 400;

    protected override void Run()
    {
        sceneTransitionService.CloseAnimation();
        MyTimer.Defer(productManager.ResetAllBuyedProducts);
        MyTimer.setTimeout(ClearConversations, ClearChatsMillis, persistent: false);
        MyTimer.setTimeout(chatContainerRepository.Remove, RemoveStoredChatsMillis, persistent: false);
        MyTimer.setTimeout(SignInAsGuest, SignInAgainMillis, persistent: false);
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
