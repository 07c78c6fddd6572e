using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.WebSockets;
using Drovan.Protocol;
using Drovan.Rules.Server;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>
/// Honest matches on a real server beside connections that make accounts or try passwords as fast as they are answered: 64 from
/// one address that register full accounts or log in with a wrong password, or 200 addresses that each make their guest
/// accounts. The attackers run in a process of their own, as they would on other machines, and stop by themselves.
/// </summary>
internal static class AccountRows
{
    public const string PasswordSwitch = "--passwords";
    public const string SpreadPasswordSwitch = "--spread-passwords";
    public const string GuestSwitch = "--guests";

    private const int Matches = 20;
    private const int MovesAlone = 10;
    private const int MovesBeside = 20;
    private const int PasswordWorkers = 64;
    private const int GuestAddresses = 200;
    private const int GuestsEach = 30;
    private const double RelayBudget = 10;
    private const double LoginBudget = 1_000;
    internal const string HonestName = "honest";
    private const string HonestPassword = "secret123";
    private const string Ready = ConnectionRows.Ready;
    private const string Go = "go";
    private const string Started = "started";
    private const string Done = ConnectionRows.Done;

    private static readonly TimeSpan MoveInterval = TimeSpan.FromMilliseconds(200);

    /// <summary>Long enough beside the attackers for the guest accounts of all their addresses to be made.</summary>
    private static readonly TimeSpan MoveIntervalBeside = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan Rising = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LoginInterval = TimeSpan.FromMilliseconds(500);

    /// <summary>The attackers stop when told, or by themselves after this.</summary>
    private static readonly TimeSpan AttackLasts = TimeSpan.FromSeconds(60);

    public static IEnumerable<Row> PasswordWork() => [PasswordWork(PasswordSwitch), PasswordWork(SpreadPasswordSwitch)];

    /// <summary>The workers come from one address, or each from one of its own.</summary>
    private static Row PasswordWork(string kind) => ConnectionRows.Beside(kind, [], MovesAlone, async (endpoint, tables, quiet, attack) =>
    {
        await RegisterHonestAsync(endpoint);
        var login = 0;
        var quietLogin = await HonestLoginAsync(endpoint, ++login);
        attack.StandardInput.WriteLine(Go);
        await Attackers.NextLineAsync(attack, Started);
        await Task.Delay(Rising);
        var (played, logins) = await PlayWhileAsync(tables, () => HonestLoginAsync(endpoint, ++login));
        var counts = await ConnectionRows.StopAsync(attack);
        var (registered, refused, wrongLogins) = counts is [var r, var f, var w] ? (r, f, w) : (0, 0, 0);
        return new Row($"{Matches} matches beside {PasswordWorkers} password workers from {Addresses(kind) switch { 1 => "one address", var many => $"{many} addresses" }}",
            "honest moves 99 % under 10 ms; an honest login from another address under 1 s",
            $"half the {PasswordWorkers} register full accounts and half log in with a wrong password, each one request at a time: "
            + $"{registered} accounts made, {refused} refused, {wrongLogins} wrong logins answered; moves alone: {quiet.Describe()}; "
            + $"beside them: {played.Relayed.Describe()}, {played.Lost} not relayed; an honest login (connection included) from an address of its own each time "
            + $"{quietLogin:0} ms quiet, beside them {logins.Describe()}; server and players in one process, attackers in another",
            tables.Count == Matches && played.Lost == 0 && played.Relayed.Percentile(99) < RelayBudget && logins.Max < LoginBudget);
    });

    public static Row GuestMakers() => ConnectionRows.Beside(GuestSwitch, [], MovesAlone, async (endpoint, tables, quiet, attack) =>
    {
        var (makings, newcomer) = (new Timings(), 0);
        attack.StandardInput.WriteLine(Go);
        await Attackers.NextLineAsync(attack, Started);
        var (played, newcomers) = await PlayWhileAsync(tables, () => NewcomerAsync(endpoint, ++newcomer, makings));
        var counts = await ConnectionRows.StopAsync(attack);
        var (made, refused, seconds) = counts is [var m, var f, var s] ? (m, f, s) : (0, 0, 0);
        return new Row($"{Matches} matches beside {GuestAddresses} addresses making guest accounts",
            "honest moves 99 % under 10 ms",
            $"{GuestAddresses} loopback addresses, each making its {GuestsEach} guest accounts one after another on a connection: "
            + $"{made} made and {refused} refused in {seconds / 1000.0:0.0} s; moves alone: {quiet.Describe()}; beside them: "
            + $"{played.Relayed.Describe()}, {played.Lost} not relayed; a newcomer of an address of its own, every half second, "
            + $"connected, signed up and signed in as a guest in {newcomers.Describe()}, its account made in {makings.Describe()}; "
            + "server and players in one process, attackers in another",
            tables.Count == Matches && played.Lost == 0 && played.Relayed.Percentile(99) < RelayBudget);
    });

