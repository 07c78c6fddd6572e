namespace Drovan.Client.Players;

internal interface ILogin
{
    /// <summary>The scene that the next successful login should open; empty for the usual one.</summary>
    string NextSceneAfterLogin();

    void SetNextSceneAfterLogin(string scene);

    void ResetNextSceneAfterLogin();

    void Submit(string username, string rawPassword, string nextSceneAfterLogin);

    void Submit(string username, string rawPassword);

    void SubmitSessionTokenLogin(string username, string sessionToken);

    void RequestFacebookLogin(FacebookBrowserLogin loginData);
}

/// <summary>Starts a login and shows the spinner; <see cref="OnLoginCommand"/> takes the answer.</summary>
internal sealed class Login(IGameServerMediator serverMediator, IDeviceFactory deviceFactory, ILoaderPanelLauncher loaderPanelLauncher)
    : ILogin
{
    private string nextScene = "";

    public string NextSceneAfterLogin() => nextScene;

    public void SetNextSceneAfterLogin(string scene) => nextScene = scene;

    public void ResetNextSceneAfterLogin() => nextScene = "";

    public void Submit(string username, string rawPassword, string nextSceneAfterLogin)
    {
        Submit(username, rawPassword);
        nextScene = nextSceneAfterLogin;
    }

    public void Submit(string username, string rawPassword) => Send(username, rawPassword, sessionToken: "");

    public void SubmitSessionTokenLogin(string username, string sessionToken) => Send(username, rawPassword: "", sessionToken);

    public void RequestFacebookLogin(FacebookBrowserLogin loginData)
    {
        serverMediator.SubmitFacebookLogin(loginData);
        loaderPanelLauncher.Show();
    }

    private void Send(string username, string rawPassword, string sessionToken)
    {
        serverMediator.SubmitLogin(new LoginInfo(username, rawPassword, sessionToken, deviceFactory.create()));
        loaderPanelLauncher.Show();
    }
}
