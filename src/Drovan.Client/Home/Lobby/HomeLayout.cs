/*
 * Builds the home scene's tree and hands its parts to HomeView as they are made. Build creates the
 * view first, then stores the panels that open over the lobby in its fields. Menu lays out the
 * rows, and the sizes of their tiles all derive from MenuWidth, so a narrow window shrinks them
 * together. Positions are offsets from the centre of the parent, with y growing upwards.
 */
namespace Drovan.Client.Home;

/// <summary>The lobby: top bar, logo, three large tiles, a row of small ones and a line of links.</summary>
internal static class HomeLayout
{
    private const float Gap = 24;
    private const float LargeHeight = 256;
    private const float SmallHeight = 164;

    /// <summary>Two lines of a tile's caption at its full size, so that a long one wraps in the type of its neighbours.</summary>
    private const float SmallCaptionHeight = 52;

    /// <summary>The room kept free at both sides of a narrow window, for the chat tab.</summary>
    private const float SideRoom = 60;

    /// <summary>
    /// A window 1280 wide gives the full 1020; one 1000 wide gives 1000 - 120 = 880.
    /// </summary>
    private static float MenuWidth => Math.Min(1020, ScreenWidth - (2 * SideRoom));

    /// <summary>
    /// At the full 1020 this is 236.64, rounded to 237.
    /// </summary>
    private static float LargeWidth => MathF.Round(MenuWidth * 0.232f);

    /// <summary>
    /// Six tiles with five gaps between them: (1020 - 120) / 6 = 150.
    /// </summary>
    private static float SmallWidth => (MenuWidth - (5 * Gap)) / 6;

    /// <summary>
    /// The order of the entries counts. The first yields home, which the later ones write into;
    /// freeCoins must exist before its invitation panel is attached, and the daily calendar takes
    /// the monthly one built just before it.
    /// </summary>
    public static ISceneNode Build() => SceneRoot.Create<HomeRootView>(_ =>
    [
        ViewOf<HomeView>("Home", Menu).As(out var home),
        home.freeCoins = FreeCoinsLayout.Build(),
        home.freeCoins.facebookInviteFriendsView = FacebookInviteFriendsLayout.Build(),
        home.slotsFreeCoins = SlotsFreeCoinsLayout.Build(),
        home.collectibleBook = CollectibleBookLayout.Build(),
        BonusCalendarLayout.Monthly(home, out var monthly),
        BonusCalendarLayout.Daily(home, monthly, out var daily),
        home.dailyPointsReached = BecomeVipLayout.DailyPoints(),
        home.rateApp = RateAppLayout.Build(),
    ]);

    private static IEnumerable<ISceneNode> Menu(HomeView view)
    {
        // Made ahead of the list because the mini-slots tile needs it, although it is placed last
        // among the menu's children.
        var miniSlots = view.miniSlotsParent = Group(MiniSlotsButtonLayout.ParentName);
        return
        [
        view.topBar = TopBarLayout.Build(view),
        Overlay("Logo", 0, Art.Logo().Having(new HomeLogoView())).Having(new StaticPanel()).At(0, 214),
        Row(Gap,
            PlayOnline(view),
            LargeTile(Tone.Blue, "robot", Terms.HomeButtons.PLAY_OFFLINE, view.GoToCustomMatchOffline),
            LargeTile(Tone.Violet, "slot-machine", Terms.HomeButtons.SLOTS, view.GoToSlots).AsObject(out view.superSlotsButton),
            LargeTile(Tone.Violet, "key", Terms.HomeButtons.SIGN_IN, view.GoToLogin).AsObject(out view.loginButton)).At(0, 18),
        Row(Gap, SmallTiles(view, miniSlots)).At(0, -216),
        Row(16, Links(view)).At(0, -342),
        miniSlots,
        ];
    }

    /// <summary>The row's captions stand in one size: where a long word must shrink to fit its tile, its neighbours shrink with it.</summary>
    private static IEnumerable<ISceneNode> SmallTiles(HomeView view, SceneObject miniSlots)
    {
        // One group serves all six tiles. The mini-slots tile joins it too: its builder is given a
        // function that makes the tile once the press action is known.
        var captions = new LabelSizeGroup();
        return
        [
            SmallTile("shopping-bags", Terms.HomeButtons.SHOP, view.GoToShop, captions),
            SmallTile("t-shirt", Terms.HomeButtons.AVATAROMETER, view.GoToAvatarometer, captions),
            SmallTile("trophy", Terms.HomeButtons.RANKING, view.GoToHighscores, captions),
            SmallTile("scroll", Terms.HomeButtons.HISTORY, view.ShowHistoryMatches, captions),
            SmallTile("wrapped-gift", Terms.HomeButtons.FREE_COINS, view.ShowFreeCoins, captions),
            MiniSlotsButtonLayout.Build(onClick => SmallTile("cherries", Terms.HomeButtons.MINI_SLOTS, onClick, captions), miniSlots),
        ];
    }

