using Drovan.GameServer.Accounts;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>A test that speaks the bare protocol to a server of its own.</summary>
public abstract class ServerTest : IDisposable
{
    private protected TestServer Server { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected RawClient LogIn(string name = "", string password = TestServer.Password) =>
        new RawClient(Server).LogIn(name, password);

    private protected RawClient NewPlayer(string name, int coins = 5_000, long points = 0, Subscription subscription = Subscription.None)
    {
        Server.Seed(name, coins, points, subscription);
        return LogIn(name);
    }

    private protected void Wait(double seconds) => Server.Advance(TimeSpan.FromSeconds(seconds));
}
