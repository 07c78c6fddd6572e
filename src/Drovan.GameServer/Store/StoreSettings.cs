using Drovan.Rules.Store;

namespace Drovan.GameServer.Store;

/// <summary>The figures of the store.</summary>
internal sealed class StoreSettings
{
    /// <summary>Sale prices in coins by checkout id, such as "game_family|design|candy". Only a lower price counts.</summary>
    public Dictionary<string, int> Sales { get; set; } = [];

    /// <summary>The key of the pretend app store's receipts; the clients need the same one.</summary>
    public string ReceiptKey { get; set; } = ReceiptSeal.DefaultKey;

    public int VideoRewardCoins { get; set; } = 250;

    /// <summary>No video is shorter than this.</summary>
    public int SecondsBetweenVideoRewards { get; set; } = 5;

    public int VideoRewardsPerDay { get; set; } = 40;
}
