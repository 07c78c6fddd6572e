namespace Drovan.Rules.Store;

/// <summary>The bonuses of one kind of player. Days of a login streak and months of a subscription count from 1.</summary>
public interface ICoinCalculator
{
    ICoin calculateLoginBonus(int loginBonus);

    ICoin calculateVipBonus(int vipBonus);
}

/// <summary>Picks the calculator for a kind of player.</summary>
public static class CoinCalculators
{
    public static ICoinCalculator For(bool isVip, bool isPremium) =>
        isPremium ? new PremiumCoinsCalculator() : isVip ? new VipCoinsCalculator() : new RegularCoinsCalculator();

    internal static Coin Ladder(int first, int step, int top, int rung) => new((int)Math.Min(first + (rung - 1L) * step, top));
}

/// <summary>The bonuses of a player without a subscription.</summary>
public sealed class RegularCoinsCalculator : ICoinCalculator
{
    public const int BASE_COINS = 500;
    public const int AMOUNT_PER_DAY = 50;
    public const int MAX_LOGIN_AMOUNT = 750;

    public ICoin calculateLoginBonus(int loginBonus) => CoinCalculators.Ladder(BASE_COINS, AMOUNT_PER_DAY, MAX_LOGIN_AMOUNT, loginBonus);

    public ICoin calculateVipBonus(int vipBonus) => new Coin(0);
}

/// <summary>The bonuses of a VIP subscriber.</summary>
public sealed class VipCoinsCalculator : ICoinCalculator
{
    public const int BASE_COINS = 1_500;
    public const int AMOUNT_PER_DAY = 150;
    public const int MAX_LOGIN_AMOUNT = 2_250;
    public const int BASE_VIP_COINS = 20_000;
    public const int AMOUNT_PER_MONTH = 2_000;
    public const int MAX_VIP_COINS = 30_000;

    public ICoin calculateLoginBonus(int loginBonus) => CoinCalculators.Ladder(BASE_COINS, AMOUNT_PER_DAY, MAX_LOGIN_AMOUNT, loginBonus);

    public ICoin calculateVipBonus(int vipBonus) => CoinCalculators.Ladder(BASE_VIP_COINS, AMOUNT_PER_MONTH, MAX_VIP_COINS, vipBonus);
}

/// <summary>The bonuses of a premium subscriber.</summary>
public sealed class PremiumCoinsCalculator : ICoinCalculator
{
    public const int BASE_COINS = 3_000;
    public const int AMOUNT_PER_DAY = 300;
    public const int MAX_LOGIN_AMOUNT = 4_500;
    public const int BASE_VIP_COINS = 50_000;
    public const int AMOUNT_PER_MONTH = 4_000;
    public const int MAX_VIP_COINS = 70_000;

    public ICoin calculateLoginBonus(int loginBonus) => CoinCalculators.Ladder(BASE_COINS, AMOUNT_PER_DAY, MAX_LOGIN_AMOUNT, loginBonus);

    public ICoin calculateVipBonus(int vipBonus) => CoinCalculators.Ladder(BASE_VIP_COINS, AMOUNT_PER_MONTH, MAX_VIP_COINS, vipBonus);
}
