using Drovan.Rules.Match;

namespace Drovan.Client.Home;

/// <summary>
/// Greets the player on each entry into the lobby with one popup at most, then asks for an advert. It waits while a bonus
/// calendar still has to appear: the calendars go first, and the chain runs at a later entry.
/// </summary>
internal sealed class OnHomeStartCommand(
    ISession session,
    IServerConfig serverConfig,
    IChatManager chatManager,
    IChatResolver chatResolver,
    IPlayerStatusManager playerStatusManager,
    ICrossSceneData crossSceneData,
    INotificationPanelLauncher notificationPanelLauncher,
    INotificationManager notificationManager,
    UserTracker userTracker,
    IPanelLoader panelLoader,
    IPlatformInfo platformInfo,
    RateAppViewService rateAppViewService,
    DailyCoinsFlag dailyCoinsFlag,
    MiniSlotsViewService miniSlotsViewService,
    IUserGiftRequestManager userGiftRequestManager,
    LiveRegisterLauncher liveRegisterLauncher,
    IAdsManager adsManager,
    AwayMatchReport awayMatchReport) : RawCommand
{
    public const string CONNECTION_CHECKER_NOTICE = "connection_checker";

    /// <summary>Rating is offered from this level on.</summary>
    private const int RatingLevel = 5;

    private const int PendingGiftsMillis = 500;
    private const int ConfirmAccountMillis = 250;

    /// <summary>A registered guest is asked to choose a name on about one entry in this many.</summary>
    private const int NameSuggestionOdds = 4;

    private ISessionPlayer Player => session.Player;

    protected override void Run()
    {
        userTracker.VisitHome();
        if (!Player.IamGuest())
            chatManager.ActivateChat();
        chatResolver.ResolvePendingRequest();
        playerStatusManager.UpdateIdleStatus();
        ResolverCrossSceneData();
    }

    public void LaunchRateOnAndroid() => rateAppViewService.OpenAndroidRatePanel();

    public void LaunchRateOnIos() => rateAppViewService.OpenIosRatePanel();

    public void LaunchConfirmAccount() => MyTimer.setTimeout(
        () => panelLoader.Go(new NoAnimationNoHidePrevPanelLoaderModel(GuestLiveConfirmAccountView.PanelName)),
        ConfirmAccountMillis, persistent: false);

    private void ResolverCrossSceneData()
    {
        if ((Player.HasLoginBonus && !dailyCoinsFlag.IsFlagActive()) || (Player.HasVipBonus && !dailyCoinsFlag.IsFlagVipActive()))
            return;

        var data = crossSceneData.PopData();
        var notifications = notificationManager.PopNotifications();
        if (data is MatchCheatResponse verdict)
        {
            ShowCheatNotice(verdict);
            return;
        }

        Greet(data, notifications);
        adsManager.Show().Done(OfferVip);
    }

    /// <summary>The first greeting that applies, or else the gifts that open by themselves.</summary>
    private void Greet(object? data, List<INotification> notifications)
    {
        var zone = serverConfig.ZoneName;
        if (awayMatchReport.TakeNotice() is { } away)
            Tell(away);
        else if (notifications.Exists(notice => notice.Message == CONNECTION_CHECKER_NOTICE))
            Tell(Trans.Reconnection.disconnection_invalid_match);
        else if (platformInfo.IsAndroid() && IsWorthRating(data, Player.HasRateOnGooglePlay()))
            rateAppViewService.OpenAndroidRatePanel();
        else if (platformInfo.IsIos() && IsWorthRating(data, Player.HasRateOnIos()))
            rateAppViewService.OpenIosRatePanel();
        else if (session.OpenedGiftOnSession.Exists(gift => gift.IsName(GiftType.MINISLOTS_FREE_SPIN)))
            MiniSlotsGift.Announce(session, notificationPanelLauncher, miniSlotsViewService);
        else if (!platformInfo.IsMobile() && userGiftRequestManager.HasToRequestLoginMobileGift())
        {
            userGiftRequestManager.RequestLoginMobileGift();
            notificationPanelLauncher.GoodNews(Trans.Marketing.login_mobile_gift_title, Trans.Marketing.login_mobile_gift_text);
        }
        else if (platformInfo.IsMobile() && userGiftRequestManager.IsGiftPending(BonusCalendarView.LOGIN_ON_MOBILE_GIFT, zone))
        {
            userGiftRequestManager.OpenGift(BonusCalendarView.LOGIN_ON_MOBILE_GIFT, zone);
            notificationPanelLauncher.GoodNews(
                Trans.Marketing.login_mobile_gift_opened_title, Trans.Marketing.login_mobile_gift_opened_text, session.SyncServerSessionPlayer);
        }
        else if (IsNameWorthSuggesting())
            MyTimer.Defer(() => liveRegisterLauncher.LaunchLiveRegister(LiveRegisterLauncher.SUGGEST_REGISTERED_GUEST_REASON));
        else
            OpenPendingGiftsSoon();
    }

    private void ShowCheatNotice(MatchCheatResponse verdict)
    {
        session.SyncServerSessionPlayer();
        Tell(Trans.Vars(Trans.Notifications.cheat_notification, ("username", Player.Username), ("match_id", verdict.matchId)));
    }

    /// <summary>A prompt, and the same words as a line of the chat.</summary>
    private void Tell(string text)
    {
        notificationPanelLauncher.Prompt(text);
        chatManager.SendNotificationMessage(text);
    }

    /// <summary>After an online win, for a player of some standing who has not rated on this store.</summary>
    private bool IsWorthRating(object? data, bool hasRated) =>
        data?.GetType() == typeof(MatchFinishInfo) && data is MatchFinishInfo finish
            && finish.MatchResult.HasPlayerWon(Player) && !Player.IamGuest() && !hasRated
            && Player.Score.Level >= RatingLevel && finish.Match.IsOnline();

    /// <summary>The draw comes from the host's random source, so that nothing here reads the clock of the world.</summary>
    private bool IsNameWorthSuggesting() =>
        GameHost.Current.Random.Next(NameSuggestionOdds) == NameSuggestionOdds - 1 && Player.IamRegisteredGuest() && Player.Score.Level > 0;

    private void OpenPendingGiftsSoon()
    {
        try
        {
            MyTimer.setTimeout(userGiftRequestManager.OpenAutomaticPendingGifts, PendingGiftsMillis, persistent: false);
        }
        catch (Exception error)
        {
            Log.Error($"The pending gifts could not be scheduled: {error.Message}");
        }
    }

    /// <summary>After an advert, the advantages of not seeing any.</summary>
    private void OfferVip() =>
        panelLoader.Go(new NoHidePrevPanelLoaderModel(BecomeVipView.RESOURCES_NAME))?.Get<BecomeVipView>()?.Show(BecomeVipView.VIP_ADVANTAGES);
}

