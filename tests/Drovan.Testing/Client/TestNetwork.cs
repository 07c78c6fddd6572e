using Drovan.Engine.Web;
using Drovan.GameServer.Core;
using Drovan.Protocol;

namespace Drovan.Testing;

/// <summary>One device's way to the server, for the game's link and for HTTP, with the things that can go wrong on it.</summary>
internal sealed class TestNetwork(TestServer server) : ITransport, IHttpTransport, IDisposable
{
    private readonly List<Download> downloads = [];
    private MemoryLink? link;
    private int metered;

    /// <summary>Going offline cuts the link, and keeps new links and downloads from succeeding.</summary>
    public bool IsOnline
    {
        get;
        set
        {
            field = value;
            if (!value)
                CutLink();
        }
    } = true;

    /// <summary>While set, frames vanish in both directions and neither end is told.</summary>
    public bool IsSilent
    {
        get;
        set
        {
            field = value;
            link?.IsSilent = value;
        }
    }

    /// <summary>The fingerprint that the server shows this device.</summary>
    public string? Certificate { get; set; }

    /// <summary>How many frames each download takes, reporting its progress on the way.</summary>
    public int DownloadFrames { get; set; }

    /// <summary>Given an address and the server's answer, says what arrives; none is a failed request.</summary>
    public Func<Uri, byte[]?, byte[]?> Tamper { get; set; } = (_, body) => body;

    /// <summary>Every address asked for, in order.</summary>
    public List<Uri> Requests { get; } = [];

    /// <summary>When each frame that the game has sent on any link left, by the server's clock to the frame, and its length.</summary>
    public List<(long Timestamp, int Bytes)> Traffic { get; } = [];

    /// <summary>What the game has sent on its latest link, in order.</summary>
    public List<ClientFrame> Sent => link?.Sent.ConvertAll(FrameCodec.DecodeClientFrame) ?? [];

    public int CountSent(string code) => Sent.OfType<ExtensionRequest>().Count(request => request.Command == code);

    /// <summary>Hands the game a frame as if the server had sent it.</summary>
    public void Deliver(ServerFrame frame) => Deliver(FrameCodec.Encode(frame));

    /// <summary>Hands the game bytes as if the server had sent them as a frame.</summary>
    public void Deliver(byte[] frame) => (link as IClientLink)?.Send(frame);

    /// <summary>Sends a frame on the game's link as if the game had, for requests whose screens are not in the game yet.</summary>
    public void SendAsGame(ClientFrame frame) => link?.Send(FrameCodec.Encode(frame));

    /// <summary>Makes the game's closing of its current link fail.</summary>
    public void FailToClose() => link?.FailsToClose = true;

    /// <summary>Breaks the current link, and both ends notice. A new one can be made at once.</summary>
    public void CutLink() => link?.Cut();

    public void Dispose() => CutLink();

    ILink ITransport.Open(ServerEndpoint endpoint)
    {
        Meter();
        metered = 0;
        if (endpoint.KnownCertificate is { } known && known != Certificate)
            link = new MemoryLink(null, failure: LinkFailure.CertificateChanged);
        else
            link = IsOnline ? server.Connect(Certificate) : new MemoryLink(null);
        link.IsSilent = IsSilent;
        return link;
    }

    Task<byte[]> IHttpTransport.GetAsync(Uri address, Action<float> progress, CancellationToken cancellation)
    {
        Requests.Add(address);
        var download = new Download(address, progress, DownloadFrames);
        downloads.Add(download);
        return download.Answer.Task;
    }

    internal void Step()
    {
        Meter();
        if (downloads.Count == 0)
            return;

        // With the test runner's context in place, what awaits an answer would go on later and on another thread.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        downloads.RemoveAll(Advance);
        SynchronizationContext.SetSynchronizationContext(context);
    }

    private void Meter()
    {
        for (; link is not null && metered < link.Sent.Count; metered++)
            Traffic.Add((server.Time.GetTimestamp(), link.Sent[metered].Length));
    }

    private bool Advance(Download download)
    {
        if (IsOnline && ++download.Elapsed < download.Frames)
        {
            download.Progress((float)download.Elapsed / download.Frames);
            return false;
        }
        if (IsOnline && Tamper(download.Address, server.HttpGet(download.Address.AbsolutePath)) is { } body)
            download.Answer.SetResult(body);
        else
            download.Answer.SetException(new HttpRequestException($"{download.Address} cannot be reached."));
        return true;
    }

    private sealed record Download(Uri Address, Action<float> Progress, int Frames)
    {
        public TaskCompletionSource<byte[]> Answer { get; } = new();

        public int Elapsed { get; set; }
    }
}
