using Drovan.Client.Minislots;
using Drovan.Client.Shell;
using Drovan.Engine.Input;
using Drovan.Protocol;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>The rows that time the game's frames, headless, on the CPU renderer.</summary>
internal static class FrameRows
{
    private const int WarmUpFrames = 120;
    private const int TimedFrames = 600;
    private const double FrameBudget = 16.7;
    private const double PanelBudget = 50;
    private const int PanelFrames = 90;

    /// <summary>Can be pressed only while no panel covers the lobby.</summary>
    private const string LobbyTile = "HomeButtons/AVATAROMETER";

    public static IEnumerable<Row> Scenes()
    {
        Timings background;
        using (var rig = new SceneRig(Bench.Scenes.Lobby))
        {
            rig.KeepOnlyBackground();
            rig.Frames(WarmUpFrames);
            background = rig.Frames(TimedFrames);
        }

        var scenes = new (string Name, Func<TestWorld, TestClient> Start, Action<SceneRig>? EachFrame)[]
        {
            ("match (two computer seats)", Bench.Scenes.Match, null),
            ("lobby", Bench.Scenes.Lobby, null),
            ("avatar editor", Bench.Scenes.AvatarEditor, null),
            ("spinning venue", Bench.Scenes.SlotVenue, new SpinPresser().EachFrame),
        };
        var lines = new List<string> { $"background only: {background.Describe()}" };
        var met = true;
        foreach (var (name, start, eachFrame) in scenes)
        {
            using var rig = new SceneRig(start);
            rig.Frames(WarmUpFrames, () => eachFrame?.Invoke(rig));
            var timings = rig.Frames(TimedFrames, () => eachFrame?.Invoke(rig));
            var ratio = timings.Median / background.Median;
            met &= ratio <= 4 && timings.Percentile(99) < FrameBudget;
            lines.Add($"{name}: {timings.Describe()}, median {ratio:0.0}× the background");
        }

        yield return new Row("a frame of the match, the lobby, the avatar editor and a spinning venue",
            "median within 4 times a frame that draws only the background, in the same run; 99 % under 16.7 ms",
            string.Join("; ", lines), met);
    }

    /// <summary>
    /// Frames as the window runs them, drawing only when the picture has changed, once the scene's downloads are over. A frame that
    /// sends to the server, or follows one that did and so may handle the answer, is counted apart from those in which nothing at all
    /// happens, and the frames of pings apart from those of the scene's own requests.
    /// </summary>
    public static Row StillFrame()
    {
        var lines = new List<string>();
        var met = true;
        var scenes = new (string Name, Func<TestWorld, TestClient> Start, bool Reshaped)[]
        {
            ("lobby", Bench.Scenes.Lobby, false),
            ("avatar editor", Bench.Scenes.AvatarEditor, false),
            ("lobby narrowed from 1365 × 768 to 1024 × 768", Bench.Scenes.Lobby, true),
        };
        foreach (var (name, start, reshaped) in scenes)
        {
            using var rig = new SceneRig(start);
            WaitForDownloads(rig);
            if (reshaped)
            {
                // Smaller than the window that the rig's pixels were made for, which it then draws into.
                rig.Client.Host.Resize(1024, 768);
                WaitForDownloads(rig);
            }
            var (redraws, quietAllocating, quietBytes) = (0, 0, 0L);
            var (pingFrames, pingBytes, requestFrames, requestBytes) = (0, 0L, 0, 0L);
            var firstSent = rig.Client.Network.Sent.Count;
            var (sent, lastSends) = (firstSent, (Any: false, OnlyPings: true));
            for (var i = 0; i < TimedFrames; i++)
            {
                var frame = rig.Step(alwaysDraw: false);
                var now = rig.Client.Network.Sent;
                var sends = (Any: now.Count != sent, OnlyPings: now.Skip(sent).All(request => request is PingRequest));
                sent = now.Count;
                redraws += frame.Redrew ? 1 : 0;
                if (!sends.Any && !lastSends.Any)
                {
                    quietAllocating += frame.Allocated > 0 ? 1 : 0;
                    quietBytes += frame.Allocated;
                }
                else if ((!sends.Any || sends.OnlyPings) && (!lastSends.Any || lastSends.OnlyPings))
                    (pingFrames, pingBytes) = (pingFrames + 1, pingBytes + frame.Allocated);
                else
                    (requestFrames, requestBytes) = (requestFrames + 1, requestBytes + frame.Allocated);
                lastSends = sends;
            }
            met &= redraws == 0 && quietBytes + pingBytes + requestBytes == 0;
            var requests = rig.Client.Network.Sent.Skip(firstSent).ToList();
            var asked = requests.OfType<ExtensionRequest>().GroupBy(request => request.Command).Select(codes => $"{codes.Key} ×{codes.Count()}").ToList();
            lines.Add($"{name} at rest, {TimedFrames} frames: {redraws} redraws; {quietAllocating} of the "
                + $"{TimedFrames - pingFrames - requestFrames} quiet frames allocated ({quietBytes} bytes); "
                + $"the {pingFrames} frames of its {requests.Count(request => request is PingRequest)} pings {pingBytes} bytes"
                + (asked.Count == 0 ? "" : $"; the {requestFrames} frames of its other requests ({string.Join(", ", asked)}) {requestBytes} bytes"));
        }
        return new Row("a frame in which nothing changes", "no allocation, no redraw", string.Join("; ", lines), met);
    }

