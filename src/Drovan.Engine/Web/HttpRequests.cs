using System.Text;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Web;

/// <summary>One GET. Its state changes only on the frame thread, at the start of a frame.</summary>
public sealed class HttpTransfer(string url)
{
    public string Url { get; } = url;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>Why the transfer failed; none while it runs and when it succeeded.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    internal void Succeed(byte[] body)
    {
        Bytes = body;
        Progress = 1;
        IsDone = true;
    }

    internal void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}

/// <summary>Starts GETs in the background; those still running when the game ends are cancelled.</summary>
public sealed class HttpRequests : IDisposable
{
    private readonly GameHost host = GameHost.Current;
    private readonly CancellationTokenSource ending = new();

    /// <summary>Never throws and never finishes inside the call: a bad address, too, ends as the transfer's error.</summary>
    public HttpTransfer Get(string url)
    {
        var transfer = new HttpTransfer(url);
        _ = RunAsync(transfer);
        return transfer;
    }

    public void Dispose() => ending.Cancel();

    private async Task RunAsync(HttpTransfer transfer)
    {
        try
        {
            var address = WebAddress.Parse(transfer.Url) ?? throw new UriFormatException("Not an http or https address.");
            var body = await host.Environment.Http.GetAsync(address, Report, ending.Token).ConfigureAwait(false);
            host.Post(() => transfer.Succeed(body));
        }
        catch (Exception error)
        {
            host.Post(() => transfer.Fail(error.Message));
        }

        void Report(float progress) => host.Post(() => transfer.Progress = progress);
    }
}
