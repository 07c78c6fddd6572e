/*
 * Builds the widgets of the match summary and hands them to the fields of their views through out
 * arguments. Build is the entry and puts together the seats, the ribbon, the coins, the top bar
 * and the level-up layer from the private helpers; RibbonArt and SeatCard can be called from
 * elsewhere too. Only the starting state is set here: seat cards and particles begin inactive, and
 * the level-up pieces begin out of place, for LevelUpSummaryView.Show to bring in.
 */
namespace Drovan.Client.Match;

/// <summary>The summary: the outcome ribbon over the seats, the player's bar at the top, and the level-up banner in reserve.</summary>
internal static class MatchSummaryLayout
{
    /// <summary>Lifts the seat block so that the lower row clears the bottom edge.</summary>
    private const float SeatsY = 45;

    private const float RibbonY = 212;
    /// <summary>
    /// The coins stand at -SideX and the offline buttons at SideX, so this one number moves both
    /// and keeps them mirrored about the centre.
    /// </summary>
    private const float SideX = 365;
    private const float SideY = -110;
    /// <summary>
    /// SeatCard places its contents by fixed offsets, so a new size needs those moved as well. The
    /// badge, 70 wide at X 124, reaches 159 and so stands 9 beyond the card's half width of 150.
    /// </summary>
    private const float CardWidth = 300;
    private const float CardHeight = 196;

    /// <summary>
    /// Shared by the points and the coins earned in the top bar, so that both gains keep the same
    /// look.
    /// </summary>
    private static TextStyle Earned => TextStyles.Heading with { Color = Palette.Go, Outline = Palette.Ink, OutlineWidth = 3 };

    public static MatchSummaryView Build() => Overlay("Match Summary Panel", Dialog.PanelDepth).WithView<MatchSummaryView>(view =>
    [
        // The board goes out of sight once the panel is in; the table's own backdrop covers it as the panel comes, so it never
        // shows through for a moment and then vanishes.
        Scrim.Cover(TableLayout.Backdrop()),
        Scrim.Dim(),
        Group("Summary",
            Art.Rays(720, turning: false).Tinted(Palette.Coins.WithAlpha(0.3f)).At(0, SeatsY).AsObject(out view.rays),
            Ribbon().At(0, RibbonY).As(out view.ribbon),
            Group("Seats", SeatCard("Player 1").As(out view.player1), SeatCard("Player 2").As(out view.player2),
                SeatCard("Player 3").As(out view.player3), SeatCard("Player 4").As(out view.player4)).At(0, SeatsY),
            CoinsWon(out view.coinsAmountLabel).At(-SideX, SideY).AsObject(out view.coinsLabel),
            Column(20,
                Buttons.Primary(Terms.Buttons.PLAY_AGAIN, view.PlayAgain, 240),
                Buttons.Secondary(Terms.Buttons.GO_TO_HOME, view.GoToHome, 240)).At(SideX, SideY).AsObject(out view.offlineButtons))
            .AsObject(out view.summaryLayer),
        TopBar().As(out view.topBar),
        LevelUp().As(out view.levelUpLayer),
        Art.CoinShower(seconds: 1.2f).Inactive().AsObject(out view.particles),
        Art.Confetti().Inactive().AsObject(out view.particlesConfetti),
        Shield().Named("Protector").AsObject(out view.colliderProtector),
    ]);

    /// <summary>The two halves meet in the middle; the text rides on the band.</summary>
    public static Widget RibbonArt(string sprite, out Sprite left, out Sprite right, out Label text, string? term = null) => Area(640, 120,
        Art.From(Art.Ui, sprite, 320, 120).At(-159, 0).As(out left),
        Art.From(Art.Ui, sprite, 320, 120).At(159, 0).Set(half => half.FlipX = true).As(out right),
        Texts.Value(TextStyles.Banner with { Size = 46, OutlineWidth = 4 }, 440, 70).At(0, 13).Set(label => label.Term = term).As(out text));

    private static MatchSummaryRibbonView Ribbon()
    {
        // The art is made first because the view is put on the area that RibbonArt returns. Its
        // halves are 320 wide at X -159 and 159, so they span -319 to 1 and -1 to 319 and overlap
        // by 2 in the middle, which leaves no seam.
        var art = RibbonArt("ribbon-win", out var left, out var right, out var text, Terms.Winner.YOU_WON).Named("Ribbon");
        return art.WithView<MatchSummaryRibbonView>(view =>
        {
            (view.RibbonLeft, view.RibbonRight, view.RibbonText) = (left, right, text);
            // No children to add: the halves and the text are already inside the area.
            return [];
        });
    }

    /// <summary>A seat with its place badge, hidden until a player is bound; the match history shows its players on these too.</summary>
    public static PlayerSummaryView SeatCard(string name) => Cards.Card(CardWidth, CardHeight).Named(name).WithView<PlayerSummaryView>(view =>
    [
        SceneObject.Create<PlayerInfoView>("Player Info").WithView<PlayerInfoView>(info =>
        [
            AvatarLayout.RimmedPortrait(124, out info.avatarDisplay).At(-80, 4),
            Art.Illustration("robot", 112).Named("Computer").At(-80, 4).Inactive(),
            Texts.Typed(TextStyles.Heading, 112).Left().Named("Name").At(-6, 20).As(out info.usernameLabel),
            Row(8, Cards.LevelBadge(out info.levelLabel, 34), Art.From(Art.Ui, PlayerInfoView.VIP_ICON, 28).As(out info.vipIcon))
                .Pivoted(Pivot.Left).At(-6, -22),
            Texts.Value(TextStyles.Quiet, 150).Left().Named("Extra").At(-6, -62).As(out info.extraInfoLabel),
        ]).As(out view.PlayerInfo),
        Art.From(Art.Ui, PlayerSummaryView.BADGE_SPRITE_1, 70, 86).At(124, 70).As(out view.Bagdet),
    ]).Set(card => card.SceneObject.Active = false);

