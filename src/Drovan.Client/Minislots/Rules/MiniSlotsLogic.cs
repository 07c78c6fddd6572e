using Drovan.Rules.MiniSlots;

namespace Drovan.Client.Minislots;

/// <summary>The state of one machine for the life of its scene: bet, auto spin, both meters, the jackpot and the spins owed.</summary>
internal sealed class MiniSlotsLogic
{
    /// <summary>The coins from which each further step of the ladder is the starting bet.</summary>
    private static readonly int[] StartingBetThresholds = [5_001, 25_001, 100_001, 500_001];

    public int bet = 10;
    public bool autonSpin;
    public int bonus;
    public float multiplier;
    public int redBonus;
    public float redMultiplier;
    public float jackpot;
    public List<FreeSpins> freeSpins = [];
    public bool betInitiated;

    public static IReadOnlyList<int> AVAILABLE_BETS => MiniSlotsPayTable.AvailableBets;

    /// <summary>Once for the life of the machine's state.</summary>
    public void InitBet(int chips)
    {
        if (betInitiated)
            return;
        betInitiated = true;
        foreach (var threshold in StartingBetThresholds)
        {
            if (chips < threshold)
                break;
            MoreBet();
        }
    }

    /// <summary>After the last comes the first; a bet off the ladder goes back to the first too.</summary>
    public void MoreBet()
    {
        var index = AVAILABLE_BETS.Take(AVAILABLE_BETS.Count - 1).ToList().IndexOf(bet);
        bet = index >= 0 ? AVAILABLE_BETS[index + 1] : AVAILABLE_BETS[0];
    }

    public void ForceBet(int value) => bet = value;

    public int GetBet() => bet;

    public void AutoSpinToogle() => autonSpin = !autonSpin;

    public void DisableSpinToogle() => autonSpin = false;

    public bool GetAutoSpin() => autonSpin;

    public int GetBonusPercentage() => bonus * 4;

    public int GetRedBonusPercentage() => redBonus * 4;

    public float GetBonusMultiplifier() => multiplier;

    public float GetRedBonusMultiplifier() => redMultiplier;

    public void SetBonus(int value) => bonus = value;

    public void SetMulTiplier(float value) => multiplier = value;

    public void SetRedBonus(int value) => redBonus = value;

    public void SetRedMulTiplier(float value) => redMultiplier = value;

    public void SetJackpot(float value) => jackpot = value;

    public void SetFreeSpins(List<FreeSpins> value) => freeSpins = value;

    /// <summary>Whole coins, a half going to the even one.</summary>
    public int GetJackpot() => MiniSlotsPayTable.ToCoins(jackpot);

    public List<FreeSpins> GetFreeSpins() => freeSpins;

    public void IncreaseBonus(int stake)
    {
        bonus++;
        multiplier += MiniSlotsPayTable.MultiplierStep(stake);
    }

    public void ResetBonus() => (bonus, multiplier) = (0, 0);

    public bool IsBonusFull() => MiniSlotsPayTable.IsFull(bonus);

    public bool IsRedBonusFull() => MiniSlotsPayTable.IsFull(redBonus);
}
