namespace Drovan.Client.Server;

internal sealed class ChangePasswordRequestCommand(IGameServerMediator server) : RawCommand<ChangePasswordEvent>
{
    protected override void Run() => server.RequestChangePassword(new ChangePasswordRequest
    {
        NewPassword = Payload.newPassword.RawPassword,
        CurrentPassword = Payload.currentPassword.RawPassword,
    });
}

/// <summary>Tells the player how a password change ended. A new password comes with a new token, as the old ones are void.</summary>
internal sealed class ChangePasswordResponseCommand(ISession session, IEncripter encripter, INotificationPanelLauncher notifications)
    : ResponseCommand<ChangePasswordResponse>
{
    protected override void Run(ChangePasswordResponse response)
    {
        if (!session.HasSession())
            return;
        if (!response.StatusResponse)
        {
            notifications.Toast(Trans.Settings.PasswordError);
            Dispatcher.Dispatch(CoreEvents.CHANGE_PASSWORD_ERROR);
            return;
        }
        var token = new SessionToken(encripter.Decode(response.NewEncodedSessionToken ?? ""));
        session.SaveLastSessionToken(token);
        session.Player.ChangeSessionToken(token);
        session.SavePlayer(session.Player);
        notifications.Toast(Trans.Settings.PasswordModified);
        Dispatcher.Dispatch(CoreEvents.CHANGE_PASSWORD, token);
    }
}

/// <summary>Applies the settings' language and sends the whole record to the server.</summary>
internal sealed class SessionSettingsSavedCommand(ISerializer serializer, IGameServerMediator server) : RawCommand<ISettings>
{
    protected override void Run()
    {
        Trans.CurrentLanguage = Payload.Language;
        SpriteLocationManager.UpdateAll();
        server.RequestSaveSettings(new SettingsSaveRequest(serializer.Serialize(Payload.SettingsDto)));
    }
}

/// <summary>
/// Tells the player that this device will not remember the login, and what an account without credentials then risks. The login
/// installs the account's language after saving the player, so the words are chosen a frame later, and survive the change of scene.
/// </summary>
internal sealed class SessionLoginUnsavedCommand(INotificationPanelLauncher notifications) : RawCommand<ISessionPlayer>
{
    protected override void Run()
    {
        var hasCredentials = Payload.HasAnyCredentialsValidated;
        MyTimer.setTimeout(
            () => notifications.Prompt(hasCredentials ? Trans.Notifications.login_not_saved : Trans.Notifications.login_not_saved_guest),
            0,
            persistent: true);
    }
}

internal sealed class SessionPlayerChangeLocationCommand(IGameServerMediator server) : RawCommand<IPlayer>
{
    protected override void Run() => server.RequestChangePlayerLocation(new ChangeLocationRequest(Payload.Location.CountryCode));
}

internal sealed class SyncSessionPlayerRequestCommand(IGameServerMediator server) : RawCommand
{
    protected override void Run() => server.RequestSyncSessionPlayer();
}

/// <summary>Replaces the signed-in player by the server's copy, and updates what they own.</summary>
internal sealed class SyncSessionPlayerResponseCommand(
    ISession session,
    ISerializer serializer,
    IPlayerFactory playerFactory,
    IProductManager productManager,
    GameHost host) : ResponseCommand<SyncSessionPlayerResponse>
{
    protected override void Run(SyncSessionPlayerResponse response)
    {
        // An answer that a logout has overtaken must not turn the visitor back into an account.
        if (session.HasSession() && !session.Player.IamGuest())
            host.Guard("Refreshing the signed-in player", () => Refresh(response));
    }

    private void Refresh(SyncSessionPlayerResponse response)
    {
        if (serializer.Deserialize<PlayerDto>(response.playerData) is not { } record)
            return;
        session.SavePlayer(playerFactory.CreateSessionPlayer(record, session.Player));
        productManager.UpdateProductBuyStatus(serializer.Deserialize<List<FamilyProductDto>>(response.productsData) ?? []);
    }
}
