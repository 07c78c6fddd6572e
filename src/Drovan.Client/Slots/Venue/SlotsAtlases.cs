namespace Drovan.Client.Slots;

/// <summary>The atlases that a venue's layouts draw from. They are empty until the venue's packages have been loaded.</summary>
internal static class SlotsAtlases
{
    private const int LinesInAtlas = 10;

    /// <summary>The backdrop, cabinet, logo, symbols and bonus bar of the venue being played.</summary>
    public static Atlas Venue => All.Venue;

    /// <summary>The console, the line marks and the banners.</summary>
    public static Atlas Shared => All.Shared;

    /// <summary>The slots lobby: its backdrop, title and the venues' pictures.</summary>
    public static Atlas Lobby => All.Lobby;

    /// <summary>The card game.</summary>
    public static Atlas Bonus => All.Bonus;

    /// <summary>The atlases of the shared package, each under the name of its asset.</summary>
    public static IReadOnlyList<Atlas> OfSharedPackage => [.. All.Lines, Shared, Bonus];

    private static References All => GameHost.Current.State<References>();

    public static Atlas OfLine(int line) => All.Lines[(line - 1) / LinesInAtlas];

    private sealed class References
    {
        public Atlas Venue { get; } = new("Slots-Venue-Reference");

        public Atlas Lobby { get; } = new("Slots-Home-Reference");

        public Atlas[] Lines { get; } = [new("slots-line-1"), new("slots-line-2"), new("slots-line-3")];

        public Atlas Shared { get; } = new("slots-shared-1");

        public Atlas Bonus { get; } = new("slots-bonus");
    }
}
