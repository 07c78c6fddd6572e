namespace Drovan.Client.Server;

/// <summary>Where a visitor without an account goes after a login, which is also how a refused login ends.</summary>
internal sealed class GuestRoad(
    IPlatformInfo platform,
    ISceneController sceneController,
    IPlayerLoginDtoRepository storedLogins,
    IFacebookGateaway socialNetwork,
    IRegister register,
    ISettingsManager settingsManager)
{
    public void Take()
    {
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
