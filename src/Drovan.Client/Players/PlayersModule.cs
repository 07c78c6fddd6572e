namespace Drovan.Client.Players;

/// <summary>Players, the session and every way of signing in.</summary>
internal sealed class PlayersModule : CoreModule
{
    public override void LoadContent(SceneManager scenes, TemplateLibrary templates)
    {
        scenes.Register(SceneController.PRELOAD_SCENE_NAME, PreloadLayout.Build);
        scenes.Register(SceneController.LOGIN_SCENE_NAME, LoginLayout.Build);
        scenes.Register(SceneController.COMPLETE_REGISTER, CompleteRegistrationLayout.Build);
        templates.Register(LoginWithEmailView.PanelName, LoginLayout.LoginPanel);
        templates.Register(RegisterWithEmailView.PanelName, LoginLayout.RegisterPanel);
        templates.Register(RecoverPasswordView.PanelName, LoginLayout.RecoverPasswordPanel);
        templates.Register(RegisterWithFacebookView.PanelName, LoginLayout.SocialRegisterPanel);
        templates.Register(GuestLiveRegisterView.PanelName, LiveRegisterLayout.RegisterPanel);
        templates.Register(GuestLiveConfirmAccountView.PanelName, LiveRegisterLayout.ConfirmPanel);
        templates.Register(DefineAvatarGenderView.PanelName, LiveRegisterLayout.GenderPanel);
        templates.Register(LocalSocialNetwork.DialogName, SocialNetworkDialogLayout.Build);
    }

    public override void LoadServices(CoreContext core)
    {
        var services = core.Services;
        services.Shared<ISession, Session>();
        services.Shared<ISettingsManager, SessionSettingsManager>();
        services.Shared<IPlayerLoginDtoRepository, PlayerLoginDtoRepository>();
        services.Shared<IPlayerFactory, PlayerFactory>();
        services.Shared<IGamePlayerFactory, GamePlayerFactory>();
        services.Shared<IPlayerManager, PlayerManager>();
        services.Shared<IPlayerInfoManager, PlayerInfoManager>();
        services.Shared<IPlayerInfoProvider, PlayerInfoProvider>();
        services.Shared<IPlayerStatusManager, PlayerStatusManager>();
        services.Shared<IOnlinePlayerProvider, OnlinePlayerProvider>();
        services.Shared<IOnlineChecker, OnlineChecker>();
        services.Shared<IUserGiftRequestManager, UserGiftRequestManager>();
        services.Shared<ILevelCalculator, LevelCalculator>();

        services.Shared<ILogin, Login>();
        services.Shared<IRegister, RegisterAnalytics>();
        services.Shared<Register>();
        services.Shared<INickValidator, NickValidator>();
        services.Shared<IEmailValidator, EmailValidator>();
        services.Shared<IPasswordValidator, PasswordValidator>();
        services.Shared<LiveRegisterLauncher>();
        services.Shared<RegisteredAvatar>();
        services.Shared<IGeoLocator, GeoLocator>();
        services.Shared<DailyCoinsFlag>();
        services.Shared<UserTracker>();

        services.Shared<ISocialNetwork, LocalSocialNetwork>();
        services.Shared<IFacebookGateaway, FacebookEnvironmentGateaway>();
        services.Shared<WebFacebookGateaway>();
    }

    /// <summary>The account panels, the social buttons and the player card can appear in any scene.</summary>
    public override void LoadMediators(CoreContext core)
    {
        var mediators = core.Mediators;
        mediators.Map<PlayerInfoView, PlayerInfoMediator>();
        mediators.Map<GuestLiveRegisterView, GuestLiveRegisterMediator>();
        mediators.Map<GuestLiveConfirmAccountView, GuestLiveConfirmAccountMediator>();
        mediators.Map<DefineAvatarGenderView, DefineAvatarGenderMediator>();
        mediators.Map<RegisterWithFacebookView, RegisterWithFacebookMediator>();
        mediators.Map<FacebookButtonView, FacebookButtonMediator>();
        mediators.Map<FacebookActionButtonView, FacebookActionButtonMediator>();
        mediators.Map<FacebookShareButtonView, FacebookShareButtonMediator>();
        mediators.Map<FacebookInviteFriendsButtonView, FacebookInviteFriendsButtonMediator>();
        mediators.Map<FacebookNewGetInvitableFriendsButtonView, FacebookNewGetInvitableFriendsButtonMediator>();
        mediators.Map<FacebookGetInvitableFriendsButtonView, FacebookInvitableFriendsButtonMediator>();
        mediators.Map<GenericFacebookButtonView, GenericFacebookButtonMediator>();
    }

    public override void LoadCommands(CoreContext core)
    {
        BindSignIn(core);
        BindAccount(core);
        BindOtherPlayers(core);
    }

