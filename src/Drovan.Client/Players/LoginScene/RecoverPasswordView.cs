namespace Drovan.Client.Players;

/// <summary>Asks which account lost its password and sends the player to the reset page, where the account is named again.</summary>
internal sealed class RecoverPasswordView : View
{
    public const string PanelName = "Login/Recover Password Panel";

    public TextInput emailNickInput = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;
    [Inject] public ILanguageNormalizer languages { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IPlatformInfo platform { get; set; } = null!;

    /// <summary>Nothing goes to the game server: the reset is the web site's.</summary>
    public void RecoverPassword()
    {
        if (emailNickInput.Value.Trim() != "" && platform.IsMobile())
            Host.OpenAddress(RememberPasswordButtonView.RecoveryAddress(serverConfig, languages, session));
    }
}

internal sealed class RecoverPasswordMediator : Mediator<RecoverPasswordView>;
