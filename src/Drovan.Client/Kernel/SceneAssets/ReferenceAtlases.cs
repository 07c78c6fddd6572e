namespace Drovan.Client.Kernel;

/// <summary>Atlases that layouts can draw from before their content is known; each is pointed at the real one later.</summary>
internal static class ReferenceAtlases
{
    /// <summary>Country flags by country code.</summary>
    public static Atlas Flags => GameHost.Current.State<References>().Flags;

    /// <summary>The board, pieces and backdrop of the active table design.</summary>
    public static Atlas Layout => GameHost.Current.State<References>().Layout;

    public static Atlas Game => GameHost.Current.State<References>().Game;

    public static Atlas Store => GameHost.Current.State<References>().Store;

    private sealed class References
    {
        public Atlas Flags { get; } = new("Flags-Reference");

        public Atlas Layout { get; } = new("Layout-Reference");

        public Atlas Game { get; } = new("SD-Game-Reference");

        public Atlas Store { get; } = new("Store-Reference");
    }
}
