using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Client.Slots;
using Drovan.Client.Slots.CoreNS.States;
using Drovan.Testing;

namespace Drovan.Bench;

/// <summary>Brings a new player, through the real game, to each scene that is timed.</summary>
internal static class Scenes
{
    public const string Venue = "galaxy";

    public static TestClient Lobby(TestWorld world) => world.SignIn("ann").Settle();

    /// <summary>An offline match of two computer seats, so that pieces keep falling while it is timed.</summary>
    public static TestClient Match(TestWorld world)
    {
        var client = Lobby(world);
        client.Press(Terms.HomeButtons.PLAY_OFFLINE).WaitForScene(SceneController.CUSTOM_PLAYERS_SCENE_NAME);
        foreach (var field in new[] { "FieldPlayer1", "FieldPlayer2" })
            client.Press(client.Find(field).Find("Computer Option")!);
        return client.Press("Start").WaitForScene(SceneController.MATCH_SCENE_NAME);
    }

    public static TestClient AvatarEditor(TestWorld world) =>
        Lobby(world).Press("HomeButtons/AVATAROMETER").WaitForScene(SceneController.AVATAROMETER_SCENE_NAME).Settle();

    /// <summary>In a slot venue with its package loaded, the reels at rest.</summary>
    public static TestClient SlotVenue(TestWorld world)
    {
        var client = Lobby(world).Press(Terms.HomeButtons.SLOTS).WaitForScene(SceneController.SLOTS_SCENE_NAME);
        var bundles = client.Get<IAssetsBundleManager>();
        if (!bundles.isCached($"slots-{Venue}", 0))
        {
            client.Press(Venue);
            client.WaitFor(() => bundles.isCached($"slots-{Venue}", 0)
                && !client.Find(Venue).Require<SlotsVenueHomeButtonView>().IsLoadingVenue);
        }
        client.Press(Venue).WaitForScene(SceneController.SlotsVenueScene(Venue));
        return client.WaitFor(() => IsIdle(client));
    }

    public static bool IsIdle(TestClient client) => client.Get<SlotsStateMachine>().isOnState(SlotsStates.IDLE);
}
