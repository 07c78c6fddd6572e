namespace Drovan.Client.Server;

/// <summary>Where a visitor without an account goes after a login, which is also how a refused login ends.</summary>
internal sealed class GuestRoad(
    IEventDispatcher dispatcher,
    IPlatformInfo platform,
    ISceneController sceneController,
    IPlayerLoginDtoRepository storedLogins,
    IFacebookGateaway socialNetwork,
    IRegister register,
    ISettingsManager settingsManager)
{
    /// <summary>A guest's login is completed too, so that what is decided at every login (the debug overlay) is decided again.</summary>
    public void Take()
    {
        dispatcher.Dispatch(CoreEvents.ON_SESSION_LOGIN_COMPLETE);
        var scene = sceneController.SceneChangeInfo.NextScene;
        if (platform.IsFacebookIframe())
            MyTimer.Defer(socialNetwork.Login);
        else if (platform.IsIos())
            MyTimer.Defer(() => register.SubmitGuest("", new UndefinedSex(), settingsManager.GetLanguageInUse()));
        else if (scene == SceneController.SETATLAS_SCENE_NAME && !storedLogins.ExistsGuest())
            sceneController.GoToHome();
        else if (scene != SceneController.LOGIN_SCENE_NAME)
            sceneController.GoToLogin();
    }
}
