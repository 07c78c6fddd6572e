using Drovan.Protocol;

namespace Drovan.Rules.Slots;

/// <summary>The coins that the chest holds now: what it gave, when it was due, or what it will give next.</summary>
public sealed class SlotsFreeCoinsResponse
{
    [WireConvert("a")] public int FreeCoins { get; set; }
}
