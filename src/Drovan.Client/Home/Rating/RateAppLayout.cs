/*
 * Builds three cards over one shield: the star rating, the request for improvements and the
 * invitation to rate in the store. Each is stored in a field of RateAppView, which can then switch
 * between them, and closing or declining any of them leads to RejectOpinion.
 */
using HomeTerms = Drovan.Client.Kernel.Terms.HomeButtons;

namespace Drovan.Client.Home;

/// <summary>The rating card and its two follow-ups, above the blur.</summary>
internal static class RateAppLayout
{
    private const int Depth = 75;
    private const float Width = Dialog.ContentWidth;
    private const float StarSize = 72;

    /// <summary>
    /// The five stars enter the view's list in order, so index 0 is the first star, and they are
    /// created without a press action. The store card contains the texts for both stores, each
    /// handed to the view as a separate object.
    /// </summary>
    public static RateAppView Build() => Overlay("Rate App", Depth).WithView<RateAppView>(view =>
    [
        Shield(),
        Page(HomeTerms.rate_the_app, view.RejectOpinion,
            Row(8, Enumerable.Range(1, 5).Select(rate =>
                Art.From(Art.Ui, RateAppView.EMPTY_STAR, StarSize).Named($"Star {rate}").Set(star => view.stars.Add(star)).Pressable(null))),
            view.rateCaption = Texts.Term(HomeTerms.select_a_start_rate, TextStyles.Heading, Width, 40),
            Answers(view.RejectOpinion, HomeTerms.rate_send, view.SendRate)).AsObject(out view.rateModal),
        Page(HomeTerms.rate_the_app, view.RejectOpinion,
            Texts.Paragraph(HomeTerms.how_can_improve, Width),
            Form.Input(out view.textarea, Width, placeholder: null, height: 160),
            Answers(view.RejectOpinion, HomeTerms.rate_send, view.SendBadOpinion)).AsObject(out view.howToImproveModal),
        Page(HomeTerms.rate_the_app, view.RejectOpinion,
            Texts.Paragraph(HomeTerms.would_rate_on_google_play, Width).AsObject(out view.titleRateGooglePlay),
            Texts.Paragraph(HomeTerms.would_rate_on_itunes, Width).AsObject(out view.titleRateiTunes),
            Answers(view.RejectOpinion, HomeTerms.rate_now, view.ShareOnGooglePlay)).AsObject(out view.rateOnGooglePlayModal),
    ]).OnLayer(LayerHelper.NON_BLUR);

    private static Frame Page(string title, Action onClose, params ISceneNode[] content) => Dialog.Card(title, Width, Buttons.Close(onClose), content);

    /// <summary>
    /// Two buttons of (Width - 24) / 2 and the gap of 24 fill the card's width exactly, so the gap
    /// and both subtractions must change together.
    /// </summary>
    private static Table Answers(Action decline, string term, Action accept) => Row(24,
        Buttons.Quiet(HomeTerms.no_opinion, decline, (Width - 24) / 2),
        Buttons.Primary(term, accept, (Width - 24) / 2));
}
