/*
 * Supplies the server's certificate from a PKCS #12 file. Load takes the configured file, which
 * must exist, or else one in the data folder, which Create makes when it is missing; later starts
 * read that same file, so clients keep seeing one certificate.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Drovan.GameServer.Hosting;

/// <summary>The certificate by which clients recognise this server.</summary>
internal static class ServerCertificate
{
    private const string FileName = "certificate.pfx";
    private const int YearsValid = 30;

    public static X509Certificate2 Load(HostSettings settings)
    {
        var path = settings.Certificate ?? Path.Combine(settings.DataFolder, FileName);
        if (settings.Certificate is null && !File.Exists(path))
            Create(path);
        else if (!File.Exists(path))
            throw new ServerStartException($"The certificate {Path.GetFullPath(path)} does not exist.");

        try
        {
            // Create exports without a password, so the configured one goes only with a configured
            // file.
            return X509CertificateLoader.LoadPkcs12FromFile(path, settings.Certificate is null ? null : settings.CertificatePassword);
        }
        catch (CryptographicException error)
        {
            throw new ServerStartException($"The certificate {path} cannot be read: {error.Message}", error);
        }
    }

    private static void Create(string path)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Drovan game server", key, HashAlgorithmName.SHA256);
        var now = DateTimeOffset.UtcNow;
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(YearsValid));

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Setting this mode throws on Windows; elsewhere it creates the file, which holds the
        // private key, for its owner alone.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".new";
        using (var file = new FileStream(draft, options))
            file.Write(certificate.Export(X509ContentType.Pkcs12));

        // Moved once written and closed, so a write cut short leaves no broken file where Load
        // looks.
        File.Move(draft, path);
    }
}