    /// <summary>Runs until no download has been asked for in five seconds, or for half a minute at most.</summary>
    private static void WaitForDownloads(SceneRig rig)
    {
        const int QuietFrames = 300;
        var (asked, quiet) = (rig.Client.Network.Requests.Count, 0);
        for (var frame = 0; frame < 6 * QuietFrames && quiet < QuietFrames; frame++)
        {
            rig.Step(alwaysDraw: false);
            (asked, quiet) = rig.Client.Network.Requests.Count == asked ? (asked, quiet + 1) : (rig.Client.Network.Requests.Count, 0);
        }
    }

    /// <summary>Each panel of the lobby is opened once to load what it needs, closed, and then opened again with every frame timed.</summary>
    public static Row Panels()
    {
        string[] buttons =
        [
            "HomeButtons/RANKING", "HomeButtons/HISTORY", "HomeButtons/FREE_COINS", "HomeButtons/RULES", "HomeButtons/SHOP",
            "PlayersOnlineWidgetView", "CurrentMatchesWidgetView", "Settings", "Collectibles", "Buy Coins", "Membership",
            "Profile", "HomeButtons/MINI_SLOTS",
        ];
        using var rig = new SceneRig(Bench.Scenes.Lobby);
        var client = rig.Client;

        // The lobby's own first pictures are no panel's opening.
        rig.Frames(WarmUpFrames);
        var results = new List<(string Button, double Worst)>();
        var skipped = new List<string>();
        foreach (var button in buttons)
        {
            if (client.FindAll(button).Count == 0)
            {
                skipped.Add(button);
                continue;
            }
            try
            {
                client.Press(button).Settle();
                var fresh = BackToLobby(client);
                client.WaitFor(() => client.CanPress(button));
                rig.Click(client.FindAll(button).First(client.CanPress));
                results.Add((fresh ? $"{button} (game restarted to close it, so loaded from the disk again)" : button, rig.Frames(PanelFrames, paced: true).Max));
                client.Settle();
                BackToLobby(client);
            }
            catch (TimeoutException error)
            {
                skipped.Add($"{Short(button)}: {error.Message.Split('\n')[0]}");
                BackToLobby(client);
            }
        }

        var worst = results.MaxBy(result => result.Worst);
        var measured = $"worst frame {worst.Worst:0.0} ms ({Short(worst.Button)}); "
            + string.Join(", ", results.Select(result => $"{Short(result.Button)} {result.Worst:0.0}"))
            + (skipped.Count > 0 ? $"; not measured: {string.Join(", ", skipped)}" : "");
        return new Row("opening any panel, once its package is loaded", "no frame over 50 ms",
            $"{measured} (the lobby's panels, {PanelFrames} frames from the click, started a frame's time apart as in the window)", results.All(result => result.Worst <= PanelBudget));
    }

    private static string Short(string button)
    {
        var (name, note) = button.Split(' ', 2) is [var first, var rest] ? (first, $" {rest}") : (button, "");
        return name.Split('/')[^1] + note;
    }

    /// <summary>Closes what is open as a player would: by its own back or close button, or else with Escape.</summary>
    /// <returns>Whether the game was started again on the way.</returns>
    private static bool BackToLobby(TestClient client)
    {
        for (var tries = 0; tries < 5 && !IsLobbyClear(client); tries++)
        {
            if (client.CanPress("Back"))
                client.Press("Back");
            else if (client.CanPress("Close"))
                client.Press("Close");
            else
                client.PressKey(Key.Escape);
            client.Settle();
        }

        // What cannot be closed from the keyboard or by a button of its own is left by starting the game again.
        var restarts = !IsLobbyClear(client);
        if (restarts)
            client.Restart();
        client.WaitForLobby().Settle();
        return restarts;
    }

    private static bool IsLobbyClear(TestClient client) => client.Scene == SceneController.HOME_SCENE_NAME && client.CanPress(LobbyTile)
        && client.Get<IPanelLoader>().IsBufferEmpty()
        && client.Host.Scenes.Find<MiniSlots>() is null;

    /// <summary>Presses Spin whenever it can be pressed, so that the reels keep turning, and makes every fourth spin a big win.</summary>
    private sealed class SpinPresser
    {
        private const int BigWinEvery = 4;
        private int spins;

        public void EachFrame(SceneRig rig)
        {
            if (!rig.Client.CanPress("Spin"))
                return;
            if (++spins % BigWinEvery == 0)
                rig.World.Server.NextSpinPays(60, 199);
            rig.Click(rig.Client.Find("Spin"));
        }
    }
}
