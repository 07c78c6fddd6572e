/*
 * Downloads a small package through a fake transport and checks what the cache keeps on disk,
 * hands out again and rejects. A test starts a host on a temporary profile folder, fetches,
 * completes the transport's answer and then steps the host until the transfer is done. A second
 * host on the same folder plays the part of a later run of the game. The transport counts its
 * requests, which shows whether a package came from disk or from the web.
 */
using Drovan.Engine.Assets;
using Drovan.Engine.Scenes;
using Drovan.Engine.Web;

namespace Drovan.Tests.Engine.Assets;

public sealed class PackageCacheTests : IDisposable
{
    private const string Url = "http://127.0.0.1/packages/words.data";
    private static readonly byte[] Package = PackageFormat.Write([new Entry("notes/hello.txt", "Olá"u8.ToArray())]);

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("drovan-");
    private readonly Site site = new();

    public void Dispose() => profile.Delete(recursive: true);

    [Fact]
    public void A_download_reports_progress_and_serves_later_runs_of_the_same_version_only()
    {
        using (var host = Start())
        {
            var transfer = host.Packages.Fetch(Url, 7);
            // Works only after Fetch, because the request is what gives the site its progress
            // callback. Before that, Report does nothing.
            site.Report(0.25f);
            host.Step(TimeSpan.Zero);
            Assert.Equal((false, 0.25f), (transfer.IsDone, transfer.Progress));

            site.Answer.SetResult(Package);
            Finish(host, transfer);
            Assert.Equal("Olá", transfer.Package!.Load<string>("notes/hello"));
        }

        using var later = Start();
        // The cached package is there as soon as Fetch returns, with no step of the host. The
        // request count below stays at 1, which proves that it came from disk.
        Assert.Equal("Olá", later.Packages.Fetch(Url, 7).Package!.Load<string>("notes/hello.txt"));
        Assert.Equal(1, site.Requests);
        // The version is part of what identifies a copy, so version 8 is not cached although 7 is.
        Assert.False(later.Packages.IsCached("words.data", 8));
        Assert.Equal(Package.Length, later.Packages.SpaceOccupied);

        later.Packages.Clear();
        Assert.False(later.Packages.IsCached("words.data", 7));
    }

    [Theory]
    [InlineData("refused")]
    [InlineData("cut short")]
    [InlineData("one bit wrong")]
    [InlineData("an error page")]
    public void A_bad_download_ends_in_an_error_and_is_not_cached(string fault)
    {
        using var host = Start();
        var transfer = host.Packages.Fetch(Url, 7);
        // The Try methods are used because they return a bool, which gives the arms of the switch
        // a common type. The flipped bit leaves the length unchanged, so only a check of the
        // content can find it.
        _ = fault switch
        {
            "refused" => site.Answer.TrySetException(new HttpRequestException("Refused")),
            "cut short" => site.Answer.TrySetResult(Package[..^1]),
            "one bit wrong" => site.Answer.TrySetResult([.. Package[..^1], (byte)(Package[^1] ^ 1)]),
            _ => site.Answer.TrySetResult("<html>"u8.ToArray()),
        };
        Finish(host, transfer);

        Assert.NotNull(transfer.Error);
        Assert.Null(transfer.Package);
        Assert.False(host.Packages.IsCached("words.data", 7));
    }

    [Fact]
    public void A_copy_damaged_on_disk_is_downloaded_again()
    {
        using var host = Start();
        site.Answer.SetResult(Package);
        Finish(host, host.Packages.Fetch(Url, 7));
        var cached = Assert.Single(profile.GetFiles("*", SearchOption.AllDirectories));
        // Only the first 20 bytes are left, so the file still exists under its name but no longer
        // holds the package.
        File.WriteAllBytes(cached.FullName, Package[..20]);

        Finish(host, host.Packages.Fetch(Url, 7));

        // The second Fetch must also have repaired the file, not just delivered the package.
        Assert.Equal(Package, File.ReadAllBytes(cached.FullName));
    }

    [Fact]
    public void A_name_that_holds_a_path_reaches_nothing_outside_the_cache()
    {
        using var host = Start();
        site.Answer.SetResult(Package);
        Finish(host, host.Packages.Fetch(Url, 7));
        var outside = Path.Combine(profile.FullName, "outside.data");
        File.WriteAllBytes(outside, Package);

        // The names try a full path and steps upward. None of them may count as cached, although a
        // valid package lies in the profile folder.
        Assert.All([outside, "../outside.data", "/../../outside.data"], name => Assert.False(host.Packages.IsCached(name, 7)));
    }

    /// <summary>
    /// The answer may arrive on another thread, while the transfer moves on when the host steps, so
    /// this steps and looks again until it is done. After 30 seconds it fails instead of hanging.
    /// </summary>
    private static void Finish(GameHost host, PackageTransfer transfer) => Assert.True(SpinWait.SpinUntil(() =>
    {
        host.Step(TimeSpan.Zero);
        return transfer.IsDone;
    }, TimeSpan.FromSeconds(30)));

    private GameHost Start() => new(new HostEnvironment { ProfileFolder = profile.FullName, Http = site });

    /// <summary>
    /// A web site with one answer for all requests. Once that is set, a later request gets the same
    /// bytes at once, which the test of the damaged copy relies on.
    /// </summary>
    private sealed class Site : IHttpTransport
    {
        public TaskCompletionSource<byte[]> Answer { get; } = new();

        public Action<float> Report { get; private set; } = _ => { };

        public int Requests { get; private set; }

        public Task<byte[]> GetAsync(Uri address, Action<float> progress, CancellationToken cancellation)
        {
            Requests++;
            Report = progress;
            return Answer.Task;
        }
    }
}
