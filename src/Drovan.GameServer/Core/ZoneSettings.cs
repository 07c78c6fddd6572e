using System.Globalization;

namespace Drovan.GameServer.Core;

/// <summary>What every client must agree with, and where the server stands.</summary>
internal sealed class ZoneSettings
{
    public string Name { get; set; } = ServerDefaults.Zone;

    public string ScramblerKey { get; set; } = ServerDefaults.ScramblerKey;

    public string MinimumClientVersion { get; set; } = "5.0.0";

    public int AssetsVersion { get; set; } = 20010;

    /// <summary>The answer to a geo-location, and the country of an account that was made without one.</summary>
    public string Country { get; set; } = MachineCountry() ?? "GB";

    /// <summary>While set, no new match begins.</summary>
    public bool IsUnderMaintenance { get; set; }

    public static bool IsCountryCode(string? text) => text is { Length: 2 } && text.All(char.IsAsciiLetterUpper);

    private static string? MachineCountry() => CultureInfo.CurrentCulture.Name.Split('-').FirstOrDefault(IsCountryCode);
}