    /// <summary>
    /// The attackers' process: once told to go, attacks the port until told to stop or for a while, then prints its counts.
    /// </summary>
    public static void Attack(string kind, int port)
    {
        Console.WriteLine(Ready);
        Console.In.ReadLine();
        using var stop = new CancellationTokenSource(AttackLasts);
        _ = Task.Run(() =>
        {
            Console.In.ReadLine();
            stop.Cancel();
        });
        Console.WriteLine(Started);
        Console.WriteLine(Done + (kind == GuestSwitch ? MakeGuests(port, stop.Token) : TryPasswords(port, Addresses(kind), stop.Token)));
    }

    private static int Addresses(string passwordKind) => passwordKind == PasswordSwitch ? 1 : PasswordWorkers;

    /// <summary>Half register a new full account again and again, half log in to the honest account with a wrong password.</summary>
    private static string TryPasswords(int port, int addresses, CancellationToken stop)
    {
        var (registered, refused, wrongLogins) = (0, 0, 0);
        var workers = Enumerable.Range(0, PasswordWorkers).Select(worker => Task.Run(async () =>
        {
            var from = new IPAddress([127, 0, 1, (byte)(1 + (worker % addresses))]);
            try
            {
                using var socket = await SocketClient.OpenAsync(from, port, stop);
                await socket.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, stop);
                for (var attempt = 0; !stop.IsCancellationRequested; attempt++)
                {
                    if (worker % 2 == 0)
                    {
                        var name = $"w{worker}n{attempt}";
                        var account = new WireObject { ["username"] = name, ["email"] = $"{name}@example.com", ["password"] = "secret123" };
                        var answer = (ExtensionMessage)await socket.AskAsync(
                            new ExtensionRequest(ExtensionRequestTypes.REGISTER, account), SocketClient.AnswerTo(ExtensionRequestTypes.REGISTER_RESPONSE), stop);
                        Interlocked.Increment(ref answer.Parameters.GetText("A") == "REGISTRATION_OK" ? ref registered : ref refused);
                    }
                    else
                    {
                        await socket.AskAsync(RawClient.LoginFrame(HonestName, "wrong-password"), frame => frame is LoginAccepted, stop);
                        Interlocked.Increment(ref wrongLogins);
                    }
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException or HttpRequestException)
            {
                // Stopped, or cut: either way this worker is done.
            }
        })).ToArray();
        Task.WaitAll(workers);
        return $"{registered} {refused} {wrongLogins}";
    }

