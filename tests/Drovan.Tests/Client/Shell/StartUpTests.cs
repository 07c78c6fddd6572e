using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Server;
using Drovan.Client.Shell;
using Drovan.Engine.Mvcs;
using Drovan.GameServer.Core;
using Drovan.Testing;

namespace Drovan.Tests.Client.Shell;

public sealed class StartUpTests : ShellTest
{
    [Fact]
    public void Everything_that_the_core_context_builds_has_its_dependencies_bound()
    {
        World.Launch();

        Assert.Empty(Context.Core!.FindMissingBindings());
    }

    [Fact]
    public void A_first_start_fetches_the_flags_and_signs_in_behind_the_curtain_and_a_second_downloads_nothing()
    {
        var client = OnStage(World.Launch());
        client.WaitFor(() => client.Scene == SceneController.SETATLAS_SCENE_NAME).Screenshot("curtain", settle: false);
        Assert.False(client.IsCurtainOpen);

        client.WaitForLobby();
        Assert.True(client.Player.IamAnyKindGuest());
        Assert.True(ReferenceAtlases.Flags.Has("FR"));

        client.Network.Requests.Clear();
        OnStage(client.Restart()).WaitForLobby();
        Assert.DoesNotContain(client.Network.Requests, address => address.AbsolutePath.EndsWith("flags.data", StringComparison.Ordinal));
        Assert.True(ReferenceAtlases.Flags.Has("FR"));
    }

    [Fact]
    public void Two_players_reach_the_real_lobby_and_one_who_crashes_comes_back_as_herself()
    {
        var ann = World.SignIn("ann", coins: 1_234);
        var guest = World.StartGuest();

        ann.Restart().WaitForLobby().Screenshot("start-lobby");

        Assert.True(ann.Sees("ann") && ann.Sees("1.234"));
        Assert.False(guest.Sees("ann"));
    }

    [Fact]
    public void A_start_without_a_server_is_reported_at_once_and_the_flags_come_with_the_later_connection()
    {
        var client = OnStage(World.Launch());
        client.Network.IsOnline = false;
        client.WaitFor(() => client.Scene == SceneController.RESCONNECTION_SCENE_NAME, timeout: 2);
        Assert.False(ReferenceAtlases.Flags.Has("FR"));

        client.Network.IsOnline = true;
        client.Get<IGameServerMediator>().Reconnect();

        client.WaitFor(() => ReferenceAtlases.Flags.Has("FR"));
    }

    [Fact]
    public void A_client_that_is_too_old_is_led_to_the_store()
    {
        World.Server.Get<ZoneSettings>().MinimumClientVersion = "99.0.0";
        var client = World.Launch(options: ClientOptions.NarrowFrench).WaitForScene(SceneController.UPGRADE_APPLICATION_NAME);

        client.Screenshot("upgrade").Press(Terms.UpgradeApp.UPGRADE);

        Assert.Equal("?id=com.Velmora.Drovan", Assert.Single(client.OpenedAddresses).Query);
        Assert.False(client.Get<IGameServerMediator>().isConnected());
    }

    [Fact]
    public void Logging_out_closes_the_curtain_and_comes_back_as_a_guest()
    {
        World.Server.Seed("ann");
        var ann = OnStage(World.LaunchAs("ann")).WaitForLobby();
        Assert.Equal("ann", ann.Player.Username);

        ann.Get<ISession>().Logout();

        ann.WaitFor(() => !ann.IsCurtainOpen).WaitFor(() => ann.IsCurtainOpen);
        Assert.True(ann.Player.IamAnyKindGuest());
    }

    [Theory]
    [InlineData("ANN", "", true)]
    [InlineData("bob", "", false)]
    [InlineData("bob", "elsewhere.example", false)]
    [InlineData("bob", "the server", true)]
    public void The_debug_overlay_is_for_the_listed_accounts_or_on_the_development_server(string developer, string server, bool isShown)
    {
        World.Server.Seed("ann");
        var serverName = new ClientSettings().ServerName;
        var settings = new ClientSettings { DebugOverlayAccounts = [developer], DebugOverlayServerName = server == "the server" ? serverName.ToUpperInvariant() : server };
        var ann = OnStage(World.LaunchAs("ann", new ClientOptions { Settings = settings })).WaitForLobby();

        Assert.Equal(isShown, ann.CanPress("Log"));
        if (!isShown)
            return;
        Log.Trace("a trace line");
        ann.Press("Log").Screenshot("debug-overlay");
        Assert.Contains(ann.Texts, text => text.EndsWith("a trace line", StringComparison.Ordinal));
    }
}
