namespace Drovan.Engine.Web;

public interface IHttpTransport
{
    /// <summary>The body of a successful answer; any failure is an exception. Progress, 0 to 1, may come from any thread.</summary>
    Task<byte[]> GetAsync(Uri address, Action<float> progress, CancellationToken cancellation);
}

/// <summary>GET over the real network. A transfer fails when it stalls or outgrows what a game could use.</summary>
public sealed class HttpTransport : IHttpTransport
{
    private const int LargestBody = 256 * 1024 * 1024;
    private const int ChunkSize = 64 * 1024;
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(20);
    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient());

    public async Task<byte[]> GetAsync(Uri address, Action<float> progress, CancellationToken cancellation)
    {
        using var watchdog = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        watchdog.CancelAfter(LongestSilence);

        using var response = await Client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, watchdog.Token)
            .ConfigureAwait(false);
        response.EnsureSuccessStatusCode();

        using var stream = await response.Content.ReadAsStreamAsync(watchdog.Token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, watchdog.Token).ConfigureAwait(false) is > 0 and var count)
        {
            if (body.Length + count > LargestBody)
                throw new HttpRequestException("The answer is too large.");
            body.Write(chunk, 0, count);
            watchdog.CancelAfter(LongestSilence);
            if (response.Content.Headers.ContentLength is > 0 and long total)
                progress((float)body.Length / total);
        }
        return body.ToArray();
    }
}
