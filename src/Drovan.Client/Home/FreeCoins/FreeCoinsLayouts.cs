/*
 * Builds the two panels that offer free coins and pairs their views with mediators. Each layout
 * fills its view's fields while it creates the children, so the view can later reach the
 * containers, labels and cards it has to switch or fill. Buttons are bound directly to methods of
 * the view, which leaves the layouts without any behaviour of their own.
 */
namespace Drovan.Client.Home;

/// <summary>One offer at a time on a card over the lobby.</summary>
internal static class FreeCoinsLayout
{
    private const int Depth = 80;
    /// <summary>
    /// Shared by both cards, the picture well and the paragraphs, so that they line up.
    /// </summary>
    private const float Width = Dialog.ContentWidth;

    /// <summary>
    /// Holds two cards: the choice of offers, and the hint to play on mobile with its store
    /// buttons. Each has its own close handler, so dismissing the hint does not go through Close.
    /// The offers are kept as separate containers, which lets the view show or hide them one by
    /// one.
    /// </summary>
    public static FreeCoinsView Build() => Overlay("Free Coins Panel", Depth).WithView<FreeCoinsView>(view =>
    [
        Scrim.Dim(),
        Dialog.Card(Terms.Marketing.get_free_chips_title, Width, Buttons.Close(view.Close),
            Offer("link", Terms.Marketing.bind_account_facebook_description, Terms.Marketing.bind_account_facebook,
                view.BindFacebookAccount)
                .AsObject(out view.bindFacebookContainer),
            Offer("television", Terms.Marketing.show_video_description, Terms.Marketing.show_video, view.ShowVideo)
                .AsObject(out view.showVideoContainer),
            Offer("busts-in-silhouette", Terms.Marketing.invite_facebook_friends_description, Terms.Marketing.invite_facebook_friends,
                view.InviteFriends).AsObject(out view.inviteFriendsContainer)).AsObject(out view.chooseActionPanel),
        Dialog.Card(Terms.Marketing.play_on_mobile_to_watch_video_title, Width, Buttons.Close(view.HideDownloadApp),
            Art.From(Art.Ui, "app-icon-drovan", 120),
            Texts.Paragraph(Terms.Marketing.play_on_mobile_to_watch_video, Width),
            Row(24,
                Buttons.Secondary(Terms.Marketing.android_store, view.GoToGooglePlay).Having(view.googleButton = new LinkButtonView()),
                Buttons.Secondary(Terms.Marketing.ios_store, view.GoToAppleStore).Having(view.itunesButton = new LinkButtonView())))
            .AsObject(out view.downloadAppPanel),
        Art.CoinShower().AsObject(out view.coinParticles),
    ]);

    /// <summary>
    /// One offer: a picture of the action, an arrow and a pack of coins, above the description and
    /// the button. The offsets keep the three pictures apart: the illustration spans -206 to -94,
    /// the arrow -48 to -8 and the coins 14 to 234.
    /// </summary>
    private static Table Offer(string illustration, string description, string action, Action onClick) => Column(18,
        Cards.Well(Width, 176,
            Art.Illustration(illustration, 112).At(-150, 0),
            Art.Icon("caret-right-bold", 40).Tinted(Palette.Quiet).At(-28, 0),
            Art.From(Art.Ui, "coin-pack-3", 220, 143).At(124, 6)),
        Texts.Paragraph(description, Width),
        Buttons.Primary(action, onClick, 380));
}

/// <summary>A slot machine pouring coins, on a card above the blur.</summary>
internal static class SlotsFreeCoinsLayout
{
    /// <summary>
    /// The paragraph starts with no term and is kept in TextLabel for the view to fill. The
    /// non-blur layer keeps the panel sharp while the scene behind it is blurred.
    /// </summary>
    public static SlotsFreeCoinsView Build() => ViewOf<SlotsFreeCoinsView>("Slots Free Coins Panel", view =>
    [
        Dialog.Card(Terms.Marketing.free_chips, Dialog.ContentWidth, Buttons.Close(view.Hide),
            Area(Dialog.ContentWidth, 240,
                view.shine = Art.Rays(340, turning: false).Tinted(Palette.Coins.WithAlpha(0.6f)),
                Art.From(view.slotsAtlasRef, "machine", 300, 220)),
            view.TextLabel = Texts.Paragraph(null, Dialog.ContentWidth),
            Buttons.Primary(Terms.Marketing.go_to_slots, view.GoToSlots, 380)).AsObject(out view.modalBg),
    ]).OnLayer(LayerHelper.NON_BLUR);
}

/// <summary>The lobby's two offers of free coins.</summary>
internal sealed class FreeCoinsContextLoader : IContextLoader
{
    /// <summary>
    /// A new view in this group needs its own mapping here to be given a mediator.
    /// </summary>
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<FreeCoinsView, FreeCoinsMediator>();
        context.Mediators.Map<SlotsFreeCoinsView, SlotsFreeCoinsMediator>();
    }
}
