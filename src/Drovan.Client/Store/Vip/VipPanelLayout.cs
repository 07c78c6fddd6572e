/*
 * Builds the VIP panel with two alternative offers, a table of three columns and a single-column
 * one for iOS, plus a notice, links and the explanation balloon. The builders store buttons, marks
 * and labels in the view's fields, so the view can reach them afterwards. Table turns benefit
 * tuples into pressable rows, and a press reaches the balloon through the row's index. Bonus
 * ranges come from the coin calculators and friend limits from RelationshipLimits, so those cells
 * follow a change in the rules.
 */
using VipTerms = Drovan.Client.Kernel.Terms.VIP_Shop;

namespace Drovan.Client.Store;

/// <summary>The table of benefits: a row for each, a column for each kind of player, with the server's own figures.</summary>
internal static class VipPanelLayout
{
    private const float Width = Page.ContentWidth;
    private const float RowHeight = 40;
    /// <summary>
    /// Top edge of the first row, from which the table hangs down. Eleven rows of 40 end at 206 -
    /// 440 = -234, above the footer's centre at -286. A plan's coloured column ends there too: it
    /// starts at 322 and is 11 * 40 + 116 = 556 tall.
    /// </summary>
    private const float TableTop = 206;
    private const float ColumnWidth = 204;
    private const float FooterY = -286;

    /// <summary>
    /// Both offers and the notice are built at once over the same area, each in a field of its own,
    /// so they can be shown separately.
    /// </summary>
    public static VipPanelView Build() => Page.Create<VipPanelView>(
        Terms.Shop.VIP_PREMIUM_TITLE,
        view =>
        [
            view.androidWebContainer = Offers(view),
            view.iosContainer = IosOffers(view),
            Cards.Card(640, 320,
                Art.Illustration("crown", 112).At(0, 80),
                Texts.Term(VipTerms.alert_already_ios_description, TextStyles.Body, 560, 140).At(0, -56))
                    .AsObject(out view.iosAlertSubscription),
            SmallLink(Terms.Settings.PrivacyPolicy, view.SeePrivayPolicy).At(-380, FooterY),
            SmallLink(Terms.Settings.LegalTerms, view.SeeTermsAndConditions).At(380, FooterY),
            view.extraInfoView = Balloon(),
        ],
        atRight: view => ShopParts.Wallet(view.ShowBuyCoins),
        onBack: view => view.Back);

    /// <summary>
    /// The well is 8 taller than the rows and starts 4 above them, which leaves a margin of 4 at
    /// both ends. A benefit added or removed here also changes the count of 11 in the well and in
    /// Plan's default, and needs the same change at the same place in ExtraInfoVIPView's texts and
    /// row handlers.
    /// </summary>
    private static SceneObject Offers(VipPanelView view) => Group("Offers",
        Cards.Well(Width, 11 * RowHeight + 8).Pivoted(Pivot.Top).At(0, TableTop + 4),
        Heading(VipTerms.BECOME_VIP, VipTerms.explanation, out view.regularTitle),
        Texts.Term(VipTerms.FREE, TextStyles.Heading with { Color = Palette.Quiet }, ColumnWidth).At(ColumnX(0), 244),
        Plan(1, Tone.Violet, VipTerms.VIP, "crown", view.BuyVIP, out view.headerBuyVIP, out view.VIPIcon),
        Plan(2, Tone.Blue, VipTerms.PREMIUM, "gem-stone", view.BuyPremium, out view.headerBuyPremium, out view.premiumIcon),
        Table(view,
            ("calendar-check", VipTerms.daily_coins, [.. Calculators.Select(kind => Range(kind.calculateLoginBonus))]),
            ("gift", VipTerms.monthly_bonus, [No(), .. Calculators.Skip(1).Select(kind => Range(kind.calculateVipBonus))]),
            ("megaphone", VipTerms.no_ads, [No(), Yes(), Yes()]),
            ("crown", VipTerms.vip_elements, [No(), Yes(), Yes()]),
            ("shopping-bag", VipTerms.free_shops, [No(), No(), Yes()]),
            ("users", VipTerms.friends,
                [Count(RelationshipLimits.RegularFriends), Count(RelationshipLimits.VipFriends), Count(RelationshipLimits.PremiumFriends)]),
            ("prohibit", VipTerms.blocked, [Yes(), Yes(), Yes()]),
            ("trend-up", VipTerms.limit_points, [Word(VipTerms.limited), Word(VipTerms.unlimited), Word(VipTerms.unlimited)]),
            ("clock", VipTerms.matches, [view.day1Text = Figure(), view.day7Text = Figure(), view.day10Text = Figure()]),
            ("chats", VipTerms.public_chat, [No(), Yes(), Yes()]),
            ("door-open", VipTerms.venues, [No(), Word(VipTerms.limited_by_level), Word(VipTerms.limited_by_level)])),
        Row(16,
            Buttons.Text(Tone.Violet, VipTerms.BUY_VIP, view.BuyVIP, 240, 64).AsObject(out view.footerVIP),
            Buttons.Text(Tone.Go, VipTerms.BUY_PREMIUM, view.BuyPremium, 240, 64).AsObject(out view.footerPremium),
            Texts.Term(VipTerms.footer_premium_text, TextStyles.Coins with { Size = 22 }, 500).AsObject(out view.footerPremiumText))
            .Named("Footer").At(0, FooterY));

