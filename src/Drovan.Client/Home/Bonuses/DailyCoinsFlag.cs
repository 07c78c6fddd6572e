namespace Drovan.Client.Home;

/// <summary>Which bonus calendars have been dealt with in this run, and the free slot coins that the last login offered.</summary>
internal sealed class DailyCoinsFlag
{
    private bool flag;
    private bool vipFlag;
    private bool slotsFreeCoinsFlag;
    private int slotsFreeCoinsAmount;

    public void ActiveSlotsFreeCoins(bool slotsFreeCoinsFlag, int slotsFreeCoinsAmount) =>
        (this.slotsFreeCoinsFlag, this.slotsFreeCoinsAmount) = (slotsFreeCoinsFlag, slotsFreeCoinsAmount);

    public void DeactiveSlotsFreeCoins() => ActiveSlotsFreeCoins(false, 0);

    public bool IsSlotsFreeCoinsActive() => slotsFreeCoinsFlag && slotsFreeCoinsAmount > 0;

    public int SlotsFreeCoins() => slotsFreeCoinsAmount;

    public void ActivateFlag() => flag = true;

    public void DeactivateFlag() => flag = false;

    public bool IsFlagActive() => flag;

    public void ActivateVipFlag() => vipFlag = true;

    public void DeactivateVipFlag() => vipFlag = false;

    public bool IsFlagVipActive() => vipFlag;
}
