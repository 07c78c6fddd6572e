using System.Runtime.CompilerServices;
using Drovan.Client.Players;
using Drovan.Engine.Scenes;
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Storage;
using Drovan.Rules.Players;

namespace Drovan.Testing;

/// <summary>
/// The real server and any number of real clients on one thread and one manual clock. Time passes only inside the waits, for all
/// of them at once, and an error or defect that any of them logs fails the test there. In the test's own code the first client's
/// game is the current one, whichever client it reads: code that is to use another's static facades runs inside its Enter().
/// </summary>
internal sealed partial class TestWorld(int seed = 1) : IDisposable
{
    public const double DefaultTimeout = 20;

    /// <summary>Rounded up, so that sixty frames are never short of a second.</summary>
    public static readonly TimeSpan Frame = TimeSpan.FromTicks((TimeSpan.TicksPerSecond / GameTime.FramesPerSecond) + 1);

    private readonly List<TestClient> clients = [];
    private readonly Random seeds = new(seed);
    private GameHost.Scope? firstGame;

    public TestServer Server { get; } = new(seed: seed);

    public IReadOnlyList<TestClient> Clients => clients;

    /// <summary>Launches the game on a device of its own, with an empty profile. No frame has run yet.</summary>
    public TestClient Launch(string name = "player", ClientOptions? options = null)
    {
        var client = new TestClient(this, name, options ?? new ClientOptions(), new Random(seeds.Next()));
        clients.Add(client);
        client.Restart();
        return client;
    }

    /// <summary>A first start on a new device, played until the guest sees the lobby.</summary>
    public TestClient StartGuest(string name = "guest", ClientOptions? options = null) => Launch(name, options).WaitForLobby();

    /// <summary>A new account, signed in on a device of its own and in the lobby.</summary>
    /// <param name="welcomed">The account has had the free spins that its level brings, so that no greeting stands in the way.</param>
    public TestClient SignIn(
        string name,
        int coins = 5_000,
        long points = 0,
        Subscription subscription = Subscription.None,
        ClientOptions? options = null,
        bool welcomed = true)
    {
        var account = Server.Seed(name, coins, points, subscription, options?.Language);
        if (welcomed)
            Server.Get<Database>().Execute(
                "INSERT INTO Gifts (AccountId, Name, Payload, IsOpen, CreatedAt) VALUES (@Id, @gift, '', 1, 0)",
                new { account.Id, gift = GiftType.MINISLOTS_FREE_SPIN });
        return LaunchAs(name, options).WaitForLobby();
    }

    /// <summary>Launches the game on a device that holds the stored login of an existing account. No frame has run yet.</summary>
    public TestClient LaunchAs(string name, ClientOptions? options = null)
    {
        var client = Launch(name, options);
        client.Get<IPlayerLoginDtoRepository>().Persist(new PlayerLoginDto(name, Server.TokenOf(name)));
        return client;
    }

    /// <param name="frame">The length of each frame; longer ones are those of a slow or busy machine.</param>
    public void Step(int frames = 1, TimeSpan? frame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Server.Time.Advance(frame ?? Frame);
            Server.Pump();
            foreach (var client in clients)
                client.RunFrame(frame ?? Frame);
        }
    }

    /// <summary>Lets time pass. For rules about time itself; to wait for an outcome, use <see cref="WaitFor"/>.</summary>
    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * GameTime.FramesPerSecond));

    /// <param name="timeout">In seconds of game time.</param>
    public void WaitFor(Func<bool> outcome, double timeout = DefaultTimeout, [CallerArgumentExpression(nameof(outcome))] string what = "")
    {
        if (!RunUntil(outcome, timeout))
            throw new TimeoutException($"Waited {timeout} s in vain for {what}.\n{string.Join('\n', clients.Select(c => c.Describe()))}");
    }

    public void Dispose()
    {
        try
        {
            clients.ForEach(client => client.CheckLog());
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
            Server.Dispose();
            firstGame?.Dispose();
        }
    }

    /// <summary>Keeps the first client's game, and the game it is restarted as, current for the test's own code.</summary>
    internal void Started(TestClient client)
    {
        if (client != clients[0])
            return;
        var entered = client.Enter();
        firstGame ??= entered;
    }

    internal bool RunUntil(Func<bool> outcome, double timeout)
    {
        for (var framesLeft = timeout * GameTime.FramesPerSecond; !outcome(); framesLeft--)
        {
            if (framesLeft <= 0)
                return false;
            Step();
        }
        return true;
    }
}
