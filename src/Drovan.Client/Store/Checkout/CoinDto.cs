namespace Drovan.Client.Store;

/// <summary>The balance inside a JSON player record.</summary>
internal sealed class CoinDto
{
    public int amount { get; set; }
}
