/*
 * Builds the venue choice scene and hands its parts to the views that run it. Build creates the
 * root and the container view; Content then makes a Card for each type in Order, wraps them in a
 * snapping carousel and stores the cards, scroll bar, title and buttons on the container.
 * CustomVenueStartCommand later gives the panel loader the object that Build stored on the root.
 */
namespace Drovan.Client.Matchmaking;

/// <summary>The venue scene: a title, the carousel of venue cards and the play button under it.</summary>
internal static class CustomVenueLayout
{
    private const float CardWidth = 380;
    private const float CardHeight = 360;
    private const float CarouselY = -25;
    private const float ButtonsY = -290;

    /// <summary>
    /// Left-to-right order of the carousel; the first entry also becomes the container's
    /// firstVenue, so the list must not be empty.
    /// </summary>
    private static readonly VenueSelectorView.VenueType[] Order =
    [
        VenueSelectorView.VenueType.Passport, VenueSelectorView.VenueType.Turist, VenueSelectorView.VenueType.Priority,
        VenueSelectorView.VenueType.Business, VenueSelectorView.VenueType.Luxury,
    ];

    public static ISceneNode Build() => SceneRoot.Create<CustomVenueRootView>(root =>
    [
        ViewOf<VenuesContainerView>("Venues", view => Content(view, root)).AsObject(out root.panelLoaderObjectBase),
    ]);

    private static IEnumerable<ISceneNode> Content(VenuesContainerView view, CustomVenueRootView root)
    {
        view.homeButton = view.SceneObject.Add<HomeButtonView>();
        // The cards come first, because both the carousel and firstVenue below read view.Venues.
        view.Venues = [.. Order.Select(type => Card(type, view))];
        // The extra 90 leaves 45 above and below the cards, enough for the requirement box, which
        // hangs 30 below its card.
        var carousel = Lists.Horizontal(ScreenWidth, CardHeight + 90, Group("Cards", view.Venues), snaps: true, withBar: true);
        view.ScrollVenues = carousel;
        // The bar is taken as present because the list was made with withBar: true.
        view.scrollBar = carousel.Bar!;
        view.firstVenue = view.Venues[0].SceneObject;
        return
        [
            Page.Bar(null, Buttons.Back(view.homeButton.OnPressHome).Named("Home"), ShopParts.Wallet(onMore: null)),
            Texts.Term(Terms.Labels.SELECT_VENUE, TextStyles.Title, 600, 56).Named("Title").At(0, 460).AsObject(out view.title),
            carousel.At(0, CarouselY),
            Row(24,
                Buttons.Primary(Terms.Buttons.PLAY_NOW, view.PlayNow, 320).Named("Play Now").AsObject(out view.PlayNowButton),
                Buttons.Secondary(Terms.Buttons.CUSTOM_MATCH, view.CustomMatch, 320).Named("Custom Match").AsObject(out view.CustomMatchButton))
                .Named("Buttons").At(0, ButtonsY).AsObject(out view.ButtonsContainer),
        ];
    }

    /// <summary>
    /// The enum member supplies three lookups: its name is the object's name and the end of the
    /// "Venues/" term, and its number picks the icon. Renaming or renumbering a member therefore
    /// needs matching terms and art.
    /// </summary>
    private static VenueSelectorView Card(VenueSelectorView.VenueType type, VenuesContainerView container) =>
        Area(CardWidth, CardHeight).Named(type.ToString()).Pressable(null).WithView<VenueSelectorView>(card =>
        {
            card.type = type;
            // The handler is attached here, not through Pressable, because it needs the finished
            // card view. A press only asks the container to centre the card; the buttons under the
            // carousel have handlers of their own.
            card.SceneObject.Require<Button>().Click = () => container.Centre(card);
            // Offsets run from the card's middle, so with half at 180 the icon is at 88, the
            // heading at -10 and the bet at -56, while the requirement box is centred on the
            // bottom edge at -180.
            var half = CardHeight / 2;
            return
            [
                Cards.Card(CardWidth, CardHeight,
                    Art.From(Art.Ui, $"venue-icon-{(int)type}", 150).At(0, half - 92),
                    Texts.Term($"Venues/{type}", TextStyles.Heading with { Size = 34 }, CardWidth - 40).At(0, half - 190),
                    Row(8, Art.Coin(30), Texts.Value(TextStyles.Coins with { Size = 26 }).Named("Bet")).At(0, half - 236),
                    Texts.Value(TextStyles.Body).Named("Points").At(0, half - 272),
                    Row(8, Art.Icon("users", 22), Texts.Value(TextStyles.Quiet).Named("Online")).At(0, half - 306))
                    .AsObject(out var face).Set(box => card.card = box),
                Cards.Badge(Tone.Violet, Texts.Value(TextStyles.Badge, text: "VIP")).At((CardWidth / 2) - 44, half - 28)
                    .AsObject(out card.VipBand),
                Group("Lock",
                    Cards.Disc(84, Palette.Night.WithAlpha(0.85f)).At(0, half - 92),
                    Art.Icon("lock", 44).At(0, half - 92),
                    Cards.Box(Surfaces.Flat(Tone.Light, BoxStyle.Round), CardWidth - 40, 60,
                        Texts.Value(TextStyles.Caption with { Size = 19 }, CardWidth - 72, 54).As(out card.requirement)).At(0, -half)),
            ];
        });
}
