/*
 * Checks what the engine hands to a browser and how its HTTP transport reports results. The
 * transport test talks to a real loopback socket: Get serves one canned response per call, and the
 * announced length decides whether the body arrives complete or cut short.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Drovan.Engine.Scenes;
using Drovan.Engine.Web;

namespace Drovan.Tests.Engine.Web;

public sealed class WebTests
{
    [Fact]
    public void Only_web_addresses_reach_the_browser()
    {
        var browser = new Browser();
        using var host = new GameHost(new HostEnvironment { Browser = browser });

        foreach (var url in (string[])["https://localhost/faq#top", "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "--help", ""])
            host.OpenAddress(url);

        Assert.Equal(["https://localhost/faq#top"], browser.Opened);
    }

    [Fact]
    public async Task A_real_get_reports_progress_and_fails_on_a_refusal_or_a_cut_body()
    {
        var progress = 0f;

        Assert.Equal("body"u8.ToArray(), await Get("200 OK", 4, share => progress = share));
        Assert.Equal(1, progress);
        await Assert.ThrowsAsync<HttpRequestException>(() => Get("404 Not Found", 4, _ => { }));
        // Forty bytes are announced but four arrive before the socket closes. ThrowsAny is needed
        // because the exception may be a type derived from IOException.
        await Assert.ThrowsAnyAsync<IOException>(() => Get("200 OK", 40, _ => { }));
    }

    private static async Task<byte[]> Get(string status, int announcedLength, Action<float> progress)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then puts into the address.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // The request is started but not awaited here, since it cannot finish until the code below
        // accepts and answers it.
        var answer = new HttpTransport().GetAsync(new Uri($"http://{listener.LocalEndpoint}/"), progress, CancellationToken.None);
        using (var socket = await listener.AcceptSocketAsync())
        {
            await socket.ReceiveAsync(new byte[4096]);
            await socket.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {announcedLength}\r\n\r\nbody"));
        }
        return await answer;
    }

    private sealed class Browser : IBrowser
    {
        public List<string> Opened { get; } = [];

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }
}
