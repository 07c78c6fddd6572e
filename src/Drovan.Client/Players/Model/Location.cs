namespace Drovan.Client.Players;

internal interface ILocation
{
    string CountryCode { get; }
}

/// <summary>A player's country, as a two-letter code.</summary>
internal sealed record Location(string CountryCode) : ILocation
{
    /// <summary>The country of players who have none.</summary>
    public const string DEFAULT_COUNTRY_CODE = "default_location";
}
