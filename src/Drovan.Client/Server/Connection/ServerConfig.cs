namespace Drovan.Client.Server;

internal interface IServerConfig
{
    int AndroidBundleVersion { get; }

    string IosBundleVersion { get; }

    string AppVersion { get; }

    string AppIdenfifier { get; }

    string ProductName { get; }

    string ServerName { get; }

    int ServerPort { get; }

    int HttpPort { get; }

    int HttpsPort { get; }

    string ZoneName { get; }

    /// <summary>The web site with the asset packages and help pages, without a final slash.</summary>
    string AssetsBundleUrl { get; }
}

/// <summary>The facts of this build, and where its server is according to the installation's settings; the port constants are the defaults.</summary>
internal sealed class ServerConfig : IServerConfig
{
    public const string ZONE_NAME = ServerDefaults.Zone;
    public const int SERVER_PORT = ServerDefaults.GamePort;
    public const int HTTP_PORT = ServerDefaults.HttpPort;
    public const int HTTPS_PORT = ServerDefaults.HttpsPort;

    public int AndroidBundleVersion => 33;

    public string IosBundleVersion => "1";

    public string AppVersion => new ConfigGame().AppVersion;

    public string AppIdenfifier => "com.Velmora.Drovan";

    public string ProductName => "Drovan";

    public string ServerName => ClientSettings.Current.ServerName;

    public int ServerPort => ClientSettings.Current.ServerPort;

    public int HttpPort => ClientSettings.Current.HttpPort;

    public int HttpsPort => ClientSettings.Current.HttpsPort;

    public string ZoneName => ZONE_NAME;

    public string AssetsBundleUrl => ClientSettings.Current.WebSite;
}
