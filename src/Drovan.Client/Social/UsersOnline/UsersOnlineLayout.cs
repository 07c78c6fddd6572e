/*
 * Builds the panel's scene tree and, while doing so, stores the parts in the public fields of the
 * views. Those fields start as null, so a part that loses its As, AsObject or Set assignment
 * leaves its view with a null reference. Rows are not built here: Row is handed to the grid as a
 * factory, which the grid uses to fill its pool.
 */
namespace Drovan.Client.Social;

/// <summary>A card with a scrolling list of the players online and the page buttons under it.</summary>
internal static class UsersOnlineLayout
{
    private const float Width = 760;
    /// <summary>
    /// The scroll area is 8 lower than this, 444, and a cell is 72 + 8 = 80 high, so about five and
    /// a half rows show at once.
    /// </summary>
    private const float ListHeight = 452;
    private const float RowWidth = 700;
    private const float RowHeight = 72;

    /// <summary>
    /// The grid's Set step reads grid.scroll, which the content lambda assigns, so it has to stay
    /// after that content.
    /// </summary>
    public static UsersOnlineView Build() => Dialog.Create<UsersOnlineView>(null, view =>
    [
        Dialog.Title(Width).Set(label => label.Term = Terms.UserProfile.USERS_ONLINE).As(out view.titleLabel),
        ViewOf<UsersOnlineGridView>("Grid", grid =>
        [
            Cards.Well(Width, ListHeight,
                (grid.scroll = Lists.Vertical(Width, ListHeight - 8, grid.grid = Cells(1, RowWidth, RowHeight + 8))).SceneObject,
                Lists.Loading().As(out grid.Loader),
                Lists.Empty("telescope", Terms.UserProfile.NOBODY_ONLINE).As(out grid.emptyState)),
        ]).Set(grid =>
        {
            (grid.rowRef, grid.panel, grid.scrollBar) = (Row, view, grid.scroll.Bar!.SceneObject);
            (view.usersOnlineGridView, view.gridScroll) = (grid, grid.scroll);
        }),
        Area(Width, 56,
            Buttons.Icon("caret-left-bold", view.RequestPrevious, Tone.Light, 52).Named("Previous").At(-60, 0).AsObject(out view.previousButton),
            Buttons.Icon("caret-right-bold", view.RequestNext, Tone.Light, 52).Named("Next").At(60, 0).AsObject(out view.nextButton)),
    ], Width, onClose: view => view.Hide).Set(view => UserButtonsLayout.Build().As(out view.userButtonsView).SceneObject.SetParent(view));

    /// <summary>
    /// Offsets count from the row's centre: the portrait sits at -350 + 40 = -310 and the points at
    /// 350 - 20 = 330. Both follow RowWidth, while the flag, device, status and level badge have
    /// fixed offsets.
    /// </summary>
    private static UsersOnlineRowView Row() => Cards.ListRow(RowWidth, RowHeight).Hittable().WithView<UsersOnlineRowView>(row =>
    [
        Cards.Box(Surfaces.RowSelected, RowWidth, RowHeight).Named("Selected").Inactive().AsObject(out row.selectedBg),
        AvatarLayout.RimmedPortrait(58, out row.avatarDisplayView).At(-(RowWidth / 2) + 40, 0),
        Texts.Typed(TextStyles.Caption, 270).Left().At(-(RowWidth / 2) + 82, 0).As(out row.Username),
        Art.Flag(34).At(44, 0).As(out row.Flag),
        Art.From(Art.Ui, "", 34).Named("Device").At(92, 0).As(out row.deviceSprite),
        Art.From(Art.Ui, "", 16).Named("Status").At(118, 16).As(out row.statusSprite),
        Cards.LevelBadge(out row.Level, 40).At(150, 0),
        Texts.Value(TextStyles.Coins with { Size = 24 }, 150).Right().At((RowWidth / 2) - 20, 0).As(out row.Points),
    ]);
}
