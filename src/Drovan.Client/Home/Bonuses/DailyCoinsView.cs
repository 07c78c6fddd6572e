/*
 * Runs the daily bonus calendar from the opening of the lobby to the bonus that follows it. Init
 * decides whether the calendar appears at all, Render adapts it to the platform and hands over to
 * the shared Present, and Accept closes it and picks the follow-up. The flag in DailyCoinsFlag
 * keeps it from appearing again, and the monthly calendar reads that flag too when it starts.
 */
namespace Drovan.Client.Home;

/// <summary>The calendar of the daily login bonus: the days collected, today's, and those to come.</summary>
internal sealed class DailyCoinsView : BonusCalendarView
{
    /// <summary>
    /// On iOS the card spans 315 down to -11 (152 plus and minus half of 326), the button's centre
    /// lies below it at -109, and the whole calendar rests 144 lower.
    /// </summary>
    private const float IosShownY = -144;
    private const float IosBackgroundHeight = 326;
    private const float IosBackgroundY = 152;
    private const float IosAcceptY = -109;

    public Label titleText = null!;
    public SceneObject iconVip = null!;
    public SceneObject MakeVipRow = null!;
    public Box background = null!;
    public VipBonusView vipBonusView = null!;
    public SlotsFreeCoinsView SlotsFreeCoinsView = null!;
    public SceneObject premiumButton = null!;
    public SceneObject youArePremium = null!;

    protected override float ShownY => platformInfo.IsIos() ? IosShownY : 0;

    public void Init()
    {
        Park();
        youArePremium.Active = false;
        if (dailyCoinsFlag.IsFlagActive())
        {
            Hide();
            return;
        }

        colliderProtector.Active = true;
        if (platformInfo.IsIos())
            MakeVipRow.Active = false;
        // Deferred, because the monthly calendar's Init takes an unset flag to mean that this
        // calendar leads. Setting it at once could make both open together.
        MyTimer.Defer(dailyCoinsFlag.ActivateFlag);
        if (Player.HasLoginBonus)
            MyTimer.Defer(() => Render(Player.LoginBonus));
        else
            Hide();
    }

    public void Render(int loginBonus)
    {
        if (platformInfo.IsIos())
        {
            MakeVipRow.Active = false;
            background.Size = background.Size with { Y = IosBackgroundHeight };
            background.SceneObject.Position = background.SceneObject.Position with { Y = IosBackgroundY };
            acceptButton.Position = acceptButton.Position with { Y = IosAcceptY };
        }

        panelLoader.DisableBackButton();
        // Login bonus 9, for example, gives cell 6.
        var day = CellOf(loginBonus);
        // The callback runs once Present has filled items; SetItems called earlier would find an
        // empty list and change nothing.
        Present(day, () =>
        {
            SetItems(day);
            SetTextsAndIcon(day);
        });
    }

    public void SetItems(int day)
    {
        if (platformInfo.IsIos())
            return;
        // Null for a player without membership, whose cells keep the regular amounts that the
        // layout wrote into them.
        Action<DailyCoinsDayItemView, int>? amounts = Player.IsPremium() ? (item, n) => item.SetPremium(n)
            : Player.IsVip() ? (item, n) => item.SetVip(n)
            : null;
        for (var n = 1; amounts is not null && n <= items.Count; n++)
            amounts(items[n - 1], n);
    }

    public void SetTextsAndIcon(int day)
    {
        if (platformInfo.IsIos())
            return;
        if (Player.IsPremium())
        {
            iconVip.Active = false;
            premiumButton.Active = false;
            youArePremium.Active = true;
            secondText.Text = Trans.DailyCoins.YOU_ARE_PREMIUM;
        }
        else if (Player.IsVip())
        {
            iconVip.Active = false;
            // With the crown hidden, the button moves to the middle of the row.
            premiumButton.Position = premiumButton.Position with { X = 0 };
            secondText.Text = Trans.DailyCoins.UPGRADE_TO_PREMIUM;
        }
    }

    /// <summary>Closes the calendar and, after a pause, opens the next bonus that is due.</summary>
    public override void Accept()
    {
        RestoreTopBar();
        HideAnimation();
        panelLoader.EnableBackButton();
        // Only the first bonus due is opened, in this order: monthly bonus, free slot coins,
        // mobile login gift. The choice is made now, but the monthly bonus value is read when the
        // timer fires.
        Action? next = Player.HasVipBonus ? () => vipBonusView.Render(Player.VipBonus)
            : dailyCoinsFlag.IsSlotsFreeCoinsActive() ? SlotsFreeCoinsView.LoadAssetsAndShow
            : HasToOpenLoginMobileGift() ? OpenLoginMobileGift
            : null;
        if (next is not null)
            MyTimer.setTimeout(next, FollowUpMillis, persistent: false);
    }

    public void SlotsFreeCoinsPanel() => SlotsFreeCoinsView.LoadAssetsAndShow();
}

/// <summary>Starts the calendar when the lobby opens.</summary>
internal sealed class DailyCoinMediator : Mediator<DailyCoinsView>
{
    protected override void OnRegister() => View.Init();
}
