/*
 * Gives shop tests a world of their own and the moves they share: opening a department from the
 * lobby, pressing a control inside a named item, and restarting a client. xUnit disposes the
 * instance after each test, and the world goes with it.
 */
using Drovan.Client.Kernel;
using Drovan.Testing;

namespace Drovan.Tests.Client;

/// <summary>A test that goes shopping from the lobby.</summary>
public abstract class StoreTest : IDisposable
{
    private protected TestWorld World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected static TestClient OpenShop(TestClient client, string department) =>
        client.Press(Terms.HomeButtons.SHOP).Settle().Press(department).Settle();

    /// <summary>Presses the control of that name inside the named item.</summary>
    private protected static TestClient PressIn(TestClient client, string item, string control) =>
        client.WaitFor(() => Shows(client, item, control)).Press(client.Find(item).FindNamed(control, includeInactive: false)!);

    /// <summary>
    /// True when exactly one item has that name and the control in it is active. PressIn waits for
    /// this before it looks the control up, which is why it may treat the result as not null.
    /// </summary>
    private protected static bool Shows(TestClient client, string item, string control) =>
        client.FindAll(item) is [var found] && found.FindNamed(control, includeInactive: false) is not null;

    private protected TestClient LogInAgain(TestClient client)
    {
        World.Step(5);
        return client.Restart().WaitForLobby();
    }
}
