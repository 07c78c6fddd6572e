namespace Drovan.Client.Home;

/// <summary>The calendar of a subscriber's monthly bonus, month by month.</summary>
internal sealed class VipBonusView : BonusCalendarView
{
    public SceneObject becomePremiumButton = null!;

    /// <summary>
    /// Opens by itself when a month is due and not yet shown, unless the daily calendar leads in this entry. A daily calendar
    /// that was left by its VIP offer never led on to this one, so it opens at the next entry instead.
    /// </summary>
    public void Init()
    {
        Park();
        var dailyLeads = Player.HasLoginBonus && !dailyCoinsFlag.IsFlagActive();
        if (!Player.HasVipBonus || dailyLeads || dailyCoinsFlag.IsFlagVipActive())
            Hide();
        else
            MyTimer.Defer(() => Render(Player.VipBonus));
    }

    /// <summary>Also when it was shown before: a subscription bought in the lobby brings its calendar again.</summary>
    public void Render(int vipBonus)
    {
        panelLoader.DisableBackButton();
        dailyCoinsFlag.ActivateVipFlag();
        parentPanel.Active = true;
        colliderProtector.Active = true;
        var month = CellOf(vipBonus);
        Present(month, () =>
        {
            SetItems(month);
            SetTextsAndIcon(month);
        });
    }

    public void SetItems(int month)
    {
        for (var n = 1; n <= items.Count; n++)
        {
            if (Player.IsPremium())
                items[n - 1].SetVipBonusPremium(n);
            else if (Player.IsVip())
                items[n - 1].SetVipBonusVip(n);
        }
    }

    public void SetTextsAndIcon(int day)
    {
        becomePremiumButton.Active = true;
        if (Player.IsPremium())
        {
            secondText.Text = Trans.DailyCoins.YOU_ARE_PREMIUM_MONTH_BONUS;
            becomePremiumButton.Active = false;
        }
        else if (Player.IsVip())
        {
            secondText.Text = Trans.DailyCoins.UPGRADE_TO_PREMIUM_MONTH_BONUS;
        }
    }

    public override void Accept()
    {
        RestoreTopBar();
        HideAnimation();
        panelLoader.EnableBackButton();
        if (HasToOpenLoginMobileGift())
            MyTimer.setTimeout(OpenLoginMobileGift, FollowUpMillis, persistent: false);
    }
}

/// <summary>Starts the calendar when the lobby opens, and shows it again when a subscription brings a bonus.</summary>
internal sealed class VipBonusMediator : Mediator<VipBonusView>
{
    protected override void OnRegister()
    {
        View.Init();
        Listen<VipBonusDueSubsriptionResponse>(CoreEvents.VIP_BONUS_UPDATED, ForceRender);
    }

    private void ForceRender(VipBonusDueSubsriptionResponse response) => View.Render(response.vipBonus);
}
