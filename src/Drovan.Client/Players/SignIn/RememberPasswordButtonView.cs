namespace Drovan.Client.Players;

/// <summary>The link to the page on which a forgotten password is reset.</summary>
internal sealed class RememberPasswordButtonView : View
{
    [Inject] public IServerConfig serverConfig { get; set; } = null!;
    [Inject] public ILanguageNormalizer languages { get; set; } = null!;
    [Inject] public ISession session { get; set; } = null!;
    [Inject] public IPlatformInfo platform { get; set; } = null!;

    public string url
    {
        get
        {
            var locale = languages.TranslateToLocale(session.Settings?.Language);
            return $"{serverConfig.AssetsBundleUrl}{(locale == LanguageType.EN ? "" : $"/{locale}")}/resetting/request";
        }
    }

    public void GoToRecoverPassword()
    {
        if (platform.IsMobile())
            Host.OpenAddress(url);
    }
}
