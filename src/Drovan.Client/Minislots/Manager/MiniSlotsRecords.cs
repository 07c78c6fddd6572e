namespace Drovan.Client.Minislots;

/// <summary>The card draw: the product won and those that the other cards show. Read as JSON.</summary>
internal sealed class MiniRedBonusResult
{
    public RedBonusProduct? prizeProduct { get; set; }

    public List<RedBonusProduct> lostProducts { get; set; } = [];
}

/// <summary>A product of the catalogue as a card shows it.</summary>
internal sealed class RedBonusProduct
{
    public int price { get; set; }

    public string name { get; set; } = "";

    public string category { get; set; } = "";

    public string family { get; set; } = "";

    public int stock { get; set; }

    public bool vip { get; set; }
}

/// <summary>Spins owed at one bet.</summary>
internal sealed class FreeSpins
{
    public BetCoins betCoins { get; set; } = new();

    public int freeSpins { get; set; }
}

internal sealed class BetCoins
{
    public int amount { get; set; }
}
