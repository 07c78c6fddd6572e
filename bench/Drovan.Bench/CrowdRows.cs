using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using Drovan.GameServer.Hosting;
using Drovan.Protocol;
using Drovan.Rules.Server;
using Drovan.Testing;
using Microsoft.AspNetCore.Connections;

namespace Drovan.Bench;

/// <summary>
/// Newcomers on a real server beside a crowd of 3,000 loopback addresses, each of which asks no more than a newcomer does: one
/// silent socket at the bound in all, one guest account, or one password guess at a time. The addresses lie in 12 blocks of 250
/// (IPv4 /24s), as an attacker's many addresses do; the newcomers come from another. The attackers run in a process of their own.
/// </summary>
internal static class CrowdRows
{
    public const string SocketSwitch = "--crowd-sockets";
    public const string GuestSwitch = "--crowd-guests";
    public const string PasswordSwitch = "--crowd-passwords";
    public const string SpreadSwitch = "--crowd-spread";
    public const string StalledSpreadSwitch = "--crowd-spread-stalled";

    /// <summary>A crowd of addresses each in a block of its own, so that every block holds as much as a newcomer's.</summary>
    private const int SpreadAddresses = 2_500;

    private const int Addresses = 3_000;
    private const int AddressesEachBlock = 250;
    private const int Bound = 1_000;
    private const int OpeningAtOnce = 64;
    private const int Newcomers = 20;
    private const double Budget = 2_000;
    private const string Ready = ConnectionRows.Ready;
    private const string Go = "go";
    private const string Started = "started";
    private const string Done = ConnectionRows.Done;

    private static readonly TimeSpan Rising = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Between = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan AttackLasts = TimeSpan.FromSeconds(120);

    /// <summary>With the bound held, the crowd's other 1,500 addresses open about 1,000 a second, each pushing one out.</summary>
    private static readonly TimeSpan SpreadPause = TimeSpan.FromSeconds(1.5);

    public static IEnumerable<Row> Measure() => [BesideSockets(), BesideGuests(), BesidePasswords()];

    /// <summary>What an arrival at the bound costs the gate, whose lock the loop takes too, with the bound held by few addresses or by many.</summary>
    public static Row GateArrivals()
    {
        const int Total = 10_000;
        const int Arrivals = 20_000;
        var costs = new[] { 100, 9_000 }.Select(addresses =>
        {
            var gate = new ConnectionGate(perAddress: Total, total: Total);
            var held = new TaskCompletionSource();
            var middleware = gate.Middleware(_ => held.Task);
            var connections = Enumerable.Range(0, Total + Arrivals).Select(number => new DefaultConnectionContext
            {
                RemoteEndPoint = new IPEndPoint(new IPAddress([10, (byte)(number % addresses / 65_536), (byte)(number % addresses / 256 % 256), (byte)(number % addresses % 256)]), 1),
            }).ToList();
            foreach (var connection in connections.Take(Total))
                _ = middleware(connection);

            // What was set up is collected before, so that the arrivals pay for their own collections only.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var clock = Stopwatch.StartNew();
            foreach (var connection in connections.Skip(Total))
                _ = middleware(connection);
            return clock.Elapsed.TotalMilliseconds * 1_000 / Arrivals;
        }).ToList();
        return new Row("an arrival at the bound in all, beside 100 and 9,000 addresses",
            "as dear beside 9,000 addresses as beside 100",
            $"{Total:N0} connections that nobody signed in on hold the bound, from 100 addresses or from 9,000; each of {Arrivals:N0} "
            + $"more closes one: {costs[0]:0.0} µs an arrival beside 100, {costs[1]:0.0} µs beside 9,000, the gate's whole work on "
            + "an arrival, most of it outside its lock, what was set up collected before",
            costs[1] < 2 * costs[0]);
    }

