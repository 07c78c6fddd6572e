namespace Drovan.Client.Kernel;

internal interface IZoneConfiguration
{
    string AppZone { get; }
}

/// <summary>Names this game's zone, which picks a player's score among those of the family's games.</summary>
internal sealed class ZoneConfiguration : IZoneConfiguration
{
    public string AppZone => ServerDefaults.Zone;
}
