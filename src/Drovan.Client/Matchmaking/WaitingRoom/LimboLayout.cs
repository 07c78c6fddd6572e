/*
 * Builds the waiting room's scene tree and hands its nodes to the view fields that the views
 * animate later. Build makes the main view and places the helpers' subtrees in it; Seat serves
 * both for the player's own card and for the card inside each searching seat. The layout sets the
 * state from which the animations start: three seats wait at the right, the versus marks have
 * scale zero and the rules badge is transparent. Some nodes are fetched again by name, so those
 * names must match.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>The waiting room: the venue's emblem, the row of seats, the rules badge and a tip.</summary>
internal static class LimboLayout
{
    private const float SeatWidth = 240;
    private const float SeatHeight = 290;
    private const float SeatsY = -20;
    private const float Portrait = 150;
    /// <summary>
    /// Starting X of the second seat. The next two follow 300 apart, at 1200 and 1500, until the
    /// seats view slides them in.
    /// </summary>
    private const float OffRight = 900;

    public static ISceneNode Build() => SceneRoot.Create<LimboRootView>(_ =>
    [
        ViewOf<LimboView>("Limbo", view =>
        {
            // Has to come before the bar, whose back button binds to this instance's OnPressHome
            // while it is being built.
            view.homeButton = view.SceneObject.Add<HomeButtonView>();
            var bar = Page.Bar(Terms.Labels.SEARCHING_OPPONENTS, Buttons.Back(view.homeButton.OnPressHome).Named("Home"));
            view.titleLabel = bar.SceneObject.FindNamed("Title")!.Require<Label>();
            view.titleLabel.Size = new Vector2(720, 84);
            // Must be the name given to the back button above. A mismatch would leave null here
            // and only show when a match is found and the button is hidden.
            view.homeButtonObject = bar.SceneObject.FindNamed("Home")!;
            // One group with three uses: the launch button gets it as its parent for the machine,
            // LimboView.Back searches it for an open machine, and it is placed in the scene below.
            // They must stay the same object.
            var miniSlots = view.miniSlotsParent = Group(MiniSlotsButtonLayout.ParentName);
            return
            [
                bar,
                Art.From(Art.Ui, "limbo-venue-passport", 120).Named("Venue").At(-200, 200).Having(new LimboVenueView()),
                Seats(),
                GamesMode().At(0, -222),
                Cards.Well(820, 76, Texts.Value(TextStyles.Body, 780, 64).Named("Tip").As(out var tip)).At(0, -318)
                    .Having(new LimboTipView { text = tip }),
                MiniSlotsButtonLayout.Build(onClick => MiniSlotsTile(onClick), miniSlots).At(400, -222),
                miniSlots,
            ];
        }),
    ]);

    private static Button MiniSlotsTile(Action onClick) => Buttons.Tile(Tone.Violet, 132, 112, onClick,
        Art.Illustration("cherries", 56).At(0, 16),
        Texts.Term(Terms.HomeButtons.MINI_SLOTS, TextStyles.Caption with { Size = 18 }, 120, 40).At(0, -34)).Named(Terms.HomeButtons.MINI_SLOTS);

    /// <summary>
    /// The first seat is a plain card, because its player is known from the start; the other three
    /// begin with silhouettes.
    /// </summary>
    private static LimboPlayerContainerView Seats() => ViewOf<LimboPlayerContainerView>("Seats", seats =>
    [
        Seat(out seats.PlayerInfo1).At(0, 0),
        SearchingSeat(2).At(OffRight, 0).As(out seats.PlayerInfo2),
        SearchingSeat(3).At(OffRight + 300, 0).As(out seats.PlayerInfo3),
        SearchingSeat(4).At(OffRight + 600, 0).As(out seats.PlayerInfo4),
        Mark(1).AsObject(out seats.Vs1),
        Mark(2).AsObject(out seats.Vs2),
        Mark(3).AsObject(out seats.Vs3),
    ]).At(0, SeatsY);

    /// <summary>
    /// Scale zero keeps the mark unseen until the seats view grows it.
    /// </summary>
    private static Sprite Mark(int number) => Art.From(Art.Ui, "versus-burst", 96).Named($"Vs{number}").At(0, 30).Scaled(0);

    /// <summary>A player's card: portrait, name and level.</summary>
    private static Box Seat(out PlayerInfoView card)
    {
        var box = Cards.Card(SeatWidth, SeatHeight).Named("Player");
        // The view is added before the children, since they write their parts straight into its
        // fields.
        card = box.SceneObject.Add<PlayerInfoView>();
        box.With(
            AvatarLayout.RimmedPortrait(Portrait, out card.avatarDisplay).At(0, 48),
            Texts.Typed(TextStyles.Heading, SeatWidth - 32).Named("Username").At(0, -62).As(out card.usernameLabel),
            Row(8, Cards.LevelBadge(out card.levelLabel), Art.From(Art.Ui, PlayerInfoView.VIP_ICON, 30).As(out card.vipIcon))
                .Named("Level").At(0, -110));
        return box;
    }

    /// <summary>An empty seat: a column of silhouettes behind a window, and the card that replaces them.</summary>
    private static LimboRandomPlayerView SearchingSeat(int number) =>
        Area(SeatWidth, SeatHeight).Named($"Seat {number}").WithView<LimboRandomPlayerView>(view =>
        {
            // Places the silhouettes one below the other at 0, -150 and so on to -750.
            // LimboRandomPlayerView moves a wrapped silhouette below its predecessor, so the
            // numbered fields must keep this order.
            var column = Enumerable.Range(0, 6)
                .Select(index => Art.From(Art.Ui, "limbo-silhouette", Portrait).Named($"Silhouette {index + 1}").At(0, -index * Portrait))
                .ToArray();
            (view.avatarSearching1, view.avatarSearching2, view.avatarSearching3) = (column[0].SceneObject, column[1].SceneObject, column[2].SceneObject);
            (view.avatarSearching4, view.avatarSearching5, view.avatarSearching6) = (column[3].SceneObject, column[4].SceneObject, column[5].SceneObject);
            // Both cards lie at the same spot. The view hides the player's card in Init and
            // cross-fades the two once the silhouettes have slowed down.
            return
            [
                Cards.Card(SeatWidth, SeatHeight,
                    Cards.Disc(Portrait, Palette.Night).At(0, 48),
                    Clipped(Portrait, Portrait, Portrait / 2, Group("Column", column).At(0, -Portrait)).At(0, 48),
                    Art.Icon("magnifying-glass-plus-bold", 36).At(0, -80)).Named("Searching").AsObject(out view.randomPlayer),
                Seat(out view.playerInfoView),
            ];
        });

    /// <summary>
    /// Starts transparent and as wide as LimboGamesModeView makes it for a single mode; BindMatch
    /// fills it, resizes it and fades it in.
    /// </summary>
    private static LimboGamesModeView GamesMode() => Cards.Pill(314, 64).Named("Games Mode").Faded(0).WithView<LimboGamesModeView>(view =>
    [
        Row(24,
            Mode(out view.gameModeA, out view.gameModeASprite, out view.gameModeALabel),
            Mode(out view.gameModeB, out view.gameModeBSprite, out view.gameModeBLabel),
            Mode(out view.gameModeC, out view.gameModeCSprite, out view.gameModeCLabel)).As(out view.grid),
    ]);

    /// <summary>
    /// Gives back the row's object as well, so that BindMatch can switch off a mode the match
    /// lacks. The icon set here is only held until BindMatch names the real one.
    /// </summary>
    private static Table Mode(out SceneObject mode, out Sprite icon, out Label name)
    {
        var row = Row(10, Art.From(Art.Ui, "ico-standard", 44).As(out icon), Texts.Value(TextStyles.Caption, 220).As(out name));
        mode = row.SceneObject;
        return row;
    }
}
