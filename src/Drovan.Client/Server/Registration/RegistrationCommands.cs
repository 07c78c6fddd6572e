/*
 * Handles the server's answers about accounts. Some commands only pass the answer on as a core
 * event for the panels to react to; others sign in with the session token that came along or that
 * the session already holds. The two e-mail bindings share a base class that updates the stored
 * session before it announces the result. Tokens from a social login or an e-mail binding are
 * decoded first, while those of a new guest or a granted name are used as they are.
 */
namespace Drovan.Client.Server;

internal sealed class OnRegisterResponseCommand : ResponseCommand<RegisterResponse>
{
    protected override void Run(RegisterResponse response) => Dispatcher.Dispatch(CoreEvents.REGISTER_RESULT, response);
}

internal sealed class OnRegisterGuestResponse : ResponseCommand<RegisterGuestResponse>
{
    protected override void Run(RegisterGuestResponse response) => Dispatcher.Dispatch(CoreEvents.REGISTER_GUEST_RESULT, response);
}

/// <summary>Signs in to a guest account that has just been made.</summary>
internal sealed class OnRegisterGuestResponseCommand(ILogin login) : RawCommand<RegisterGuestResponse>
{
    protected override void Run()
    {
        // An answer with an error code starts no login.
        if (!Payload.HasErrors())
            login.SubmitSessionTokenLogin(Payload.Username, Payload.SessionToken);
    }
}

internal sealed class OnRegisterFacebookAllowCommand : ResponseCommand<FacebookRegisterInfo>
{
    protected override void Run(FacebookRegisterInfo response) => Dispatcher.Dispatch(CoreEvents.REGISTER_FACEBOOK_ALLOWED, response);
}

internal sealed class OnRegisterFacebookDeniedCommand : RawCommand
{
    protected override void Run() => Dispatcher.Dispatch(CoreEvents.REGISTER_FACEBOOK_DENIED);
}

/// <summary>Signs in to the account that a social profile belongs to.</summary>
internal sealed class OnLoginFacebookAllowCommand(ILogin login, IEncripter encripter) : ResponseCommand<FacebookBrowserLogin>
{
    /// <summary>
    /// The token arrives encoded and has to be decoded before the login takes it. An allowed login
    /// is expected to carry the account's name.
    /// </summary>
    protected override void Run(FacebookBrowserLogin response) =>
        login.SubmitSessionTokenLogin(response.name!, encripter.Decode(response.encodedSessionToken));
}

/// <summary>The server does not accept the social profile's token: the login ends as a refused login does.</summary>
internal sealed class OnLoginFacebookDeniedCommand(ILoaderPanelLauncher loader, INotificationPanelLauncher notifications) : RawCommand
{
    protected override void Run()
    {
        // No login follows this answer, so the loader is taken away here before the prompt
        // appears.
        loader.Hide();
        notifications.Prompt(Trans.Login.error_login_bad_credentials);
    }
}

internal sealed class OnUserIdByFacebookAccessTokenCommand(Register register, GameHost host) : ResponseCommand<UserIdByFacebookAccessToken>
{
    protected override void Run(UserIdByFacebookAccessToken response) =>
        host.Guard("Binding a social profile", () => register.ConfirmUserIdByFacebookAccessToken(response));
}

/// <summary>Signs in again under the name that the server has just granted.</summary>
internal sealed class OnDefineNameResponseCommand(ILogin login, ISession session) : ResponseCommand<ChangeUsernameRequest>
{
    protected override void Run(ChangeUsernameRequest response)
    {
        // Only the name changes, and the session's current token is used again. Without a session
        // there is no token to sign in with, so the answer is dropped.
        if (session.HasSession())
            login.SubmitSessionTokenLogin(response.NewUsername, session.Player.SessionToken.Token);
    }
}

/// <summary>Takes over the token and the address of a successful e-mail binding, and announces the answer either way.</summary>
internal abstract class EmailBindingCommand<TAnswer>(ISession session, IEncripter encripter, string resultEvent) : ResponseCommand<TAnswer>
    where TAnswer : EmailBindingAnswer, new()
{
    private const int SyncDelay = 500;

    protected sealed override void Run(TAnswer response)
    {
        // After an error, or when the session has ended in the meantime, the stored token and
        // address stay untouched.
        if (!response.HasErrors() && session.HasSession())
        {
            // An empty token skips the decoder and stays empty.
            var token = response.EncodedSessionToken == "" ? "" : encripter.Decode(response.EncodedSessionToken);
            session.SaveLastSessionToken(new SessionToken(token));
            session.Player.ChangeEmail(response.Email);
            // Saving comes after ChangeEmail, so that the stored player holds the new address.
            session.SavePlayer(session.Player);
            // The sync starts half a second later, when the result event below has already been
            // dispatched.
            MyTimer.setTimeout(session.SyncServerSessionPlayer, SyncDelay, persistent: true);
        }
        // Dispatched last, so that listeners to a successful binding find the session already
        // updated.
        Dispatcher.Dispatch(resultEvent, response);
    }
}

/// <summary>
/// Differs from the guest binding below only in the answer type and in the event it raises; the
/// base class does all the work.
/// </summary>
internal sealed class OnBindEmailAndPasswordResponseCommand(ISession session, IEncripter encripter)
    : EmailBindingCommand<BindEmailAndPasswordResponse>(session, encripter, CoreEvents.BIND_EMAIL_AND_PASSWORD_RESULT);

internal sealed class OnBindEmailAccountToGuestCommand(ISession session, IEncripter encripter)
    : EmailBindingCommand<BindEmailAccountToGuestResponse>(session, encripter, CoreEvents.BIND_EMAIL_ACCOUNT_TO_GUEST_RESULT);
