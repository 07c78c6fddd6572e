namespace Drovan.Client.Players;

/// <summary>Which subscription a player holds. Never changes.</summary>
internal sealed class VipStatus(bool vipEnable = false, bool premiumEnable = false)
{
    public const string NONE_SUBSCRIPTION = "none";
    public const string IOS_VIP_SUBSCRIPTION = "ios_vip";

    private readonly string iosSubscription = NONE_SUBSCRIPTION;

    public VipStatus(string iosSubscription) : this() => this.iosSubscription = iosSubscription;

    public bool IsEnable() => vipEnable || premiumEnable || IsIosVipEnable();

    public bool IsIosVipEnable() => iosSubscription == IOS_VIP_SUBSCRIPTION;

    public bool IsPremiumEnable() => premiumEnable;

    public VipStatus EnableVip() => new(vipEnable: true);

    public VipStatus DisableVip() => new(vipEnable: false);

    public VipStatus EnablePremium() => new(vipEnable, premiumEnable: true);

    public VipStatus DisablePremium() => new(vipEnable, premiumEnable: false);
}
