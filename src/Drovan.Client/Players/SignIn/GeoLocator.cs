using System.Net;
using System.Text.Json;

namespace Drovan.Client.Players;

internal delegate void LocationCallback(ILocation location);

internal interface IGeoLocator
{
    /// <summary>Calls back only with a real country; a later call takes over the answer of an earlier one.</summary>
    void GetCountry(LocationCallback callback);
}

/// <summary>Finds the device's country in two steps: its public address, then where that address is.</summary>
internal sealed class GeoLocator(ISerializer serializer, IHttpGateaway http) : IGeoLocator
{
    private LocationCallback? callback;

    public void GetCountry(LocationCallback callback)
    {
        this.callback = callback;
        http.Get(ClientSettings.Current.WHAT_IS_MY_IP_URL, OnAddress);
    }

    private void OnAddress(string body)
    {
        // Only the address as parsed enters the URL, never the text of the answer.
        if (IPAddress.TryParse(body.Trim(), out var address))
            http.Get(ClientSettings.Current.IP_LOCATOR_URL + new IPAddress(address.GetAddressBytes()), OnLocation);
        else
            Log.Warning("The address look-up did not answer with an address.");
    }

    private void OnLocation(string body)
    {
        if (ReadCountry(body) is { Length: 2 } country && country.All(char.IsAsciiLetter))
            callback?.Invoke(new Location(country.ToUpperInvariant()));
    }

    private string? ReadCountry(string body)
    {
        try
        {
            return serializer.Deserialize<GeoLocationDto>(body)?.countryCode;
        }
        catch (JsonException error)
        {
            Log.Warning($"The location look-up cannot be read: {error.Message}");
            return null;
        }
    }
}

/// <summary>Where an address is, as the location service tells it.</summary>
internal sealed record GeoLocationDto(
    string? ip,
    string? countryCode,
    string? country,
    string? region,
    string? regionName,
    string? city,
    string? zip,
    string? timezone,
    string? latitude,
    string? longitude);
