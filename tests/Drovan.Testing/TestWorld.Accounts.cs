using Drovan.Client.Avatars;
using Drovan.Client.Kernel;
using Drovan.Client.Players;

namespace Drovan.Testing;

internal sealed partial class TestWorld
{
    /// <summary>A new "G_" account, which has no credentials and no gender, in the lobby of a device of its own.</summary>
    public TestClient SignInAsGuestAccount(string device = "guest", ClientOptions? options = null)
    {
        var client = StartGuest(device, options);
        var lobby = client.Context;
        client.Get<IRegister>().SubmitGuest("", new UndefinedSex(), client.Get<ISettingsManager>().GetSystemLanguage());
        return client.WaitFor(() => !client.Player.IamGuest() && client.Context != lobby).WaitForLobby();
    }

    /// <summary>A visitor on the login screen, as after a logout.</summary>
    public TestClient StartAtLogin(string device = "guest", ClientOptions? options = null) => StartGuest(device, options).LogOut();
}

/// <summary>Steps of signing in and out, for tests that are about something else.</summary>
internal static class AccountSteps
{
    public static TestClient LogOut(this TestClient client)
    {
        client.Get<ISession>().Logout();
        return client.WaitForScene("Login");
    }

    /// <summary>Fills in and submits the open login form.</summary>
    public static TestClient EnterCredentials(this TestClient client, string name, string password = TestServer.Password) =>
        client.Fill("Login/EmailOrNick", name).Fill("Login/Password", password).PressKey(Engine.Input.Key.Enter);

    /// <summary>A guest account takes a name through the account form: with an address and a password, or the name alone.</summary>
    public static TestClient Register(this TestClient client, string name, bool withEmail = true)
    {
        using (client.Enter())
            client.Get<LiveRegisterLauncher>().LaunchLiveRegister();
        var form = client.WaitFor<GuestLiveRegisterView>().registerForm;
        client.Settle();
        if (withEmail)
        {
            client.Fill(form.nickInput, name).Fill(form.emailInput, $"{name}@example.org").Fill(form.passwordInput, TestServer.Password)
                .Press(Terms.Login.REGISTER);
        }
        else
        {
            client.Fill(client.WaitFor<GuestLiveRegisterView>().nickIosInput, name).Press(Terms.Login.UseNick);
        }
        return client.WaitForAccount(name);
    }

    public static TestClient WaitForAccount(this TestClient client, string name) =>
        client.WaitFor(() => client.Get<ISession>().Player?.Username == name).Settle().WaitForLobby();
}
