namespace Drovan.Client.Shell;

/// <summary>Forgets, behind the curtain, what belonged to the player who left, and comes back as a guest.</summary>
internal sealed class LogoutCommand(
    IGameServerMediator serverMediator,
    SceneTransitionService sceneTransitionService,
    IProductManager productManager,
    IChallengeManager challengeManager) : RawCommand
{
    private const int SignInAgainMillis = 1500;

    protected override void Run()
    {
        sceneTransitionService.CloseAnimation();
        challengeManager.ClearAllChallenges();
        MyTimer.Defer(productManager.ResetAllBuyedProducts);
        MyTimer.setTimeout(SignInAsGuest, SignInAgainMillis, persistent: false);
    }

    private void SignInAsGuest()
    {
        if (serverMediator.isConnected())
            serverMediator.SubmitGuestLogin();
        else
            serverMediator.Reconnect();
    }
}
