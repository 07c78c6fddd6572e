/*
 * Run reads the LoginResult from the event's payload, has SessionBuilder fill the session from it,
 * and then lets the session's player decide between GuestRoad and AccountRoad. A result with the
 * minimum-version error ends early at the upgrade screen, before either road. Other errors do not
 * stop the road: they are reported after it, by an event at once and by a delayed prompt.
 */
namespace Drovan.Client.Server;

/// <summary>Builds the session from the server's login result, then takes the road that the result calls for.</summary>
internal sealed class OnLoginCommand(
    Injector services,
    ISession session,
    ISerializer serializer,
    ISceneController sceneController,
    IGameServerMediator server,
    ILogin login,
    INotificationPanelLauncher notifications,
    ILoaderPanelLauncher loader,
    DailyCoinsFlag dailyCoinsFlag,
    ApplicationConfiguration configuration) : RawCommand<LoginEvent>
{
    private const int ErrorPromptDelay = 250;

    protected override void Run()
    {
        dailyCoinsFlag.DeactiveSlotsFreeCoins();
        var result = serializer.Deserialize<LoginResult>(Payload.Data.GetText(LoginParameters.LOGIN_RESULT) ?? "")
            ?? throw new InvalidDataException("The login answer holds no result.");

        configuration.AppCacheServerVersion = result.assetsVersion;
        Log.Trace($"assets version: {result.assetsVersion}");
        loader.Hide();
        server.ResetDisconnectReason();
        // Has to come before the choice of road, because the guest test below reads the player
        // that Apply saves in the session.
        services.Create<SessionBuilder>().Apply(result);

        if (result.errors.Contains(LoginCode.LOGIN_ERROR_MIN_CLIENT_VERSION))
        {
            // Nothing after this block runs for an outdated client: no road, no reset of the next
            // scene and no ON_LOGIN_ERROR.
            server.Destroy();
            sceneController.GoToUpgradeApplication();
            return;
        }

        if (session.Player.IamGuest())
            services.Create<GuestRoad>().Take();
        else
            services.Create<AccountRoad>().Take(result);
        login.ResetNextSceneAfterLogin();

        if (!result.hasErrors())
            return;

        // A refusal in the lobby leads to the login screen; the prompt has to outlive that scene change to be seen there.
        MyTimer.setTimeout(() => PromptError(result.errors), ErrorPromptDelay, persistent: true);
        // Listeners get the whole result now, about 250 milliseconds before the prompt can appear.
        Dispatcher.Dispatch(CoreEvents.ON_LOGIN_ERROR, result);
    }

    private void PromptError(List<string> errors)
    {
        // The player may have gone elsewhere during the delay, and then the prompt is dropped.
        if (!sceneController.IsCurrentScene(SceneController.LOGIN_SCENE_NAME))
            return;
        // A disabled account wins when both codes are present. Any other code shows no prompt here
        // and reaches only the listeners of ON_LOGIN_ERROR.
        if (errors.Contains(LoginCode.LOGIN_ERROR_USER_DISABLED))
            notifications.Prompt(Trans.Login.error_login_user_disabled);
        else if (errors.Contains(LoginCode.LOGIN_ERROR_BAD_CREDENTIAL))
            notifications.Prompt(Trans.Login.error_login_bad_credentials);
    }
}
