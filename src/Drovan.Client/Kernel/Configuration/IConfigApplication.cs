namespace Drovan.Client.Kernel;

/// <summary>What a game registers with the platform besides its modes.</summary>
internal interface IConfigApplication
{
    IProductConfiguration ProductConfiguration { get; }

    IVenueConfiguration VenueConfiguration { get; }

    /// <summary>How far an action's number may run ahead before the match is resynchronised. Fails when it was never set.</summary>
    int MaxActionDistance { get; }

    IConfigApplication SetPlayerClass<T>();

    Type? GetPlayerClass();

    void RegisterAction<T>();

    void SetsMaxActionDistance(int maxActionDistance);

    ICategoryProduct AddCategory(ICategoryProduct category);

    void AddDesign(string designName);

    void AddVenue(IVenue venue);
}

/// <summary>Which game this is, and in which version.</summary>
internal interface IAppVersion
{
    string AppVersion { get; }

    int AppCacheVersion { get; }

    string AppZone { get; }
}