    /// <summary>Each address makes its guest accounts on one connection, one after another.</summary>
    private static string MakeGuests(int port, CancellationToken stop)
    {
        var (made, refused) = (0, 0);
        var clock = Stopwatch.StartNew();
        var makers = Enumerable.Range(0, GuestAddresses).Select(address => Task.Run(async () =>
        {
            try
            {
                using var socket = await SocketClient.OpenAsync(new IPAddress([127, 0, 2, (byte)(1 + address)]), port, stop);
                await socket.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, stop);
                var guest = new ExtensionRequest(ExtensionRequestTypes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" });
                for (var count = 0; count < GuestsEach && !stop.IsCancellationRequested; count++)
                {
                    var answer = (ExtensionMessage)await socket.AskAsync(guest, SocketClient.AnswerTo(ExtensionRequestTypes.REGISTER_GUEST_RESPONSE), stop);
                    Interlocked.Increment(ref answer.Parameters.GetText("B") is { Length: > 0 } ? ref made : ref refused);
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException or HttpRequestException)
            {
                // Stopped, or cut: either way this address is done.
            }
        })).ToArray();
        Task.WaitAll(makers);
        return $"{made} {refused} {clock.ElapsedMilliseconds}";
    }

    /// <summary>Plays the moves, and meanwhile does the honest act again and again, timing each.</summary>
    private static async Task<((Timings Relayed, int Lost) Played, Timings Acts)> PlayWhileAsync(List<Table> tables, Func<Task<double>> act)
    {
        var acts = new Timings();
        using var playing = new CancellationTokenSource();
        var acting = Task.Run(async () =>
        {
            while (!playing.IsCancellationRequested)
            {
                acts.Add(await act());
                await Task.Delay(LoginInterval, CancellationToken.None);
            }
        });
        var played = await Task.Run(() => LoopbackMatches.Play(tables, MovesBeside, MoveIntervalBeside));
        await playing.CancelAsync();
        await acting;
        return (played, acts);
    }

    /// <summary>Connects from an address of its own, makes a guest account and signs in to it, as the game does.</summary>
    internal static Task<double> NewcomerAsync(ServerEndpoint endpoint, int number, Timings makings) =>
        NewcomerAsync(endpoint, new IPAddress([127, 0, 3, (byte)number]), makings);

    /// <summary>A newcomer from this address connects, makes a guest account and signs in to it; the whole of it timed.</summary>
    internal static async Task<double> NewcomerAsync(ServerEndpoint endpoint, IPAddress from, Timings makings)
    {
        var clock = Stopwatch.StartNew();
        using var link = await SocketClient.OpenAsync(from, endpoint.Port, CancellationToken.None);
        await link.AskAsync(RawClient.LoginFrame("", ""), frame => frame is LoginAccepted, CancellationToken.None);
        var making = Stopwatch.StartNew();
        var guest = new ExtensionRequest(ExtensionRequestTypes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" });
        var made = ((ExtensionMessage)await link.AskAsync(
            guest, SocketClient.AnswerTo(ExtensionRequestTypes.REGISTER_GUEST_RESPONSE), CancellationToken.None)).Parameters;
        makings.Add(making.Elapsed.TotalMilliseconds);
        await link.AskAsync(RawClient.LoginFrame(made.GetText("C")!, "", made.GetText("B")!), frame => frame is LoginAccepted, CancellationToken.None);
        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Registers the account of which the attackers guess the password.</summary>
    internal static async Task RegisterHonestAsync(ServerEndpoint endpoint)
    {
        using var link = new WebSocketTransport().Open(endpoint);
        await ExpectAsync<LinkOpened>(link);
        await AskAsync(link, RawClient.LoginFrame("", ""), frame => frame is LoginAccepted);
        var account = new WireObject { ["username"] = HonestName, ["email"] = "honest@example.com", ["password"] = HonestPassword };
        await AskAsync(link, new ExtensionRequest(ExtensionRequestTypes.REGISTER, account), SocketClient.AnswerTo(ExtensionRequestTypes.REGISTER_RESPONSE));
    }

    /// <summary>The owner logs in from an address of its own each time, as a player who comes to play does once.</summary>
    internal static async Task<double> HonestLoginAsync(ServerEndpoint endpoint, int number)
    {
        var clock = Stopwatch.StartNew();
        using var link = await SocketClient.OpenAsync(new IPAddress([127, 0, 4, (byte)number]), endpoint.Port, CancellationToken.None);
        var answer = (LoginAccepted)await link.AskAsync(RawClient.LoginFrame(HonestName, HonestPassword), frame => frame is LoginAccepted, CancellationToken.None);
        if (answer.User.Name != HonestName)
            throw new InvalidOperationException("The honest login was refused.");
        return clock.Elapsed.TotalMilliseconds;
    }

    private static async Task<ServerFrame> AskAsync(ILink link, ClientFrame frame, Func<ServerFrame, bool> isAnswer)
    {
        link.Send(FrameCodec.Encode(frame));
        while (true)
        {
            var answer = FrameCodec.DecodeServerFrame((await ExpectAsync<LinkReceived>(link)).Frame);
            if (isAnswer(answer))
                return answer;
        }
    }

    private static async Task<T> ExpectAsync<T>(ILink link) where T : LinkEvent
    {
        using var patience = new CancellationTokenSource(LoopbackMatches.Patience);
        LinkEvent? next;
        while (!link.TryReceive(out next))
            await Task.Delay(1, patience.Token);
        return next as T ?? throw new InvalidOperationException($"Expected {typeof(T).Name}, got {next}");
    }
}
