/*
 * Builds the ranking page and wires it to HighscoreView. While the widgets are created, their
 * references are written into the fields of the view, the grid and the rows, so those fields are
 * filled before the views' own code uses them. Tabs and buttons call methods of the view directly.
 * Rows are not built here with the page: the grid receives Row as a factory and spawns them
 * itself. The captions and the rows share column positions that have to be changed together.
 */
namespace Drovan.Client.Social;

/// <summary>A full page: the four tables as tabs, the list of places, and the ways to the top, to the player's own place and between pages.</summary>
internal static class HighscoreLayout
{
    private const float ListWidth = 720;
    /// <summary>
    /// The scroll area takes 8 less, 448, and a cell is RowHeight + 8 = 76 high, so a little under
    /// six rows show at once.
    /// </summary>
    private const float ListHeight = 456;
    /// <summary>
    /// The list's left edge is ListX - ListWidth / 2 = -472; the title starts 8 further in, at
    /// -464.
    /// </summary>
    private const float ListX = -112;
    private const float RowWidth = 680;
    private const float RowHeight = 68;
    private const float SideX = 380;

    /// <summary>
    /// The tabs are created in this order. Each mode also needs an entry in HighscoreView.Modes, or
    /// choosing its tab fails on the lookup.
    /// </summary>
    private static readonly (string Mode, string Term)[] Tabs =
    [
        (HighscoreView.TOTAL_MODE, Terms.Ranking.TAB_GENERAL),
        (HighscoreView.MONTH_MODE, Terms.Ranking.TAB_MONTH),
        (HighscoreView.FRIENDS_MODE, Terms.Ranking.TAB_FRIENDS),
        (HighscoreView.COUNTRY_MODE, Terms.Ranking.TAB_COUNTRY),
    ];

    /// <summary>The podium's colours, laid softly over a row.</summary>
    private static readonly Color[] Podium = [Color.Hex(0xFEEB8F), Color.Hex(0xBFDFF1), Color.Hex(0xFDC284)];

    /// <summary>
    /// The grid's Set step runs after its content is built, because it reads the scroll's bar. Both
    /// the grid and the view get that same bar, as each hides it on mobile in its own way.
    /// </summary>
    public static HighscoreView Build() => Page.Create<HighscoreView>(Terms.HomeButtons.RANKING, view =>
    [
        Form.Tabs(Tabs.Select(tab => TabFor(view, tab.Mode, tab.Term))).At(ListX, 274),
        Texts.Value(TextStyles.Heading, 420).Left().At(ListX - (ListWidth / 2) + 8, 218).As(out view.Title),
        Captions(view).At(ListX, 218),
        ViewOf<HighscoreGridView>("Grid", grid =>
        [
            Cards.Well(ListWidth, ListHeight,
                (grid.scroll = Lists.Vertical(ListWidth, ListHeight - 8, grid.grid = Cells(1, RowWidth, RowHeight + 8))).SceneObject,
                Lists.Loading().As(out grid.Loader),
                Lists.Empty("trophy", Terms.Ranking.EMPTY).As(out grid.emptyState)),
        ]).At(ListX, -28).Set(grid =>
        {
            (grid.rowRef, grid.highscoreView, grid.scrollBar) = (Row, view, grid.scroll.Bar!.SceneObject);
            (view.highscoreGridView, view.scrollBar) = (grid, grid.scroll.Bar!.SceneObject);
        }),
        Column(16,
            Side("caret-double-up-bold", Terms.Ranking.TOP, view.RequestTop).AsObject(out view.TopRankingButton),
            Side("crosshair", Terms.Ranking.MY_POSITION, view.RequestMyPosition).AsObject(out view.MyRankingButton),
            Layout.Row(16,
                Buttons.Icon("caret-left-bold", view.RequestPrevious, Tone.Light).Named("Previous").AsObject(out view.prevButton),
                Buttons.Icon("caret-right-bold", view.RequestNext, Tone.Light).Named("Next").AsObject(out view.nextButton)))
            .At(SideX, -28),
        UserButtonsLayout.Build().As(out view.userButtonsView),
    ]);

