namespace Drovan.Client.Shell;

/// <summary>The popup in its plain and its festive frame, and the toast.</summary>
internal static class NotificationLayouts
{
    private const float ContentWidth = 584;
    private const float ButtonWidth = 280;
    private const float WidestToastText = 800;
    private const float ToastMargin = 8;

    private static TextStyle Message => TextStyles.Body with { Size = 26 };

    // The popup has a shield of its own because it stays open over a scene change, which takes the blur away.
    public static NotificationPanelView Popup() => Shield().Named("Notification").OnLayer(LayerHelper.NOTIFICATIONS)
        .WithView<NotificationPanelView>(view => [view.regularNotification = Regular(view), view.goodNotification = GoodNews(view)])
        .Inactive();

    /// <summary>
    /// The holder brings the toast's shown position to just under the top bar, which it leaves in view (the coins, the name); it
    /// slides out from behind the bar's edge, where the clip cuts it off.
    /// </summary>
    public static SceneObject Toast() => Clipped(ScreenWidth * 3, 2 * (Top - Cards.TopBarHeight), 0,
            Group("Toast Holder", ViewOf<ToastNotificationView>("Toast", view =>
            [
                view.background = Cards.Box(Surfaces.Raised(Tone.Light, 28), 0, 0,
                    view.message = Texts.Value(TextStyles.Body).At(0, 3).Set(label => label.MaxWidth = WidestToastText)),
            ])).At(0, Top - Cards.TopBarHeight - ToastMargin - ToastNotificationView.SHOW_POSITION))
        .Named("Toast Clip").OnLayer(LayerHelper.NOTIFICATIONS).SceneObject;

    private static Frame Regular(NotificationPanelView view) => Dialog.Card(null, ContentWidth, null,
        Area(ContentWidth, 4),
        view.titleText = Texts.Paragraph(null, ContentWidth, TextStyles.Heading).Named("Title"),
        view.mainText = Texts.Paragraph(null, ContentWidth, Message).Named("Message"),
        Form.Input(out view.textarea, ContentWidth, Terms.UserProfile.reason_placeholder, height: 168).AsObject(out view.textareaField),
        Area(ContentWidth, 4),
        Row(24,
            view.button2 = Buttons.Quiet(null, view.OnCancel, ButtonWidth).Named("Cancel"),
            view.button1 = Buttons.Primary(null, view.OnAccept, ButtonWidth).Named("Accept")));

    private static Widget GoodNews(NotificationPanelView view) => Area(0, 0,
        Art.Rays(1000).Tinted(Palette.Coins.WithAlpha(0.35f)),
        Dialog.Card(null, Dialog.ContentWidth, null,
            Art.Illustration("party-popper", 120),
            view.goodTitleText = Texts.Paragraph(null, Dialog.ContentWidth, TextStyles.Title with { Color = Palette.Coins }).Named("Title"),
            view.goodMainText = Texts.Paragraph(null, Dialog.ContentWidth, Message).Named("Message"),
            Area(Dialog.ContentWidth, 0),
            Buttons.Primary(Terms.Buttons.ACCEPT, view.OnAccept, ButtonWidth).Named("Accept")),
        Art.Confetti()).Named("Good News");
}
