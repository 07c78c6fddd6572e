/*
 * Builds the object trees of two VIP dialogs and ties each to its view. The builder lambda
 * receives the view, gives its Close and BuyVip methods to the buttons, and fills the view's
 * fields through out arguments with the parts it changes later. Both dialogs go on the NON_BLUR
 * layer, because their views raise the blur while they are shown.
 */
using MarketingTerms = Drovan.Client.Kernel.Terms.Marketing;

namespace Drovan.Client.Home;

/// <summary>The two small offers of VIP: after an advert, and when the day's points are all won.</summary>
internal static class BecomeVipLayout
{
    private const int PointsDepth = 72;
    private const float Width = Dialog.ContentWidth;

    /// <summary>A panel of the panel stack, above the blur that it raises.</summary>
    public static BecomeVipView Build() => Overlay("Become Vip", Dialog.PanelDepth).WithView<BecomeVipView>(view =>
    [
        Shield(),
        Dialog.Card(MarketingTerms.become_vip_title, Width, Buttons.Close(view.Close),
            Art.Illustration("crown", 120),
            Column(0,
                Texts.Paragraph(MarketingTerms.become_vip_pc_android_content, Width).AsObject(out view.vipAdvantagesPcLabel),
                Texts.Paragraph(MarketingTerms.become_vip_ios_content, Width).AsObject(out view.vipAdvantagesiOSLabel))
                .AsObject(out view.vipAdvantagesWidget),
            Column(8,
                Texts.Term(MarketingTerms.no_ads_title, TextStyles.Heading, Width),
                Texts.Paragraph(MarketingTerms.no_ads_content, Width)).AsObject(out view.removeAdsWidget),
            Buttons.Vip(MarketingTerms.become_vip_go, view.BuyVip, Width)),
    ]).OnLayer(LayerHelper.NON_BLUR);

    /// <summary>
    /// This one takes its own fixed depth and has no Shield. The passport picture is only a
    /// starting value: Render replaces it with the picture of the venue named in the notice.
    /// </summary>
    public static DailyPointsReachedView DailyPoints() => Overlay("Daily Points Reached", PointsDepth).WithView<DailyPointsReachedView>(view =>
    [
        Dialog.Card(Terms.DailyCoins.MAX_DAILY_POINTS_REACHED, Width, Buttons.Close(view.Close),
            Art.From(Art.Ui, "limbo-venue-passport", 150).As(out view.venueSprite),
            Texts.Paragraph(Terms.DailyCoins.max_daily_points_reached_text, Width),
            Buttons.Vip(MarketingTerms.become_vip_go, view.BuyVip, Width)).AsObject(out view.modal),
    ]).OnLayer(LayerHelper.NON_BLUR);
}
