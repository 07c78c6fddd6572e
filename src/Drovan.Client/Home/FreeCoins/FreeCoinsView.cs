namespace Drovan.Client.Home;

/// <summary>Offers coins for a video to a player linked to the social network, and the link to everyone else.</summary>
internal sealed class FreeCoinsView : FacebookActionView
{
    public SceneObject bindFacebookContainer = null!;
    public SceneObject showVideoContainer = null!;
    public SceneObject downloadAppPanel = null!;
    public SceneObject chooseActionPanel = null!;
    public SceneObject coinParticles = null!;
    public LinkButtonView googleButton = null!;
    public LinkButtonView itunesButton = null!;

    /// <summary>The offer to invite friends; no player is shown it.</summary>
    public SceneObject inviteFriendsContainer = null!;

    public FacebookInviteFriendsView facebookInviteFriendsView = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IAdsManager adsManager { get; set; } = null!;

    [Inject] public IServerConfig serverConfig { get; set; } = null!;

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    [Inject] public IFacebookGateaway fbGateaway { get; set; } = null!;

    [Inject] public INotificationPanelLauncher notificationPanelLauncher { get; set; } = null!;

    [Inject] public ILoaderPanelLauncher loaderPanelLauncher { get; set; } = null!;

    public void Init()
    {
        Hide();
        googleButton.SetOnMouseOver(EnableGooglePlayOpenLink);
        googleButton.SetOnMouseOut(DisableOpenLink);
        itunesButton.SetOnMouseOver(EnableITunnesOpenLink);
        itunesButton.SetOnMouseOut(DisableOpenLink);
        facebookInviteFriendsView.OnHide = OnFacebookInviteClose;
    }

    // A browser only opens a page during a press, so its build readies the store's address while the pointer is over a
    // store button. Here the press itself opens it.
    public void EnableGooglePlayOpenLink() { }

    public void EnableITunnesOpenLink() { }

    public void DisableOpenLink() { }

    public void Show()
    {
        SceneObject.Active = true;
        coinParticles.Active = false;
        HideDownloadApp();
        Render();
    }

    public void Render()
    {
        inviteFriendsContainer.Active = false;
        showVideoContainer.Active = !string.IsNullOrEmpty(session.Player.FacebookBusinessToken);
        bindFacebookContainer.Active = !showVideoContainer.Active;
    }

    public void Hide() => SceneObject.Active = false;

    public void Close() => Hide();

    public void OnFacebookInviteClose() => Hide();

    /// <summary>The network's answer to an action started here; the offers are drawn again from the player record instead.</summary>
    public void FbResult(FacebookShareResult result) { }

    /// <summary>Hands the friends who can be invited, and those invited already, to the invitation list.</summary>
    public void InviteFriends()
    {
        loaderPanelLauncher.Show();
        if (platformInfo.IsWebNotFacebookIframe())
            return;
        fbGateaway.InvitedFriends().Done(invited =>
        {
            Log.Trace($"invitedFriends: {invited.ids.Count}");
            fbGateaway.GetInvitableFriends().Done(friends =>
            {
                Log.Trace($"friends: {friends.Count}");
                loaderPanelLauncher.Hide();
                facebookInviteFriendsView.BindFriends(friends, invited);
            }).Fail(loaderPanelLauncher.Hide);
        }).Fail(loaderPanelLauncher.Hide);
    }

    public void BindFacebookAccount() => fbGateaway.BindFacebookAccount(session.Player);

    public void ShowVideo()
    {
        if (platformInfo.IsWebPlayer())
            ShowDownloadApp();
        else
            adsManager.ShowRewarded().Fail(ShowVideoNotReady).Done(ShowCoinParticles);
    }

    public void ShowDownloadApp() => (downloadAppPanel.Active, chooseActionPanel.Active) = (true, false);

    public void HideDownloadApp() => (downloadAppPanel.Active, chooseActionPanel.Active) = (false, true);

    public void GoToGooglePlay() => Host.OpenAddress(AndroidGameUrl.GetAppUrl(serverConfig.ZoneName));

    public void GoToAppleStore() => Host.OpenAddress(IosGameUrl.GetAppUrl(serverConfig.ZoneName));

    private void ShowVideoNotReady() => notificationPanelLauncher.Toast(Trans.Marketing.video_not_available);

    private void ShowCoinParticles()
    {
        coinParticles.Active = false;
        MyTimer.Defer(() => coinParticles.Active = true);
    }
}

internal sealed class FreeCoinsMediator : Mediator<FreeCoinsView>
{
    protected override void OnRegister() => View.Init();
}