    /// <summary>
    /// The plan stands in column 2 because Table pushes a lone cell to the rightmost column. Seven
    /// is the row count for both the well and the plan, and the row order must match
    /// IosExplanations.
    /// </summary>
    private static SceneObject IosOffers(VipPanelView view) => Group("iOS Offers",
        Cards.Well(Width, 7 * RowHeight + 8).Pivoted(Pivot.Top).At(0, TableTop + 4),
        Heading(VipTerms.BECOME_VIP_IOS, VipTerms.explanation_ios, out view.iosTitle),
        Plan(2, Tone.Violet, VipTerms.VIP, "crown", view.BuyIosVip, out view.headerBuyIosVIP, out view.IosVipIcon, rows: 7),
        Table(view,
            ("crown", VipTerms.vip_elements, [Yes()]),
            ("trend-up", VipTerms.limit_points, [Word(VipTerms.unlimited)]),
            ("megaphone", VipTerms.no_ads, [Yes()]),
            ("chats", VipTerms.public_chat, [Yes()]),
            ("door-open", VipTerms.venues, [Word(VipTerms.limited_by_level)]),
            ("users", VipTerms.friends, [Word(VipTerms.unlimited)]),
            ("clock", VipTerms.matches, [Yes()])),
        Texts.Term(VipTerms.ios_vip_conditions, TextStyles.Quiet, Width, 60).At(0, -130),
        Buttons.Small(Tone.Light, Terms.Shop.restore_apple_purchase, null, 280).At(0, -200).AsObject(out view.restoreApplePurchase));

    /// <summary>
    /// The order is the column order: regular, VIP, premium. The monthly bonus row skips the first
    /// and puts a No in its place.
    /// </summary>
    private static ICoinCalculator[] Calculators => [new RegularCoinsCalculator(), new VipCoinsCalculator(), new PremiumCoinsCalculator()];

    /// <summary>
    /// Gives the centre of column 0, 1 or 2, counted from the left in steps of 204 + 4 = 208.
    /// Column 2 lies at Width / 2 - 106, so its right edge stops 4 short of the table's.
    /// </summary>
    private static float ColumnX(int column) => Width / 2 - 4 - (2.5f - column) * (ColumnWidth + 4) + 2;

    private static SceneObject Heading(string title, string hint, out Label label) => Group("Heading",
        label = Texts.Term(title, TextStyles.Title, 350).Left().At(0, 284),
        Texts.Term(hint, TextStyles.Small, 350).Left().At(0, 240)).At(-Width / 2 + 12, 0);

