/*
 * Builds the scene tree of the slots lobby and wires it to the views that run it. Build makes the
 * root, the atlas loader and the SlotsHomeView, then hands that view to TopBar and VenueCard,
 * which bind its methods to buttons and fill in its references. VenueCard makes one
 * SlotsVenueHomeButtonView per entry of SlotVenues.All, and the card's widgets land in that view's
 * fields through out arguments. Statuses and packages are not asked for here: the views do that
 * once they run, using the references left to them.
 */
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>The slots lobby: the top bar, a title, and a card for each venue, which shows its picture, jackpot and download.</summary>
internal static class SlotsHomeLayout
{
    private const float CardHeight = 384;
    private const float Gap = 16;

    /// <summary>The free-coins chest keeps the lower right corner of the lobby.</summary>
    private const float ChestRoom = 88;

    /// <summary>The backdrop's drawn size, which covers the widest window at its own proportions.</summary>
    private const float BackdropWidth = 1800;
    private const float BackdropHeight = 772;

    /// <summary>
    /// The screen's width, counted up to 1360 and less 48, is shared among the venues, and a Gap
    /// comes off each share. Six venues at 1360 get 1312 / 6 - 16, about 203; four would get 312,
    /// so the cap of 236 applies.
    /// </summary>
    private static float CardWidth => MathF.Min(236, ((MathF.Min(ScreenWidth, 1360) - 48) / SlotVenues.All.Count) - Gap);

    public static ISceneNode Build() => SceneRoot.Create<SlotsRootView>(_ =>
    [
        SceneObject.Create<SlotsHomeAtlasLoaderView>("Atlas Loader").Set(loader => loader.refAtlases = [SlotsAtlases.Lobby]),
        ViewOf<SlotsHomeView>("Slots Home", view =>
        [
            Art.From(SlotsAtlases.Lobby, "backdrop", BackdropWidth, BackdropHeight).Named("Backdrop"),
            Art.From(SlotsAtlases.Lobby, "title", 520, 120).Named("Title").At(0, 208),
            Texts.Term(Terms.Slots.lobby_title, TextStyles.Banner with { Size = 40 }, 480).At(0, 206),
            Row(Gap, SlotVenues.All.Select(venue => VenueCard(view, venue))).At(0, -84 + (ChestRoom / 2) - 44),
            TopBar(view),
            .. SlotsFreeCoinsLayouts.Home(view),
        ]),
    ]);

    private static ISceneNode TopBar(SlotsHomeView view)
    {
        var bar = SlotsTopBarLayout.Build(view.GoToGameHome, view.OpenBuyCoins, view.OpenBuyVip, view.OpenSettings, view.GotoAvatarometer,
            withJackpot: false);
        // Kept so that SlotsHomeView.Render can hide the back button in the slots-only zone; the
        // lookup depends on the name "Back".
        view.HomeButton = bar.SceneObject.FindNamed("Back");
        return bar;
    }

    /// <summary>
    /// The button view is made first, because the widgets write themselves into its fields while
    /// the card's arguments are evaluated. Its place in home.HomeButtons sets its turn in
    /// LoadVenues. The Select in Build is lazy, so enumerating it twice would add a second set of
    /// buttons.
    /// </summary>
    private static Button VenueCard(SlotsHomeView home, SlotVenue venue)
    {
        var button = new SlotsVenueHomeButtonView { venueName = venue.Name };
        home.HomeButtons.Add(button);
        var width = CardWidth;
        // At the full card width of 236 the picture is 220 wide and 275 high.
        var picture = width - 16;
        var card = Buttons.Tile(Tone.Violet, width, CardHeight, button.OnPressButton,
            Art.From(SlotsAtlases.Lobby, $"slots-logo-{venue.Name}", picture, picture * 1.25f).Named("Picture").At(0, 40)
                .As(out button.venueIcon),
            Texts.Term($"Slots/venue_{venue.Name}", TextStyles.Caption with { Size = 22 }, width - 20).At(0, -112),
            Texts.Term(venue.HasFixedLines ? Terms.Slots.fixed_lines : Terms.Slots.free_lines, TextStyles.Small, width - 20).At(0, -138),
            Jackpot(button, width - 24).At(0, -170),
            Group("Tournament",
                Art.From(SlotsAtlases.Lobby, "tournament-mark-track", 120, 30),
                Art.From(SlotsAtlases.Lobby, "tournament-mark-fill", 104, 14).Set(fill => fill.FillMode = FillMode.FromLeft).At(10, 0)
                    .As(out button.TournamentProgress),
                Art.From(SlotsAtlases.Lobby, "tournament-mark-cup", 40, 40).At(-58, 2)).Named("Tournament Mark").At(0, 166).AsObject(out button.TournamentWidget),
            Cards.Disc(84, Palette.Shadow.WithAlpha(0.7f)).With(Art.Icon("download-simple-bold", 44)).Named("Download").At(0, 40)
                .AsObject(out button.DownloadIcon),
            Cards.Disc(84, Palette.Shadow.WithAlpha(0.7f)).With(
                    Art.Icon("lock", 40).At(0, 8),
                    Texts.Value(TextStyles.Badge with { Size = 16 }, 72).Named("Lock Level").At(0, -24).As(out var lockLabel))
                .Named("Level Lock").At(0, 40).Inactive().AsObject(out button.LevelLock),
            Area(width - 40, 40,
                Form.Progress(width - 40, 20).As(out button.DowsloadSlider)).Named("Download Bar").At(0, -60)
                .AsObject(out button.DowsloadBarWidget)).Named(venue.Name);
        button.LevelLockLabel = lockLabel;
        // Attached last, with the fields filled: the view's Init calls Render, which writes to
        // venueIcon and DownloadIcon without a null check.
        card.SceneObject.Add(button);
        return card;
    }

    /// <summary>
    /// Returns the plate and also gives the button what RenderJackpot works on: the plate to fade
    /// in and the label to update.
    /// </summary>
    private static Widget Jackpot(SlotsVenueHomeButtonView button, float width)
    {
        var plate = Area(width, 44,
            DigitalDisplay.Create("Jackpot", width, digits: 8, withDots: true, out var amount, height: 40)).Named("Jackpot");
        button.JackpotLabel = amount.SceneObject.Add(new LabelNumberAnimated { allowReverse = true });
        button.JackpotWidget = plate;
        return plate;
    }
}
