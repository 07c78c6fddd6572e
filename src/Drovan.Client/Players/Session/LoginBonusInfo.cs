namespace Drovan.Client.Players;

internal interface ILoginBonusInfo
{
    int LoginBonus { get; }

    int VipBonus { get; }

    bool HasLoginBonus { get; }

    bool HasVipBonus { get; }
}

/// <summary>The day and the month that the player's two bonus series have reached, and whether each was due at this login.</summary>
internal sealed record LoginBonusInfo(int LoginBonus, int VipBonus, bool HasLoginBonus, bool HasVipBonus) : ILoginBonusInfo;