    /// <summary>A subscription's coloured column, headed by its price or by the mark that it is the player's.</summary>
    private static SceneObject Plan(
        int column, Tone tone, string name, string emblem, Action onBuy, out Button buy, out SceneObject owned, int rows = 11) =>
        Group(name,
        Cards.Box(Surfaces.Flat(tone, 16), ColumnWidth, rows * RowHeight + 116).Faded(0.22f).Pivoted(Pivot.Top).At(0, TableTop + 116),
        Row(8, Art.Illustration(emblem, 36), Texts.Term(name, TextStyles.Heading)).At(0, 296),
        buy = Buttons.Small(Tone.Go, null, onBuy, ColumnWidth - 16).Named($"Buy {name}").At(0, 243),
        ShopParts.Mark(VipTerms.owned, ColumnWidth - 16).At(0, 243).AsObject(out owned)).At(ColumnX(column), 0);

    /// <summary>
    /// Cells are aligned to the right: three cells take columns 0, 1 and 2, while a single one
    /// takes 3 - 1 + 0 = 2.
    /// </summary>
    private static Table Table(VipPanelView view, params (string Icon, string Name, ISceneNode[] Cells)[] benefits) =>
        Column(0, benefits.Select((benefit, index) =>
        {
            // Stripes the table: even rows get a sheet of alpha 0, odd rows one of 0.04.
            var row = Area(Width, RowHeight,
                Cards.Sheet(Width - 16, RowHeight, Palette.Text.WithAlpha(index % 2 * 0.04f)),
                Art.Icon(benefit.Icon, 24).Tinted(Palette.Link).At(-Width / 2 + 32, 0),
                Texts.Term(benefit.Name, TextStyles.Body with { Size = 20 }, 292).Left().At(-Width / 2 + 56, 0))
                .With(benefit.Cells.Select((cell, column) => cell.At(ColumnX(3 - benefit.Cells.Length + column), 0)));
            // The balloon is looked up at the press, not while building, because Build assigns
            // extraInfoView only after both tables exist. The index must stay within the eleven
            // RowClicks entries.
            return row.Pressable(() => view.extraInfoView.RowClicks[index](row));
        })).Pivoted(Pivot.Top).At(0, TableTop);

    /// <summary>
    /// The turned square is the balloon's pointer. It is centred on the box's left edge, 175 - 610
    /// / 2 = -130, so half of it sticks out towards the benefit names. A click anywhere on the box
    /// closes the balloon, not just one on the cross.
    /// </summary>
    private static ExtraInfoVIPView Balloon() => ViewOf<ExtraInfoVIPView>("Explanation", view =>
    [
        Cards.Sheet(22, 22, Palette.Text).Rotated(45).At(-130, 0),
        Cards.Box(Surfaces.Bubble, 610, 92,
            view.label = Texts.Value(TextStyles.Body with { Size = 19, Color = Palette.Ink }, 540, 80).Left().At(-285, 0),
            Art.Icon("x-bold", 20).Tinted(Palette.Ink).At(282, 24)).At(175, 0).OnClick(view.Hide),
    ]);

    private static Button SmallLink(string term, Action onClick) => Buttons.Link(term, onClick, 220).Set(link => link.Label!.FontSize = 17);

    /// <summary>
    /// The empty default serves labels that get their content afterwards: the three match figures
    /// kept in the view, and Word, which sets a term.
    /// </summary>
    private static Label Figure(string text = "") => Texts.Value(TextStyles.Caption with { Size = 20 }, ColumnWidth - 16, text: text);

    private static Label Word(string term) => Figure().Set(label => label.Term = term);

    private static Label Count(int count) => Figure(MyUtils.NumberToPoints(count));

    /// <summary>
    /// Asks the calculator for its bonus at 1 and at int.MaxValue and prints both as a range. The
    /// upper figure is meaningful only while the calculator caps its result and accepts so large an
    /// argument without overflowing.
    /// </summary>
    private static Label Range(Func<int, ICoin> bonusAt) =>
        Figure($"{MyUtils.NumberToPoints(bonusAt(1).Amount)} – {MyUtils.NumberToPoints(bonusAt(int.MaxValue).Amount)}")
            .Tinted(Palette.Coins);

    private static Sprite Yes() => Art.Icon("check-circle", 28).Tinted(Palette.Go);

    private static Sprite No() => Art.Icon("minus-bold", 20).Tinted(Palette.Quiet.WithAlpha(0.5f));
}
