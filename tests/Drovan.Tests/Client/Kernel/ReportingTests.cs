/*
 * Checks the two ways the client reports outward: web requests through the gateway and analytics
 * written to the profile folder. Each test starts its own BareGame, whose Dispose fails on a
 * logged error, so the failures provoked here must end up elsewhere. Failed requests show on the
 * console, and failed analytics on the overlay registered with Log.
 */
using System.Text.Json.Nodes;
using Drovan.Client.Kernel;
using Drovan.Client.Outside;
using Drovan.Engine.Scenes;

namespace Drovan.Tests.Client.Kernel;

public sealed class ReportingTests : IDisposable
{
    /// <summary>
    /// A new folder for each test, deleted afterwards with all that was written to it.
    /// </summary>
    private readonly string profile = Directory.CreateTempSubdirectory("drovan").FullName;

    public void Dispose() => Directory.Delete(profile, recursive: true);

    [Fact]
    public void A_get_calls_back_on_a_later_frame_and_a_failed_one_never()
    {
        // The accented letter takes two bytes in UTF-8, so decoding with the wrong encoding would
        // show.
        using var game = new BareGame { Web = address => address.AbsolutePath == "/ip" ? "né"u8.ToArray() : null };
        var core = game.Start(
            context => context.Mediators.Map<HttpGateawayView, HttpGateawayMediator>(), SceneObject.Create<HttpGateawayView>("Http"));
        var gateway = core.Services.Create<HttpGateaway>();
        var answers = new List<string>();

        // The last address has the same path as the first, so it is its scheme that must keep it
        // from being answered.
        foreach (var url in (string[])["http://localhost/ip", "http://localhost/missing", "file:///ip"])
            gateway.Get(url, answers.Add);
        // The fake web has its answer ready at once, yet the callback must wait for a frame.
        Assert.Empty(answers);
        game.Frames(2);

        Assert.Equal(["né"], answers);
        Assert.Equal(2, game.Console.Count(line => line.StartsWith("WWW Error: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Analytics_go_to_the_profile_and_their_failure_only_to_the_overlay()
    {
        using var game = new BareGame(world => world with { ProfileFolder = profile });
        var overlay = game.Show(SceneObject.Create<Overlay>("Overlay"));
        Log.RegisterDebugerview(overlay);
        var analytics = new AnalyticsManager(new LocalAnalytics(game.Host, new Serializer()));
        var file = Path.Combine(profile, LocalAnalytics.FileName);

        analytics.SendEvent(AnalyticsEvents.USER_EXIT_LIMBO);
        analytics.SendTransaction("coins", 1.99m, "EUR");
        // The file holds one JSON object per line, with the event or transaction under "value".
        Assert.Equal(
            ["""{"name":"user_exit_limbo","data":{}}""", """{"productId":"coins","price":1.99,"currency":"EUR"}"""],
            File.ReadLines(file).Select(line => JsonNode.Parse(line)!["value"]!.ToJsonString()));

        File.Delete(file);
        // A folder in the file's place makes the next write fail.
        Directory.CreateDirectory(file);
        analytics.SendEvent(AnalyticsEvents.SHOW_AD);
        Assert.Equal(["[ERROR] SendEvent"], overlay.Lines);
    }

    private sealed class Overlay : Component, ITraceOverlay
    {
        public List<string> Lines { get; } = [];

        public void AddText(string text) => Lines.Add(text);
    }
}
