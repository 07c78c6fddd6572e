using Drovan.Protocol;

namespace Drovan.Rules.MiniSlots;

/// <summary>Places a bet on the mini slot, in the third version of its messages.</summary>
public sealed class MiniSlotSpinRequest(int bet)
{
    public MiniSlotSpinRequest()
        : this(0)
    {
    }

    [WireConvert("a")] public int Bet { get; set; } = bet;

    [WireConvert("v")] public int Version { get; set; } = 3;
}

/// <summary>The outcome of a spin: its kind, the jackpot and the player's meters after it, and the spins still owed.</summary>
public sealed class MiniSpinResult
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
public sealed class MiniSlotsUserAndSharedStatus
{
    [WireConvert("A")] public float Jackpot { get; set; }

    [WireConvert("B")] public int Bonus { get; set; }

    [WireConvert("C")] public float Multiplier { get; set; }

    [WireConvert("D")] public int RedBonus { get; set; }

    [WireConvert("E")] public float RedMultiplier { get; set; }

    [WireConvert("F")] public string? SerializedFreeSpins { get; set; }
}

/// <summary>The roulette's sector, and the multiplier that its value is paid at.</summary>
public sealed class MiniBonusResult
{
    [WireConvert("A")] public int bonus { get; set; }

    [WireConvert("B")] public float multiplier { get; set; }
}

/// <summary>The card draw: the product won and those that the other cards show. Written and read as JSON.</summary>
public sealed class MiniRedBonusResult
{
    public RedBonusProduct? prizeProduct { get; set; }

    public List<RedBonusProduct> lostProducts { get; set; } = [];
}

/// <summary>A product of the catalogue as a card shows it.</summary>
public sealed class RedBonusProduct
{
    public int price { get; set; }

    public string name { get; set; } = "";

    public string category { get; set; } = "";

    public string family { get; set; } = "";

    public int stock { get; set; }

    public bool vip { get; set; }
}
