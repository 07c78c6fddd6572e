using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Engine.Ui;
using Drovan.Client.Slots;
using Drovan.Testing;
using Drovan.Client.Slots.CoreNS.States;
using System.Globalization;
using Drovan.GameServer.Storage;

namespace Drovan.Tests.Client;

/// <summary>A test that plays the slot machines from the lobby.</summary>
public abstract class SlotsTest : IDisposable
{
    private protected TestWorld World { get; } = new();

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected static TestClient OpenSlots(TestClient client) =>
        client.Press(Terms.HomeButtons.SLOTS).WaitForScene(SceneController.SLOTS_SCENE_NAME).WaitFor(() => client.IsCurtainOpen);

    /// <summary>Downloads the venue from its card when it must, and goes in. The reels are at rest when this returns.</summary>
    private protected static TestClient EnterVenue(TestClient client, string venue) =>
        WalkIn(client, venue).WaitFor(() => StateOf(client).isOnState(SlotsStates.IDLE));

    /// <summary>As <see cref="EnterVenue"/>, but returns as soon as the curtain has opened on the venue.</summary>
    private protected static TestClient WalkIn(TestClient client, string venue)
    {
        var card = client.WaitFor<SlotsVenueHomeButtonView>() is not null ? client.Find(venue) : null!;
        if (!client.Get<IAssetsBundleManager>().isCached($"slots-{venue}", 0))
        {
            client.Press(card);
            client.WaitFor(() => client.Get<IAssetsBundleManager>().isCached($"slots-{venue}", 0) && !Button(client, venue).IsLoadingVenue);
        }

        return client.Press(card).WaitForScene(SceneController.SlotsVenueScene(venue)).WaitFor(() => client.IsCurtainOpen);
    }

    /// <summary>As if the player had opened a chest and not spent its coins yet.</summary>
    private protected void GiveFreeCoins(string user, int coins) => World.Server.Get<Database>()
        .Execute("REPLACE INTO SlotChests VALUES (@accountId, @coins, 0)", new { accountId = World.Server.AccountOf(user).Id, coins });

    private protected static SlotsVenueHomeButtonView Button(TestClient client, string venue) =>
        client.Find(venue).Require<SlotsVenueHomeButtonView>();

    private protected static SlotsStateMachine StateOf(TestClient client) => client.Get<SlotsStateMachine>();

    /// <summary>Presses the spin button and waits until the prizes are shown.</summary>
    private protected static TestClient SpinByHand(TestClient client) =>
        client.Press("Spin").WaitFor(() => StateOf(client).isOnState(SlotsStates.SPIN))
            .WaitFor(() => StateOf(client).isOnState(SlotsStates.SHOW_SPIN_RESULT));

    private protected static int CoinsShown(TestClient client) => int.Parse(client.TextOf("Coins").Replace(".", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);
}
