namespace Drovan.Rules.Store;

/// <summary>How far back each kind of player sees their match history.</summary>
public static class MembershipBenefits
{
    public const int RegularHistoryDays = 1;
    public const int VipHistoryDays = 7;
    public const int PremiumHistoryDays = 10;

    public static int HistoryDays(bool isVip, bool isPremium) =>
        isPremium ? PremiumHistoryDays : isVip ? VipHistoryDays : RegularHistoryDays;
}