    private static Row BesideSockets() => LoadTest.OnServer(new() { ["Connections:Total"] = $"{Bound}" }, async endpoint =>
    {
        using var attack = Attackers.Start(endpoint.Port, SocketSwitch);
        try
        {
            await Attackers.NextLineAsync(attack, Ready);
            await Task.Delay(Rising);

            // Inside a crowd's block, past the addresses it uses.
            var (own, ownFailed, inside, insideFailed) = await ByTurnsAsync(
                endpoint, number => new IPAddress([127, 16, (byte)(number % (Addresses / AddressesEachBlock)), 251]));
            var (held, opened) = await ConnectionRows.StopAsync(attack) is [var h, var o, _] ? (h, o) : (0, 0);
            return new Row($"new players beside {Addresses:N0} addresses at a bound of {Bound:N0}",
                "every newcomer signed in within 2 s while the bound is held, from a block of his own and from the crowd's",
                $"the bound in all set to {Bound:N0}; another process keeps one plain TCP connection open from each of {Addresses:N0} "
                + $"loopback addresses ({Addresses / AddressesEachBlock} blocks of {AddressesEachBlock}) that never sends a byte, "
                + $"reopened as soon as it is closed: {opened:N0} opened, at most {held:N0} open at once; newcomers one each "
                + $"{Between.TotalMilliseconds:0} ms connect, make a guest account and sign in with it, by turns {Newcomers} from "
                + $"blocks of their own: {own.Describe()}, {ownFailed} failed; and {Newcomers} from addresses of their own inside the "
                + $"crowd's blocks: {inside.Describe()}, {insideFailed} failed",
                ownFailed == 0 && insideFailed == 0 && own.Max < Budget && inside.Max < Budget);
        }
        finally
        {
            if (!attack.HasExited)
                attack.Kill();
        }
    });

    /// <summary>
    /// Newcomers beside a crowd of an address a block at the bound, each keeping one silent socket reopened as soon as it is closed,
    /// so that each arrival pushes one out: from a block of their own, and from inside the crowd's blocks.
    /// </summary>
    /// <param name="saysHello">Whether each of the crowd's connections sends its TLS hello and then nothing, rather than nothing at all.</param>
    public static Row BesideSpread(bool saysHello) => LoadTest.OnServer(new() { ["Connections:Total"] = $"{Bound}" }, async endpoint =>
    {
        using var attack = Attackers.Start(endpoint.Port, saysHello ? StalledSpreadSwitch : SpreadSwitch);
        try
        {
            await Attackers.NextLineAsync(attack, Ready);
            await Task.Delay(Rising);
            var clock = Stopwatch.StartNew();
            var (own, ownFailed, inside, insideFailed) = await ByTurnsAsync(endpoint, number => new IPAddress([127, 32, (byte)number, 200]));
            var seconds = clock.Elapsed.TotalSeconds + Rising.TotalSeconds;
            var (held, opened) = await ConnectionRows.StopAsync(attack) is [var h, var o, _] ? (h, o) : (0, 0);
            return new Row(
                $"newcomers at a bound of {Bound:N0} beside {SpreadAddresses:N0} addresses of a block each{(saysHello ? " keeping stalled hellos" : "")}",
                "every newcomer signed in within 2 s while the bound is held, from a block of his own and from the crowd's",
                $"the bound in all set to {Bound:N0}; another process keeps one connection open from each of {SpreadAddresses:N0} "
                + $"loopback addresses, each in a /24 of its own, that {(saysHello ? "sends a valid TLS hello and then nothing" : "never sends a byte")}, reopened "
                + $"{SpreadPause.TotalSeconds:0.0} s after it is closed, so that each one pushes out another: {opened:N0} opened (about {opened / seconds:N0} a second), at most "
                + $"{held:N0} open at once; newcomers one each {Between.TotalMilliseconds:0} ms connect, make a guest account and sign "
                + $"in with it, by turns {Newcomers} from blocks of their own: {own.Describe()}, {ownFailed} failed; and {Newcomers} "
                + $"from addresses of their own inside the crowd's blocks: {inside.Describe()}, {insideFailed} failed",
                ownFailed == 0 && insideFailed == 0 && own.Max < Budget && inside.Max < Budget);
        }
        finally
        {
            if (!attack.HasExited)
                attack.Kill();
        }
    });

