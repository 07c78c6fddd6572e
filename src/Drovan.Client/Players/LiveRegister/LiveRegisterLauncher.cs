namespace Drovan.Client.Players;

/// <summary>Opens the account panels over the current screen, for a guest who tries something that needs an account.</summary>
internal sealed class LiveRegisterLauncher(IPanelLoader panelLoader)
{
    public const string GENERIC_REASON = "generic";
    public const string PLAY_REASON = "PLAY";
    public const string CHALLENGE_REASON = "CHALLENGE";
    public const string CHAT_REASON = "CHAT";
    public const string COIN_REASON = "COIN";
    public const string VIP_REASON = "VIP";
    public const string MINI_SLOTS_REASON = "MINI_SLOTS";
    public const string SUGGEST_REGISTERED_GUEST_REASON = "REGISTERED_GUEST";
    public const string FORCE_REGISTERED_GUEST_REASON = "FORCE_REGISTERED_GUEST";

    /// <summary>The reason chooses the headline, and "PLAY" also where the login leads.</summary>
    public void LaunchLiveRegister(string reason = GENERIC_REASON)
    {
        var model = new NoAnimationNoHidePrevPanelLoaderModel(GuestLiveRegisterView.PanelName);
        model.SceneObject!.Require<GuestLiveRegisterView>().reason = reason;
        panelLoader.Go(model, blockMe: false);
    }

    public void LaunchDefineAvatarGender() =>
        panelLoader.Go(new NoAnimationNoHidePrevPanelLoaderModel(DefineAvatarGenderView.PanelName), blockMe: false);
}
