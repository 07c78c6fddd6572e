namespace Drovan.Client.Store;

/// <summary>The names under which the panel stack opens the store's panels.</summary>
internal static class ShopPanels
{
    public const string Home = "Shop/Shop Home Panel";
    public const string Coins = "Shop/Chip Shop Panel";
    public const string Vip = "Shop/Vip Shop Panel";
    public const string Designs = "Shop/Design Shop Panel";
    public const string SecondaryDesigns = "Shop/Secondary Design Shop Panel";
    public const string Phrases = "Shop/Chat Shop Panel";
    public const string PhraseOrder = "Shop/Phrase Sort Panel";
}
