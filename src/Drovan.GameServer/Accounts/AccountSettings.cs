namespace Drovan.GameServer.Accounts;

/// <summary>The figures of accounts and their gifts.</summary>
internal sealed class AccountSettings
{
    public int StartingCoins { get; set; } = 5_000;

    /// <summary>What the gift for signing in on a phone or tablet holds.</summary>
    public int MobileGiftCoins { get; set; } = 1_000;

    /// <summary>The month of a subscription: what one payment buys, and the time between two of its bonuses.</summary>
    public int SubscriptionDays { get; set; } = 30;

    public int MaxOpinionLength { get; set; } = 1_000;

    public int MaxSearchResults { get; set; } = 50;
}
