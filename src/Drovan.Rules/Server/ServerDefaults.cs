namespace Drovan.Rules.Server;

/// <summary>The settings that client and server start from; both must be changed alike.</summary>
public static class ServerDefaults
{
    public const int GamePort = 9933;
    public const int HttpPort = 8085;
    public const int HttpsPort = 8447;
    public const string Zone = "drv";

    /// <summary>Not a secret: see <see cref="Encripter"/>.</summary>
    public const string ScramblerKey = "{d4Rv7nQ2x}";
}
