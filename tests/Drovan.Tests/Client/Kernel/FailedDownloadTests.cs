/*
 * Checks what the player can do when a scene's package fails to download. The constructor signs
 * in, makes the slots package fail and waits for the question, so each test starts with it on the
 * screen. The tests then answer yes, answer no, or leave for another scene without answering.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Engine.Scenes;
using Drovan.Testing;

namespace Drovan.Tests.Client.Kernel;

public sealed class FailedDownloadTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestClient ann;
    /// <summary>
    /// The body sent for the slots package; while it is null the download fails.
    /// </summary>
    private byte[]? served;

    /// <summary>Heads for a scene whose package does not arrive. The scene is left empty, so any package will do later.</summary>
    public FailedDownloadTests()
    {
        ann = world.SignIn("ann", options: ClientOptions.NarrowFrench);
        ann.Host.Scenes.Register(SceneController.SLOTS_SCENE_NAME, () => new SceneObject("Empty"));
        // The field is read at each request, so a test can let the next attempt succeed just by
        // setting it. Other addresses keep their real body.
        ann.Network.Tamper = (address, body) => address.AbsolutePath.Contains(SlotsHomeAssetLoader.Package, StringComparison.Ordinal) ? served : body;
        ann.Get<ISceneController>().GoToSlots();
        ann.WaitFor(Terms.Notifications.download_failed);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_player_can_try_until_the_package_arrives()
    {
        ann.Screenshot("download-failed");
        ann.Press(Terms.Buttons.YES).WaitFor(Terms.Notifications.download_failed);

        // Another package's bytes will do here, since the registered scene is empty and uses
        // nothing from them.
        served = world.Server.HttpGet("/assetsBundles/any/drv/Android/flags.data");
        ann.Press(Terms.Buttons.YES).WaitForScene(SceneController.SLOTS_SCENE_NAME);

        // One request from the constructor, one failed retry and one that succeeds.
        Assert.Equal(3, ann.Network.Requests.Count(address => address.AbsolutePath.Contains(SlotsHomeAssetLoader.Package, StringComparison.Ordinal)));
    }

    [Fact]
    public void Giving_up_leads_back_to_the_lobby()
    {
        ann.Press(Terms.Buttons.NO).WaitForLobby();

        Assert.False(ann.Sees(Terms.Notifications.download_failed));
    }

    [Fact]
    public void The_question_goes_with_its_scene()
    {
        ann.Get<ISceneController>().GoToHome();

        Assert.False(ann.WaitForLobby().Sees(Terms.Notifications.download_failed));
    }
}
