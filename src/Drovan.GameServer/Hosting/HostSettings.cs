namespace Drovan.GameServer.Hosting;

/// <summary>Where a server listens and keeps its data. All other settings are read from "server.json" in the data folder.</summary>
public sealed record HostSettings
{
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Drovan",
        "server");

    public string Address { get; init; } = "127.0.0.1";

    /// <summary>0 takes a free port.</summary>
    public int GamePort { get; init; } = ServerDefaults.GamePort;

    /// <summary>0 takes a free port.</summary>
    public int HttpPort { get; init; } = ServerDefaults.HttpPort;

    /// <summary>A PKCS #12 file. Without one the server makes its own and keeps it in the data folder.</summary>
    public string? Certificate { get; init; }

    public string? CertificatePassword { get; init; }
}
