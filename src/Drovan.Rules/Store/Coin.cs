namespace Drovan.Rules.Store;

/// <summary>An immutable amount of coins. It has no bounds, so it may be negative.</summary>
public interface ICoin
{
    int Amount { get; }

    ICoin addCoins(int amountToAdd);

    ICoin substractCoins(int amountTosubstract);

    ICoin addCoins(ICoin cointToAdd);

    ICoin substractCoins(ICoin cointTosubstract);
}

/// <inheritdoc cref="ICoin"/>
public sealed record Coin(int Amount) : ICoin
{
    public ICoin addCoins(int amountToAdd) => new Coin(Amount + amountToAdd);

    public ICoin substractCoins(int amountTosubstract) => new Coin(Amount - amountTosubstract);

    public ICoin addCoins(ICoin cointToAdd) => addCoins(cointToAdd.Amount);

    public ICoin substractCoins(ICoin cointTosubstract) => substractCoins(cointTosubstract.Amount);

    public bool IsEmpty() => Amount == 0;
}
