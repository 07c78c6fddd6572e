using DailyTerms = Drovan.Client.Kernel.Terms.DailyCoins;

namespace Drovan.Client.Home;

/// <summary>The two bonus calendars: a card of six cells under turning rays, with an offer of a better membership.</summary>
internal static class BonusCalendarLayout
{
    private const int Depth = 70;
    private const float CardWidth = 860;
    private const float CardTop = 235;
    private const float CardHeight = 540;
    private const float CardY = CardTop - (CardHeight / 2);

    /// <summary>The accept button stands inside the card, under the offer row.</summary>
    private const float AcceptY = CardY - (CardHeight / 2) + 28 + (Buttons.Height / 2);
    private const float CellWidth = 124;
    private const float CellHeight = 176;
    private const float CellGap = 12;
    private const float CrownX = -100;
    private const float OfferX = 80;

    /// <summary>The daily calendar, which leads on to the monthly one.</summary>
    public static SceneObject Daily(HomeView home, VipBonusView monthly, out DailyCoinsView calendar)
    {
        var regular = new RegularCoinsCalculator();
        var shield = Shield();
        calendar = ViewOf<DailyCoinsView>("Daily Coins", view =>
        [
            .. Stage(view, DailyTerms.DAILY_PRIZE, DailyTerms.COME_BACK, out view.background, out view.titleText),
            Row(CellGap, Enumerable.Range(1, 6).Select(day => Cell(DayTerms[day - 1], regular.calculateLoginBonus(day).Amount)
                .Set(cell => Assign(view, day, cell)))).At(0, 28),
            Area(CardWidth - 96, 120,
                view.secondText = Texts.Term(DailyTerms.UPGRADE_TO_VIP, TextStyles.Body, CardWidth - 120, 36).At(0, 34),
                Art.Illustration("crown", 56).At(CrownX, -22).AsObject(out view.iconVip),
                Offer(view.HideAndShowVip).At(OfferX, -22).AsObject(out view.premiumButton),
                Row(8, Art.Illustration("gem-stone", 44), Texts.Term(Terms.VIP_Shop.PREMIUM, TextStyles.Heading, 120))
                    .At(0, -22).AsObject(out view.youArePremium)).Named("Make Vip").At(0, -132).AsObject(out view.MakeVipRow),
            .. Finish(view),
        ]);
        (calendar.colliderProtector, calendar.vipBonusView, calendar.SlotsFreeCoinsView) = (shield.SceneObject, monthly, home.slotsFreeCoins);
        return Panel("Daily Coins Panel", shield, calendar, home);
    }

    /// <summary>
    /// The monthly calendar, whose card hugs a column: a premium player, who is offered nothing better, sees the card close up
    /// where the offer would stand.
    /// </summary>
    public static SceneObject Monthly(HomeView home, out VipBonusView calendar)
    {
        var vip = new VipCoinsCalculator();
        var shield = Shield();
        calendar = ViewOf<VipBonusView>("Vip Bonus", view =>
        {
            view.rays = Rays();
            return
            [
                view.rays,
                Cards.Hugging(Surfaces.Card, 40, HuggedPadding, Column(MonthlyGap,
                    Column(-4, Title(DailyTerms.MONTHLY_BONUS), Subtitle(DailyTerms.COME_BACK_MONTH)),
                    Row(CellGap, Enumerable.Range(1, 6).Select(month => Cell(MonthTerms[month - 1], vip.calculateVipBonus(month).Amount)
                        .Set(cell => Assign(view, month, cell)))),
                    view.secondText = Texts.Term(DailyTerms.UPGRADE_TO_PREMIUM_MONTH_BONUS, TextStyles.Body, CardWidth - 120, 36),
                    Offer(view.HideAndShowVip).AsObject(out view.becomePremiumButton),
                    view.acceptButton = Accept(view).SceneObject)).Named("Card").At(0, CardY),
                view.particles = Art.CoinShower(3).Inactive().SceneObject,
            ];
        });
        calendar.colliderProtector = shield.SceneObject;
        return Panel("Vip Bonus Panel", shield, calendar, home);
    }