    /// <summary>
    /// Registers the tab under its mode, which is how ShowModeTab finds the one to light.
    /// </summary>
    private static Toggle TabFor(HighscoreView view, string mode, string term)
    {
        // The total table is the default arm, so a new mode without its own arm would open the
        // total ranking.
        Action chosen = mode switch
        {
            HighscoreView.MONTH_MODE => view.ChangeMonthRanking,
            HighscoreView.FRIENDS_MODE => view.ChangeFriendsRanking,
            HighscoreView.COUNTRY_MODE => view.ChangeCountryRankgin,
            _ => view.ChangeTotalRanking,
        };
        var tab = Form.Tab(term, chosen, 176);
        view.modeTabs[mode] = tab;
        // Kept separately so that Init can hide this tab for a player without friends.
        if (mode == HighscoreView.FRIENDS_MODE)
            view.friendsButton = tab.SceneObject;
        return tab;
    }

    /// <summary>
    /// Columns line up with Row, since both are centred on ListX. Level sits at 158 in each, and
    /// points end at 720 / 2 - 40 = 320 here and 680 / 2 - 20 = 320 there.
    /// </summary>
    private static Widget Captions(HighscoreView view) => Area(ListWidth, 32,
        Texts.Term(Terms.Ranking.Level, TextStyles.Small, 80).At(158, 0).AsObject(out view.LevelTitle),
        Texts.Term(Terms.Ranking.Points, TextStyles.Small, 120).Right().At((ListWidth / 2) - 40, 0));

    private static Button Side(string icon, string term, Action onClick) => Buttons.Text(Tone.Blue, term, onClick, 220, 64, icon);

    /// <summary>
    /// The highlights and medals start inactive, and HighscoreRowView.Render turns on those that
    /// fit the bound entry.
    /// </summary>
    private static HighscoreRowView Row() => Cards.ListRow(RowWidth, RowHeight).Hittable().WithView<HighscoreRowView>(row =>
    [
        Cards.Box(Surfaces.Row with { Border = Color.White.WithAlpha(0.4f), BorderWidth = 2 }, RowWidth, RowHeight)
            .Named("Podium").Inactive().AsObject(out row.selectedBg),
        Cards.Box(Surfaces.RowSelected, RowWidth, RowHeight).Named("Mine").Inactive().AsObject(out row.ownBg),
        Medal("1st-place-medal", Podium[0]).AsObject(out row.iconFirst),
        Medal("2nd-place-medal", Podium[1]).AsObject(out row.iconSecond),
        Medal("3rd-place-medal", Podium[2]).AsObject(out row.iconthird),
        Texts.Value(TextStyles.Caption, 86).At(-(RowWidth / 2) + 50, 0).As(out row.Position),
        AvatarLayout.RimmedPortrait(54, out row.avatarDisplay).At(-(RowWidth / 2) + 124, 0),
        Cards.Disc(16, Palette.Go).Named("Online").At(-(RowWidth / 2) + 146, -20).AsObject(out row.OnlineStatus),
        Texts.Typed(TextStyles.Caption, 250).Left().At(-(RowWidth / 2) + 164, 0).As(out row.Username),
        Art.Flag(32).At(100, 0).As(out row.Flag),
        Group("Shield", Cards.LevelBadge(out row.Level, 40)).At(158, 0).As(out row.shield),
        Texts.Value(TextStyles.Coins with { Size = 24 }, 140).Right().At((RowWidth / 2) - 20, 0).As(out row.Points),
    ]);

    /// <summary>
    /// The medal is placed at -(680 / 2) + 50 = -290, the same spot as the place number, so only
    /// one of the two may be active at a time.
    /// </summary>
    private static SceneObject Medal(string illustration, Color tint) => Group("Podium " + illustration,
        Cards.Box(Surfaces.Flat(Tone.Card, 16), RowWidth, RowHeight).Tinted(tint.WithAlpha(0.28f)),
        Art.Illustration(illustration, 52).At(-(RowWidth / 2) + 50, 0)).Inactive();
}
