/*
 * Draws one cell of a bonus calendar, its amount and its colouring being set independently of each
 * other. The calendar first marks the cell as past, today or to come, then may replace the amount
 * according to the player's membership. Amounts come from three calculators, one for each tier,
 * and are indexed from 1.
 */
namespace Drovan.Client.Home;

/// <summary>One day, or one month, of a bonus calendar: its amount, on a card that tells whether it is past, today or to come.</summary>
internal sealed class DailyCoinsDayItemView : View
{
    /// <summary>
    /// The same sprite as bgToday, so a collected day and today look alike.
    /// </summary>
    public const string bgActive = "chips-day-today-bg";
    public const string bgInactive = "chips-day-day-bg";
    public const string bgToday = "chips-day-today-bg";

    public Label valueText = null!;

    /// <summary>The card behind the amount.</summary>
    public Sprite background = null!;

    public Color borderColorActive;
    public Color borderColorInactive;

    private readonly ICoinCalculator regularCoinsCalculator = new RegularCoinsCalculator();
    private readonly ICoinCalculator vipCoinsCalculator = new VipCoinsCalculator();
    private readonly ICoinCalculator premiumCoinsCalculator = new PremiumCoinsCalculator();

    [Inject] public IPlatformInfo platformInfo { get; set; } = null!;

    public void Init()
    {
        borderColorActive = Color.Bytes(241, 115, 4);
        borderColorInactive = Color.Bytes(57, 117, 238);
    }

    public void SetActive() => SetToday();

    public void SetToday()
    {
        // Sets the colours again, so that the outline is right even if the mediator has not
        // registered yet.
        Init();
        background.SpriteName = bgToday;
        // The with expression makes a changed copy of the style, so other labels using the same
        // style keep their outline.
        valueText.Style = valueText.Style with { Outline = borderColorActive };
    }

    public void SetInactive()
    {
        Init();
        background.SpriteName = bgInactive;
        valueText.Style = valueText.Style with { Outline = borderColorInactive };
    }

    public void SetRegular(int itemIndex) => Show(regularCoinsCalculator.calculateLoginBonus(itemIndex));

    public void SetVip(int itemIndex)
    {
        // On iOS the membership tiers are passed over and the regular amount is shown.
        if (platformInfo.IsIos())
            SetRegular(itemIndex);
        else
            Show(vipCoinsCalculator.calculateLoginBonus(itemIndex));
    }

    public void SetPremium(int itemIndex)
    {
        if (platformInfo.IsIos())
            SetRegular(itemIndex);
        else
            Show(premiumCoinsCalculator.calculateLoginBonus(itemIndex));
    }

    /// <summary>
    /// The monthly amounts have no iOS case, unlike the daily ones.
    /// </summary>
    public void SetVipBonusVip(int itemIndex) => Show(vipCoinsCalculator.calculateVipBonus(itemIndex));

    public void SetVipBonusPremium(int itemIndex) => Show(premiumCoinsCalculator.calculateVipBonus(itemIndex));

    private void Show(ICoin amount) => valueText.Text = MyUtils.NumberToPoints(amount.Amount);
}

internal sealed class DailyCoinsDayItemMediator : Mediator<DailyCoinsDayItemView>
{
    protected override void OnRegister() => View.Init();
}