    private const float MonthlyGap = 16;

    /// <summary>Above and below the monthly card's column, so that the card is as tall as the daily one when the offer shows.</summary>
    private const float HuggedPadding = 22;

    private static readonly string[] DayTerms =
        [DailyTerms.DAY1, DailyTerms.DAY2, DailyTerms.DAY3, DailyTerms.DAY4, DailyTerms.DAY5, DailyTerms.DAY6];

    private static readonly string[] MonthTerms =
        [DailyTerms.MONTH1, DailyTerms.MONTH2, DailyTerms.MONTH3, DailyTerms.MONTH4, DailyTerms.MONTH5, DailyTerms.MONTH6];

    /// <summary>The rays, the card and its two lines of title.</summary>
    private static ISceneNode[] Stage(BonusCalendarView view, string title, string subtitle, out Box card, out Label titleLabel)
    {
        view.rays = Rays();
        return
        [
            view.rays,
            card = Cards.Card(CardWidth, CardHeight).At(0, CardY),
            titleLabel = Title(title).At(0, 186),
            Subtitle(subtitle).At(0, 142),
        ];
    }

    private static SceneObject Rays() => Art.Rays(900, turning: false).Tinted(Palette.Coins.WithAlpha(0.55f)).Inactive().SceneObject;

    private static Label Title(string term) => Texts.Term(term, TextStyles.Display, CardWidth - 80, 64);

    private static Label Subtitle(string term) => Texts.Term(term, TextStyles.Quiet, CardWidth - 80, 32);

    /// <summary>The accept button and the shower of coins.</summary>
    private static ISceneNode[] Finish(BonusCalendarView view) =>
    [
        view.acceptButton = Accept(view).At(0, AcceptY).SceneObject,
        view.particles = Art.CoinShower(3).Inactive().SceneObject,
    ];

    private static Button Accept(BonusCalendarView view) => Buttons.Primary(DailyTerms.COINS, view.Accept, 300);

    private static Button Offer(Action onClick) =>
        Buttons.Text(Tone.Violet, Terms.Settings.SEE_IMPROVEMENTS, onClick, 280, Buttons.SmallHeight, "crown").Named("Become Vip");

    /// <summary>A day or a month: its name, a coin, and the amount, on a card that the view colours.</summary>
    private static DailyCoinsDayItemView Cell(string term, int amount) => Area(CellWidth, CellHeight).WithView<DailyCoinsDayItemView>(item =>
    [
        item.background = Art.From(Art.Ui, DailyCoinsDayItemView.bgInactive, CellWidth, CellHeight),
        Texts.Term(term, TextStyles.Caption, CellWidth - 16, 32).At(0, 60),
        Art.Coin(56).At(0, 4),
        item.valueText = Texts.Value(TextStyles.Heading with { OutlineWidth = 3 }, CellWidth - 12, 40, MyUtils.NumberToPoints(amount)).At(0, -56),
    ]);

    private static void Assign(BonusCalendarView view, int index, DailyCoinsDayItemView cell)
    {
        switch (index)
        {
            case 1: view.itemDay1 = cell; break;
            case 2: view.itemDay2 = cell; break;
            case 3: view.itemDay3 = cell; break;
            case 4: view.itemDay4 = cell; break;
            case 5: view.itemDay5 = cell; break;
            default: view.itemDay6 = cell; break;
        }
    }

    /// <summary>The shield and the calendar above the blur; the view hides them both when it is done.</summary>
    private static SceneObject Panel(string name, Widget shield, BonusCalendarView calendar, HomeView home)
    {
        var panel = Overlay(name, Depth, shield, calendar).OnLayer(LayerHelper.NON_BLUR).SceneObject;
        (calendar.parentPanel, calendar.home) = (panel, home);
        calendar.topbar = home.topBar;
        return panel;
    }
}
