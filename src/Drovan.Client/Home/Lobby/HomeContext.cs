/*
 * Wires up the home scene: which loaders take part, which mediator serves each view and which
 * commands answer events. HomeRootView is the scene object that carries the context. The mediators
 * matter for start-up, since those of the invitation, friend and match-counter views call their
 * view's Init on registration.
 */
namespace Drovan.Client.Home;

/// <summary>The root of the home scene.</summary>
internal sealed class HomeRootView : ContextViewBase<HomeContext>;

/// <summary>The lobby, composed of its own views and of the loaders of every feature that opens in it.</summary>
internal sealed class HomeContext : MVCSContextBase
{
    private readonly EventGenerator eventGenerator = new();

    /// <summary>
    /// Turns a server request's name into the event name under which its answer is bound or
    /// listened for.
    /// </summary>
    public string GenerateExtensionEvent(string eventName) => eventGenerator.GenerateExtensionEvent(eventName);

    protected override IEnumerable<IContextLoader> SetupLoaders() =>
    [
        new KernelContextLoader(),
        new ShopContextLoader(),
        new CoinPanelContextLoader(),
        new VipPanelContextLoader(),
        new CollectibleContextLoader(),
        new FreeCoinsContextLoader(),
        new HighscoresContextLoader(),
        new UsersOnlineContextLoader(),
        new UserProfileContextLoader(),
        new MiniSlotsContextLoader(),
        new SettingsContextLoader(),
        new ChallengeContextLoader(),
        new MatchesListContextLoader(),
    ];

    /// <summary>
    /// Transient, so each request for the service gets a new instance.
    /// </summary>
    protected override void MapServices() => Services.Transient<RateAppViewService>();

    /// <summary>
    /// A view without its pair here would miss its set-up: FacebookInviteFriendsView, for one,
    /// would keep its default page size and never hear of opened gifts.
    /// </summary>
    protected override void MapMediators()
    {
        Mediators.Map<TopBarView, TopBarMediator>();
        Mediators.Map<HomeView, HomeMediator>();
        Mediators.Map<ButtonHomeView, ButtonHomeMediator>();
        Mediators.Map<DailyCoinsView, DailyCoinMediator>();
        Mediators.Map<VipBonusView, VipBonusMediator>();
        Mediators.Map<DailyCoinsDayItemView, DailyCoinsDayItemMediator>();
        Mediators.Map<DailyPointsReachedView, DailyPointsReachedMediator>();
        Mediators.Map<RateAppView, RateAppMediator>();
        Mediators.Map<BecomeVipView, BecomeVipMediator>();
        Mediators.Map<MoreGamesView, MoreGamesMediator>();
        Mediators.Map<FacebookInviteFriendsView, FacebookInviteFriendsMediator>();
        Mediators.Map<FacebookFriendView, FacebookFriendMediator>();
        Mediators.Map<PlayersOnlineWidgetView, PlayersOnlineWidgetMediator>();
        Mediators.Map<CurrentMatchesWidgetView, CurrentMatchesWidgetMediator>();
        Mediators.Map<HomeLogoView, HomeLogoMediator>();
    }

    protected override void MapCommands()
    {
        // Bound for a single run, so a repeated start event does not run it again.
        Commands.Bind<OnHomeStartCommand>(ContextEvent.START).Once();
        // Stays bound, as gifts can be opened at any time. The invitation panel's mediator listens
        // for the same event, so both react to one opening.
        Commands.Bind<OnGiftOpenedHomeCommand>(GenerateExtensionEvent(ExtensionRequestTypes.OPEN_USER_GIFT));
    }
}
