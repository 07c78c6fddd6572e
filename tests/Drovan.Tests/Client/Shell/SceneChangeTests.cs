/*
 * Tests how the scene controller settles competing requests, how the curtain's fade stops and
 * resumes, and how a scene that needs a downloaded package is entered. The tests start from the
 * lobby of a ShellTest client and ask for scenes through ISceneController. RecordLoads gives them
 * the order in which scenes really loaded, which shows up a change that should have been dropped.
 * For the package tests, StartWithPackagedScene adds a handle that makes the more games scene wait
 * for a download, and the client's network sets its length or damages it.
 */
using Drovan.Engine.Ui;
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Testing;
using static Drovan.Client.Shell.SceneController;

namespace Drovan.Tests.Client.Shell;

public sealed class SceneChangeTests : ShellTest
{
    [Fact]
    public void Of_several_changes_asked_for_close_together_one_is_loaded_and_one_due_at_the_next_tick_goes_first()
    {
        var client = Start();
        var loaded = RecordLoads(client);
        var scenes = client.Get<ISceneController>();

        // Home is still pending after 0.1 s when more games is asked for, and the later request
        // takes its place.
        scenes.GoToHome();
        World.Wait(0.1);
        scenes.GoToMoreGames();
        client.WaitForScene(MOREGAMES_SCENE_NAME);
        // Login is asked for second here and wins; the next round asks for it first.
        scenes.GoToHome();
        scenes.GoToLogin();
        client.WaitForScene(LOGIN_SCENE_NAME);
        scenes.GoToMoreGames();
        client.WaitForScene(MOREGAMES_SCENE_NAME);
        // Login wins from first place too, so it is not simply the latest request that counts.
        scenes.GoToLogin();
        scenes.GoToHome();
        client.WaitForScene(LOGIN_SCENE_NAME);
        scenes.GoToMoreGames();
        client.WaitForScene(MOREGAMES_SCENE_NAME);
        // Even a forced change to home does not displace the login already asked for.
        scenes.GoToLogin();
        scenes.ForceChangeScene(HOME_SCENE_NAME);
        client.WaitForScene(LOGIN_SCENE_NAME);
        // Gives a dropped request time to load after all, which would add to the list.
        World.Wait(1);

        // Ten requests lead to six loads; the four that lost were all for home, which must not
        // appear.
        Assert.Equal(
            [MOREGAMES_SCENE_NAME, LOGIN_SCENE_NAME, MOREGAMES_SCENE_NAME, LOGIN_SCENE_NAME, MOREGAMES_SCENE_NAME, LOGIN_SCENE_NAME],
            loaded);
        Assert.True(scenes.IsCurrentScene(LOGIN_SCENE_NAME));
    }

    [Fact]
    public void A_curtain_whose_fade_is_stopped_stays_where_it_was_until_the_next_fade()
    {
        var client = Start();
        var curtain = client.Host.Scenes.Find<SceneTransitionView>()!;

        curtain.CloseAnimation();
        // Half the closing time leaves the curtain partly drawn, so that there is a position for
        // it to keep.
        World.Wait(SceneTransitionView.ANIMATION_CLOSE_TIME / 2);
        curtain.StopTween();
        var stopped = curtain.Fader().Alpha;
        World.Wait(1);

        // Rules out a curtain fully open or fully closed, which would stay put even if stopping
        // did nothing.
        Assert.InRange(stopped, 0.05f, 0.95f);
        Assert.Equal(stopped, curtain.Fader().Alpha);
        curtain.OpenAnimation();
        client.WaitFor(() => client.IsCurtainOpen);
    }

    [Fact]
    public void A_scene_that_needs_a_package_waits_behind_a_progress_bar_and_Back_works_afterwards()
    {
        var client = StartWithPackagedScene();
        var loaded = RecordLoads(client);
        // Makes the download last long enough for the progress bar to be seen part of the way.
        client.Network.DownloadFrames = 120;

        client.Get<ISceneController>().GoToMoreGames();
        var bar = client.WaitFor<LoadingWidgetView>().bar;
        client.WaitFor(() => bar.Width > 300).Screenshot("curtain-progress", settle: false).WaitForScene(MOREGAMES_SCENE_NAME);

        var backs = 0;
        // Set once the scene is up; exactly one call shows that Back reaches the panel loader
        // again after the wait.
        client.Get<IPanelLoader>().SetCallback(() => backs++);
        client.PressEscape();
        Assert.Equal([TRANSITION_SCENE_NAME, MOREGAMES_SCENE_NAME], loaded);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void A_damaged_download_can_be_tried_again()
    {
        var client = StartWithPackagedScene();
        // Cuts the body to its first 100 bytes, so the package arrives incomplete; a null body is
        // passed on as null.
        client.Network.Tamper = (_, body) => body?[..100];

        client.Get<ISceneController>().GoToMoreGames();
        client.WaitFor(Terms.Notifications.download_failed);
        // The network is mended before Accept is pressed, so that the second attempt receives the
        // whole body.
        client.Network.Tamper = (_, body) => body;

        client.Press("Accept").WaitForScene(MOREGAMES_SCENE_NAME);
    }

    [Fact]
    public void A_download_that_ends_after_the_player_was_taken_elsewhere_changes_no_scene()
    {
        var client = StartWithPackagedScene();
        client.Network.DownloadFrames = 180;
        client.Get<ISceneController>().GoToMoreGames();
        client.WaitFor<LoadingWidgetView>();
        // Recording starts once the loading widget shows, so the transition scene loaded before it
        // is not in the list.
        var loaded = RecordLoads(client);

        client.Get<ISceneController>().GoToHome();
        // Outlasts the download, which takes 3 s at sixty frames a second, so that its end falls
        // within the wait.
        World.Wait(5);

        Assert.Equal([HOME_SCENE_NAME], loaded);
    }

    /// <summary>
    /// The list goes on filling after it is returned, and holds the loads from this call onwards,
    /// not the lobby's.
    /// </summary>
    private static List<string> RecordLoads(TestClient client)
    {
        var loaded = new List<string>();
        client.Host.Scenes.Loaded += loaded.Add;
        return loaded;
    }

    /// <summary>
    /// The handle is created once the lobby is up, so it has no part in the start itself.
    /// </summary>
    private TestClient StartWithPackagedScene()
    {
        var client = Start();
        client.Context.Services.Create<MoreGamesHandle>();
        return client;
    }

    private sealed class MoreGamesHandle : AbstractAssetsLoaderHandle
    {
        protected override string SceneNameToHandle => MOREGAMES_SCENE_NAME;

        protected override IAssetsBundleWrapper Resolve() => DownloadUnlessCached("collectibles");
    }
}
