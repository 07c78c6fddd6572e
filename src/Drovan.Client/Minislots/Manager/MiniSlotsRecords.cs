namespace Drovan.Client.Minislots;

/// <summary>The outcome of a spin: its kind, the jackpot and the player's meters after it, and the spins still owed.</summary>
internal sealed class MiniSpinResult
{
    [WireConvert("r")] public string type { get; set; } = "";

    [WireConvert("j")] public float jacktpot { get; set; }

    [WireConvert("b")] public int bonus { get; set; }

    [WireConvert("m")] public float multiplier { get; set; }

    [WireConvert("rb")] public int redBonus { get; set; }

    [WireConvert("rm")] public float redMultiplier { get; set; }

    [WireConvert("sf")] public string? serializedFreeSpins { get; set; }
}

/// <summary>The player's meters and owed spins, and the jackpot that all share.</summary>
internal sealed class MiniSlotsUserAndSharedStatus
{
    [WireConvert("A")] public float Jackpot { get; set; }

    [WireConvert("B")] public int Bonus { get; set; }

    [WireConvert("C")] public float Multiplier { get; set; }

    [WireConvert("D")] public int RedBonus { get; set; }

    [WireConvert("E")] public float RedMultiplier { get; set; }

    [WireConvert("F")] public string? SerializedFreeSpins { get; set; }
}

/// <summary>The roulette's sector, and the multiplier that its value is paid at.</summary>
internal sealed class MiniBonusResult
{
    [WireConvert("A")] public int bonus { get; set; }

    [WireConvert("B")] public float multiplier { get; set; }
}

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
