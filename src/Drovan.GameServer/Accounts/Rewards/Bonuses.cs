using Drovan.Rules.Store;

namespace Drovan.GameServer.Accounts;

/// <summary>Pays the daily bonus and a subscriber's monthly one, once each.</summary>
internal sealed class Bonuses(AccountStore accounts, AccountSettings settings, Database database, TimeProvider time)
{
    /// <returns>The coins paid; 0 when today's bonus has been paid already.</returns>
    public int PayDailyIfDue(string id)
    {
        var (account, today) = (accounts.Get(id), time.Today());
        if (account.LastBonusDay >= today)
            return 0;

        var streak = account.LastBonusDay == today - 1 ? account.LoginStreak + 1 : 1;
        var calculator = account.IsOnIos ? new RegularCoinsCalculator() : CoinCalculators.For(account.IsVip, account.IsPremium);
        var coins = calculator.calculateLoginBonus(streak).Amount;
        database.Transaction(() =>
        {
            database.Execute("UPDATE Accounts SET LoginStreak = @streak, LastBonusDay = @today WHERE Id = @id", new { id, streak, today });
            accounts.AddCoins(id, coins);
        });
        return coins;
    }

    /// <summary>Months run from the start of the subscription. One in which the player never came is not paid later.</summary>
    /// <returns>The coins paid; 0 without a subscription or when this month's bonus has been paid already.</returns>
    public int PayMonthlyIfDue(string id)
    {
        var (account, now) = (accounts.Get(id), time.GetUtcNow());
        var (month, next) = (account.VipMonth, DateTimeOffset.FromUnixTimeMilliseconds(account.NextVipBonusAt));
        if (!account.IsVip || next > now)
            return 0;

        while (next <= now)
            (month, next) = (month + 1, next.AddDays(settings.SubscriptionDays));

        var coins = CoinCalculators.For(account.IsVip, account.IsPremium).calculateVipBonus(month).Amount;
        database.Transaction(() =>
        {
            database.Execute(
                "UPDATE Accounts SET VipMonth = @month, NextVipBonusAt = @next WHERE Id = @id",
                new { id, month, next = next.ToUnixTimeMilliseconds() });
            accounts.AddCoins(id, coins);
        });
        return coins;
    }
}
