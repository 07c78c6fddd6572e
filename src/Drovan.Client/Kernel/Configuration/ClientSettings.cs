namespace Drovan.Client.Kernel;

/// <summary>The addresses and keys of one installation. The host supplies them before the game starts; the defaults are local.</summary>
public sealed record ClientSettings
{
    /// <summary>The settings of the running game.</summary>
    public static ClientSettings Current => GameHost.Current.State<Installed>().Settings;

    public string ServerName { get; init; } = "127.0.0.1";

    public int ServerPort { get; init; } = ServerDefaults.GamePort;

    public int HttpPort { get; init; } = ServerDefaults.HttpPort;

    public int HttpsPort { get; init; } = ServerDefaults.HttpsPort;

    /// <summary>How the game server is reached.</summary>
    public ITransport Transport { get; init; } = new WebSocketTransport();

    /// <summary>Must equal the server's; logins stored under another key can no longer be read.</summary>
    public string ScramblerKey { get; init; } = ServerDefaults.ScramblerKey;

    /// <summary>Where the asset packages and the help pages are, without a final slash; by default on the game server.</summary>
    public string WebSite { get => field ?? new UriBuilder("http", ServerName, HttpPort).Uri.GetLeftPart(UriPartial.Authority); init; }

    /// <summary>The app-details page of the Android store.</summary>
    public string AndroidStore { get => field ?? $"{WebSite}/store/apps/details"; init; }

    /// <summary>The folder of app pages in the iOS store.</summary>
    public string IosStore { get => field ?? $"{WebSite}/store/app"; init; }

    /// <summary>Answers a GET with the caller's public address, as plain text.</summary>
    public string WHAT_IS_MY_IP_URL { get => field ?? $"{WebSite}/ip"; init; }

    /// <summary>Answers with the location of the address that is appended to it.</summary>
    public string IP_LOCATOR_URL { get => field ?? $"{WebSite}/json/"; init; }

    /// <summary>The accounts that see the debug overlay, whatever the letter case.</summary>
    public IReadOnlyList<string> DebugOverlayAccounts { get; init; } = [];

    /// <summary>The host name of the development server; connected to it, every account sees the debug overlay. Empty: none.</summary>
    public string DebugOverlayServerName { get; init; } = "";

    /// <summary>Shows the debug overlay and the developer controls to every account; set, or connected to the development server.</summary>
    public bool IsDevelopmentServer
    {
        get => field || (DebugOverlayServerName != "" && string.Equals(DebugOverlayServerName, ServerName, StringComparison.OrdinalIgnoreCase));
        init;
    }

    /// <summary>The key of the pretend app store's receipts; the server needs the same one.</summary>
    public string StoreKey { get; init; } = ReceiptSeal.DefaultKey;

    public PretendFaults PretendFaults { get; init; }

    /// <summary>Lower-case user names, each with the percentage of lobby visits on which it gets an advert whatever the pacing says.</summary>
    public IReadOnlyDictionary<string, int> AdvertTestAccounts { get; init; } = new Dictionary<string, int>();

    /// <summary>Makes these the settings of a game.</summary>
    public void Install(GameHost host) => host.State<Installed>().Settings = this;

    private sealed class Installed
    {
        public ClientSettings Settings { get; set; } = new();
    }
}