    /// <summary>
    /// Only the confirm-account button is handed to the view; the two links beside it stay as
    /// built.
    /// </summary>
    private static IEnumerable<ISceneNode> Links(HomeView view) =>
    [
        Buttons.Link(Terms.HomeButtons.RULES, view.GoToInstructions, 200),
        Buttons.Text(Tone.Gold, Terms.HomeButtons.CONFIRM_ACCOUNT, view.ShowConfirmAccount, 300, Buttons.SmallHeight, "shield-check")
            .AsObject(out view.confirmAccountButton),
        Buttons.Link(Terms.HomeButtons.MORE_GAMES, view.GoToMoreGames, 200),
    ];

    private static Button PlayOnline(HomeView view)
    {
        // What two large tiles and their gaps leave over: 1020 - 2 * (237 + 24) = 498.
        var width = MenuWidth - (2 * (LargeWidth + Gap));
        // The picture takes a little under half, about 234 of 498, and the texts share the rest.
        var board = width * 0.47f;
        // The left edge plus a margin of 28, measured from the centre: 28 - 249 = -221.
        var left = 28 - (width / 2);
        // The board is shifted to end 2 short of the tile's right edge and, being placed by half
        // the difference in height, to rest on its bottom. Title and counters get widths reduced
        // by the board's, so that they stay clear of it.
        return Buttons.Tile(Tone.Go, width, LargeHeight, view.GoToCustomVenue,
            Art.From(Art.Ui, "lobby-board", board).At(((width - board) / 2) - 2, (board - LargeHeight) / 2),
            Texts.Term(Terms.HomeButtons.PLAY, TextStyles.Display with { Size = 46 }, width - board - 8).Left().At(left + 4, 80),
            Column(0, Counters(view, width - board - 16)).Pivoted(Pivot.BottomLeft).At(left - 8, -108)).Named("Play Online").Having(new ButtonHomeView());
    }

    /// <summary>
    /// The width decides the caption's type size: at full menu width it is about 248, above the
    /// limit of 240, so captions use size 18; narrower tiles use the smallest size.
    /// </summary>
    private static IEnumerable<ISceneNode> Counters(HomeView view, float width) =>
    [
        Counter<PlayersOnlineWidgetView>("users", width, view.ShowUsersOnline),
        Counter<CurrentMatchesWidgetView>("play", width, view.ShowMatchesOnline),
    ];

    /// <summary>A number and its caption on a pill that opens the list behind the number. It fades in with its first answer.</summary>
    private static TView Counter<TView>(string icon, float width, Action onClick) where TView : LiveCounterView, new() =>
        Area(width, 48).Named(typeof(TView).Name).Faded(0).Pressable(onClick).WithView<TView>(view =>
        [
            Cards.Box(Surfaces.Disc, width, 40).Tinted(Tone.Go.Lip.WithAlpha(0.7f)),
            Art.Icon(icon, 22).At(24 - (width / 2), 0),
            Row(6,
                Texts.Value(TextStyles.Badge with { Size = 20 }).As(out view.number),
                Texts.Value(TextStyles.Body with { Size = width > 240 ? 18 : Label.SmallestSize }).As(out view.text))
                .Pivoted(Pivot.Left).At(42 - (width / 2), 0),
        ]);

    /// <summary>
    /// The term serves as caption and as the object's name. The caption is 36 narrower than the
    /// tile, which gives about 201 at full width.
    /// </summary>
    private static Button LargeTile(Tone tone, string illustration, string term, Action onClick) =>
        Buttons.Tile(tone, LargeWidth, LargeHeight, onClick,
            Art.Illustration(illustration, 132).At(0, 28),
            Texts.Term(term, TextStyles.Heading with { Size = 32 }, LargeWidth - 36).At(0, -82)).Named(term).Having(new ButtonHomeView());

    /// <summary>
    /// The press action may be null. The caption gets 150 - 20 = 130 at full width and joins the
    /// row's size group, so every small tile must be given the same group to match its neighbours.
    /// </summary>
    private static Button SmallTile(string illustration, string term, Action? onClick, LabelSizeGroup captions) =>
        Buttons.Tile(Tone.Card, SmallWidth, SmallHeight, onClick,
            Art.Illustration(illustration, 80).At(0, 22),
            Texts.Term(term, TextStyles.Caption, SmallWidth - 20, SmallCaptionHeight).Set(caption => caption.SizeGroup = captions).At(0, -48))
            .Named(term).Having(new ButtonHomeView());
}
