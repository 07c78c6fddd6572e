namespace Drovan.Client.Players;

/// <summary>The link to the page on which a forgotten password is reset.</summary>
internal sealed class RememberPasswordButtonView : View
{
    [Inject] public IServerConfig serverConfig { get; set; } = null!;
    [Inject] public ILanguageNormalizer languages { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IPlatformInfo platform { get; set; } = null!;

    /// <summary>Follows the session's language, which may change while the button is shown.</summary>
    public string url => RecoveryAddress(serverConfig, languages, session);

    /// <summary>The reset page in the session's language; English has no language segment.</summary>
    public static string RecoveryAddress(IServerConfig serverConfig, ILanguageNormalizer languages, ISession session)
    {
        var locale = languages.TranslateToLocale(session.Settings?.Language);
        return $"{serverConfig.AssetsBundleUrl}{(locale == LanguageType.EN ? "" : $"/{locale}")}/resetting/request";
    }

    public void Init() { }

    public void GoToRecoverPassword()
    {
        if (platform.IsMobile())
            Host.OpenAddress(url);
    }

    // The link looks the same under the pointer and opens on every platform that can open one.
    public void OnHover() { }

    public void EnableOpenLink() { }

    public void DisableOpenLink() { }
}

internal sealed class RememberPasswordButtonMediator : Mediator<RememberPasswordButtonView>
{
    protected override void OnRegister() => View.Init();
}