    private static void BindSignIn(CoreContext core)
    {
        core.Commands.Bind<OnLoginCommand>(CoreEvents.ON_LOGIN);
        core.Commands.Bind<WearRegisteredAvatarCommand>(CoreEvents.ON_SESSION_LOGIN_COMPLETE);
        core.Commands.Bind<OnRegisterGuestResponseCommand>(CoreEvents.REGISTER_GUEST_RESULT);
        core.Commands.Bind<RegisterFacebookAllowedCommand>(CoreEvents.REGISTER_FACEBOOK_ALLOWED);
        core.BindResponse<OnRegisterResponseCommand>(ExtensionRequestTypes.REGISTER_RESPONSE);
        core.BindResponse<OnRegisterGuestResponse>(ExtensionRequestTypes.REGISTER_GUEST_RESPONSE);
        core.BindResponse<OnBindEmailAndPasswordResponseCommand>(ExtensionRequestTypes.BIND_EMAIL_AND_PASSWORD_RESPONSE);
        core.BindResponse<OnBindEmailAccountToGuestCommand>(ExtensionRequestTypes.BIND_EMAIL_ACCOUNT_TO_GUEST);
        core.BindResponse<OnDefineNameResponseCommand>(ExtensionRequestTypes.DEFINE_USER_NAME);
        core.BindResponse<OnRegisterFacebookAllowCommand>(ExtensionRequestTypes.REGISTER_FACEBOOK_ALLOWED_RESPONSE);
        core.BindResponse<OnRegisterFacebookDeniedCommand>(ExtensionRequestTypes.REGISTER_FACEBOOK_DENIED_RESPONSE);
        core.BindResponse<OnLoginFacebookAllowCommand>(ExtensionRequestTypes.LOGIN_FACEBOOK_ALLOWED_RESPONSE);
        core.BindResponse<OnLoginFacebookDeniedCommand>(ExtensionRequestTypes.LOGIN_FACEBOOK_DENIED_RESPONSE);
        core.BindResponse<OnUserIdByFacebookAccessTokenCommand>(ExtensionRequestTypes.USER_BY_FACEBOOK_ACCOUNT);
    }

    private static void BindAccount(CoreContext core)
    {
        core.Commands.Bind<SessionSettingsSavedCommand>(CoreEvents.SESSION_SETTINGS_SAVED);
        core.Commands.Bind<SessionSettingsSavedCommand>(CoreEvents.SESSION_SETTINGS_UPDATED);
        core.Commands.Bind<SessionPlayerChangeLocationCommand>(CoreEvents.SESSION_PLAYER_CHANGE_LOCATION);
        core.Commands.Bind<SyncSessionPlayerRequestCommand>(CoreEvents.REQUEST_SESSION_PLAYER_SYNC);
        core.Commands.Bind<SessionLoginUnsavedCommand>(CoreEvents.SESSION_LOGIN_UNSAVED);
        core.BindResponse<SyncSessionPlayerResponseCommand>(ExtensionRequestTypes.SYNC_SESSION_PLAYER_RESPONSE);
        core.BindResponse<ChangePasswordResponseCommand>(ExtensionRequestTypes.CHANGE_PASSWORD_RESPONSE);
        core.BindResponse<OnGiftCreatedCommand>(ExtensionRequestTypes.REQUEST_USER_GIFT);
        core.BindResponse<OnGiftOpenCommand>(ExtensionRequestTypes.OPEN_USER_GIFT);
        core.BindResponse<InvitedFacebookUsersCommand>(ExtensionRequestTypes.INVITED_FACEBOOK_BY_GAME_REQUEST);
    }

    private static void BindOtherPlayers(CoreContext core)
    {
        core.Commands.Bind<OnPlayersInfoRequestCommand>(CoreEvents.REQUEST_PLAYER_INFO_TO_SERVER);
        core.Commands.Bind<OnPlayersInfoByUsernameRequestCommand>(CoreEvents.REQUEST_PLAYER_INFO_TO_SERVER_BY_USERNAME);
        core.Commands.Bind<OnPlayersUsernameMatchRequestCommand>(CoreEvents.REQUEST_PLAYER_IDS_TO_SERVER_BY_USERNAME_MATCH);
        core.Commands.Bind<OnOnlinePlayerListRequestCommand>(CoreEvents.REQUEST_ONLINE_PLAYER_LIST_TO_SERVER);
        core.Commands.Bind<OnOnlinePlayerCountRequestCommand>(CoreEvents.REQUEST_COUNT_ONLINE_PLAYER_TO_SERVER);
        core.Commands.Bind<OnRunningMatchesCountRequestCommand>(CoreEvents.REQUEST_RUNNING_MATCH_COUNT_TO_SERVER);
        core.BindResponse<OnPlayersInfoResponseCommand>(ExtensionRequestTypes.PLAYERS_INFO_RESPONSE);
        core.BindResponse<OnPlayersUsernameMatchResponseCommand>(ExtensionRequestTypes.PLAYERS_IDS_NAME_MATCH_RESPONSE);
        core.BindResponse<OnOnlinePlayerListResponseCommand>(ExtensionRequestTypes.ONLINE_PLAYER_LIST_RESPONSE);
        core.BindResponse<OnOnlinePlayerCountResponseCommand>(ExtensionRequestTypes.ONLINE_PLAYER_COUNT_RESPONSE);
    }
}