    /// <summary>
    /// Newcomers one each <see cref="Between"/>, by turns each from a block of his own and from an address of his own inside one of the
    /// crowd's blocks; each connects, makes a guest account and signs in with it.
    /// </summary>
    private static async Task<(Timings Own, int OwnFailed, Timings Inside, int InsideFailed)> ByTurnsAsync(
        ServerEndpoint endpoint, Func<int, IPAddress> insideCrowd)
    {
        var (own, inside, newcomer) = (new Timings(), new Timings(), 0);
        var (ownFailed, insideFailed) = (0, 0);
        while (own.Count + ownFailed < Newcomers || inside.Count + insideFailed < Newcomers)
        {
            var isInside = ++newcomer % 2 == 0;
            var from = isInside ? insideCrowd(newcomer) : new IPAddress([127, 1, (byte)newcomer, 1]);
            try
            {
                (isInside ? inside : own).Add(await AccountRows.NewcomerAsync(endpoint, from, new Timings()));
            }
            catch (Exception error) when (error is WebSocketException or IOException or HttpRequestException or OperationCanceledException)
            {
                _ = isInside ? insideFailed++ : ownFailed++;
            }

            await Task.Delay(Between);
        }

        return (own, ownFailed, inside, insideFailed);
    }

    private static Row BesideGuests() => LoadTest.OnServer(async endpoint =>
    {
        var (makings, newcomer) = (new Timings(), 0);
        var (newcomers, counts) = await WhileAttackedAsync(endpoint, GuestSwitch, () => AccountRows.NewcomerAsync(endpoint, ++newcomer, makings));
        var (made, refused) = counts is [var m, var f] ? (m, f) : (0, 0);
        return new Row($"a newcomer's guest account beside {Addresses:N0} addresses asking one each at once",
            "the newcomer's account made within 2 s",
            $"another process signs in anonymously from each of {Addresses:N0} loopback addresses ({Addresses / AddressesEachBlock} "
            + $"blocks of {AddressesEachBlock}), then all ask for a guest account at once, in a line of {Addresses / 50} s at the 50 "
            + $"accounts a second made in all; a newcomer of an address of another block, every {Between.TotalMilliseconds:0} ms for "
            + $"{Watching.TotalSeconds:0} s, connects, makes a guest account and signs in to it: its account made in {makings.Describe()}, "
            + $"all of it in {newcomers.Describe()}; {made:N0} of the crowd's made and {refused} refused by then",
            makings.Count > 0 && makings.Max < Budget);
    });

    private static Row BesidePasswords() => LoadTest.OnServer(async endpoint =>
    {
        await AccountRows.RegisterHonestAsync(endpoint);
        var login = 0;
        var (logins, counts) = await WhileAttackedAsync(endpoint, PasswordSwitch, () => AccountRows.HonestLoginAsync(endpoint, ++login));
        return new Row($"an honest login beside {Addresses:N0} addresses guessing passwords",
            "the login checked within 2 s",
            $"another process signs in anonymously from each of {Addresses:N0} loopback addresses ({Addresses / AddressesEachBlock} "
            + $"blocks of {AddressesEachBlock}), then each logs in to the honest account with a wrong password again and again, one "
            + $"at a time; passwords are hashed a few at once: {counts.FirstOrDefault():N0} guesses answered in the row; the owner logs "
            + $"in from an address of another block every {Between.TotalMilliseconds:0} ms for {Watching.TotalSeconds:0} s, "
            + $"connection included: {logins.Describe()}",
            logins.Count > 0 && logins.Max < Budget);
    });

    /// <summary>Starts the crowd, lets it go at once, and does the newcomer's act again and again meanwhile.</summary>
    private static async Task<(Timings Acts, int[] Counts)> WhileAttackedAsync(ServerEndpoint endpoint, string kind, Func<Task<double>> act)
    {
        using var attack = Attackers.Start(endpoint.Port, kind);
        try
        {
            await Attackers.NextLineAsync(attack, Ready);
            attack.StandardInput.WriteLine(Go);
            await Attackers.NextLineAsync(attack, Started);
            var acts = new Timings();
            var watching = System.Diagnostics.Stopwatch.StartNew();
            while (watching.Elapsed < Watching)
            {
                acts.Add(await act());
                await Task.Delay(Between);
            }

            return (acts, await ConnectionRows.StopAsync(attack));
        }
        finally
        {
            if (!attack.HasExited)
                attack.Kill();
        }
    }