    /// <summary>
    /// Only the amount is handed out, for the view to fill in; the glow, the picture and the
    /// caption stay as built.
    /// </summary>
    private static Widget CoinsWon(out Label amount) => Area(240, 220,
        Art.Glow(220).Tinted(Palette.Coins.WithAlpha(0.35f)).At(0, 20),
        Art.From(Art.Ui, "coin-pack-3", 190, 124).At(0, 34),
        Texts.Term(Terms.Winner.COINS_WINNED, TextStyles.Caption, 230).At(0, -50),
        Texts.Value(TextStyles.Coins with { Size = 40 }, 230).At(0, -88).As(out amount)).Named("Coins Won");

    /// <summary>
    /// Two bars lie on the same spot, 200 wide at (56, -20): futureLevelBg with the track, then
    /// levelBg from LevelBar without one. They have to be moved and resized together, or the two
    /// fills no longer measure against the same track.
    /// </summary>
    private static TopBarMatchSummaryView TopBar() => Cards.TopBar()
        .Having(new PositionsInMatchOfflineView { hideOffline = true }).WithView<TopBarMatchSummaryView>(view =>
    [
        Area(360, 88,
            AvatarLayout.RimmedPortrait(84, out view.avatarToTexture).At(-138, 0),
            Cards.LevelBadge(out view.levelLabel, 40).Named("Level").At(-70, -20),
            Texts.Value(TextStyles.Caption, 200).Left().Named("Points").At(-44, 18).As(out view.usernameLabel),
            Form.Progress(200, fill: Surfaces.BarFill with { Top = Palette.Coins, Bottom = Palette.Warning }).At(56, -20)
                .Set(bar => bar.SceneObject.Require<Box>().Style = Surfaces.Field with { Radius = BoxStyle.Round }).As(out view.futureLevelBg),
            LevelBar(200).At(56, -20).As(out view.levelBg),
            Texts.Value(Earned).Left().Named("Points Earned").At(166, -20).As(out view.pointsEarned))
            .Named("Profile").At(LeftEdge + TagRoom + 200, 0),
        Row(16,
            Texts.Value(Earned).Named("Coins Earned").As(out view.chipsEarned),
            Cards.Pill(220, 50, Art.Coin(54).At(-84, 0), Texts.Value(TextStyles.Coins, 140).Named("Coins").At(18, 0).As(out view.coinLabel)),
            Buttons.Tile(Tone.Card, Buttons.IconSize, Buttons.IconSize + 2, null,
                Art.From(Art.Ui, TopBarMatchSummaryView.VIP_OFF_SPRITE, 42).As(out view.vipSprite)).Named("Membership").AsObject(out view.vip))
            .Pivoted(Pivot.Right).At(RightEdge - 24, 0),
    ]);

    /// <summary>A bar without its own track, to lie over another one.</summary>
    private static Slider LevelBar(float width)
    {
        // Begins at width 0, so the bar is empty until the slider gets a value. The height of 18
        // in an area of 22 leaves 2 above and 2 below.
        var fill = Cards.Box(Surfaces.BarFill, 0, 18).Named("Fill");
        // The same box is the area's child and the slider's Fill, so the slider works on the box
        // that is drawn. The slider is returned in place of the area, since the view's field needs
        // the component.
        return Area(width, 22, fill).Named("Level Bar").SceneObject.Add(new Slider { Fill = fill });
    }

    /// <summary>
    /// Each piece starts away from its goal, and LevelUpSummaryView.Show closes the distance: the
    /// ribbon drops from Y 616 to 196, the shield grows from scale zero to one, and the venue card
    /// rises from -640 to -258. A start equal to its goal would take that entrance away. The parts
    /// of the ribbon are discarded because the view moves it only as a whole.
    /// </summary>
    private static LevelUpSummaryView LevelUp() => ViewOf<LevelUpSummaryView>("Level Up", view =>
    [
        RibbonArt("ribbon-level", out _, out _, out _, Terms.Winner.LEVEL_UP).At(0, LevelUpSummaryView.RIBBON_POSITION + 420)
            .AsObject(out view.ribbon),
        Group("Shield",
            Art.Rays(620).Tinted(Palette.Violet.WithAlpha(0.45f)),
            Art.Sparkles(320, 320),
            Art.From(Art.Ui, "level-shield", 220).With(
                Texts.Value(TextStyles.Banner with { Size = 104 }, 180).At(0, 8).As(out view.level))).At(0, 10)
            .Set(shield => shield.Scale = Vector2.Zero).AsObject(out view.shield),
        Cards.Card(440, 140,
            Art.From(Art.Ui, "", 150, 110).At(-130, 0).As(out view.venueSprite),
            Texts.Paragraph(Terms.Winner.venue_unblocked, 230, TextStyles.Heading).At(76, 0)).Named("Venue").At(0, -640)
            .AsObject(out view.venue),
    ]);
}