/// <summary>Announces the free spins of a gift opened while the player is in the lobby.</summary>
internal sealed class OnGiftOpenedHomeCommand(
    ISession session, INotificationPanelLauncher notificationPanelLauncher, MiniSlotsViewService miniSlotsViewService) : RawCommand
{
    /// <summary>The core's own handler of the same answer stores the gift first.</summary>
    private const int DelayMillis = 1000;

    protected override void Run() => MyTimer.setTimeout(() =>
    {
        if (session.OpenedGiftOnSession.Exists(gift => gift.IsName(GiftType.MINISLOTS_FREE_SPIN)))
            MiniSlotsGift.Announce(session, notificationPanelLauncher, miniSlotsViewService);
    }, DelayMillis, persistent: false);
}

/// <summary>The popup of free spins on the mini slot machine, shown once a gift.</summary>
internal static class MiniSlotsGift
{
    public static void Announce(ISession session, INotificationPanelLauncher notifications, MiniSlotsViewService miniSlots)
    {
        var gift = session.OpenedGiftOnSession.First(each => each.IsName(GiftType.MINISLOTS_FREE_SPIN));
        session.RemoveOpenedGift(gift);
        notifications.GoodNews(Trans.Marketing.minislots_gift_title, Trans.Marketing.minislots_gift_text, miniSlots.OpenMiniSlots);
    }
}