    /// <summary>The attackers' process: the crowd of its switch until told to stop or for a while, then its counts.</summary>
    public static void Attack(string kind, int port)
    {
        using var stop = new CancellationTokenSource(AttackLasts);
        if (kind is SocketSwitch or SpreadSwitch or StalledSpreadSwitch)
        {
            _ = Task.Run(() =>
            {
                Console.In.ReadLine();
                stop.Cancel();
            });
            Console.WriteLine(Ready);
            Console.WriteLine(Done + (kind == SocketSwitch
                ? NewcomerRows.Hold(port, Addresses, AddressOf, tlsEvery: 0, hello: null, stop.Token)
                : NewcomerRows.Hold(port, SpreadAddresses, SpreadAddressOf, tlsEvery: 0, kind == SpreadSwitch ? null
                    : StalledHello.RecordAsync().GetAwaiter().GetResult(), stop.Token, pause: SpreadPause)));
            return;
        }

        var crowd = OpenAsync(port, stop.Token).GetAwaiter().GetResult();
        try
        {
            Console.WriteLine(Ready);
            Console.In.ReadLine();
            _ = Task.Run(() =>
            {
                Console.In.ReadLine();
                stop.Cancel();
            });
            var asked = kind == GuestSwitch ? AskGuests(crowd, stop.Token) : Guess(crowd, stop.Token);
            Console.WriteLine(Started);
            Console.WriteLine(Done + asked.GetAwaiter().GetResult());
        }
        finally
        {
            crowd.ForEach(client => client.Dispose());
        }
    }

    private static IPAddress AddressOf(int slot) =>
        new([127, 16, (byte)(slot / AddressesEachBlock), (byte)(1 + (slot % AddressesEachBlock))]);

    private static IPAddress SpreadAddressOf(int slot) => new([127, (byte)(32 + (slot / 256)), (byte)(slot % 256), 1]);

    /// <summary>One connection from each address, signed out in the zone as the client is before it signs in.</summary>
    private static async Task<List<SocketClient>> OpenAsync(int port, CancellationToken stop)
    {
        using var opening = new SemaphoreSlim(OpeningAtOnce);
        var crowd = await Task.WhenAll(Enumerable.Range(0, Addresses).Select(async slot =>
        {
            await opening.WaitAsync(stop);
            try
            {
                var client = await SocketClient.OpenAsync(AddressOf(slot), port, stop);
                await client.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, stop);
                return client;
            }
            finally
            {
                opening.Release();
            }
        }));
        return [.. crowd];
    }

    /// <summary>Every address asks for one guest account at once; counts those made and refused once all are answered or it stops.</summary>
    private static async Task<string> AskGuests(List<SocketClient> crowd, CancellationToken stop)
    {
        var (made, refused) = (0, 0);
        var guest = new ExtensionRequest(ExtensionRequestTypes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" });
        await Task.WhenAll(crowd.Select(async client =>
        {
            try
            {
                var answer = (ExtensionMessage)await client.AskAsync(guest, SocketClient.AnswerTo(ExtensionRequestTypes.REGISTER_GUEST_RESPONSE), stop);
                Interlocked.Increment(ref answer.Parameters.GetText("B") is { Length: > 0 } ? ref made : ref refused);
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
            {
                // Stopped before its turn, or cut.
            }
        }));
        return $"{made} {refused}";
    }

    /// <summary>Every address logs in with a wrong password again and again, one guess at a time; counts the guesses answered.</summary>
    private static async Task<string> Guess(List<SocketClient> crowd, CancellationToken stop)
    {
        var answered = 0;
        await Task.WhenAll(crowd.Select(async client =>
        {
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    await client.AskAsync(RawClient.LoginFrame(AccountRows.HonestName, "wrong-password"), frame => frame is LoginAccepted, stop);
                    Interlocked.Increment(ref answered);
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
            {
                // Stopped, or cut.
            }
        }));
        return $"{answered}";
    }
}
