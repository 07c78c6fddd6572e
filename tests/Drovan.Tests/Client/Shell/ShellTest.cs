/*
 * Launches the real client against a test world but registers a plain stage for several scenes, so
 * that tests of the shell do not depend on those scenes' features. Start launches, calls OnStage
 * to register the stages and then waits for the lobby, which is itself a stage. World and
 * StagePresses are shared by the clients of a test.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Client.Theme;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;
using Drovan.Testing;
using static Drovan.Client.Theme.Layout;

namespace Drovan.Tests.Client.Shell;

/// <summary>The real game with a plain stage in place of each feature's scene, so that only the shell is under test.</summary>
public abstract class ShellTest : IDisposable
{
    private protected const string StageButton = "Stage Button";

    private protected TestWorld World { get; } = new();

    /// <summary>How often the stage's button was pressed.</summary>
    private protected int StagePresses { get; private set; }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected TestClient Start(ClientOptions? options = null) => OnStage(World.Launch(options: options)).WaitForLobby();

    /// <summary>
    /// Must be called before the scenes in question load, and again after a client restarts. Scenes
    /// not named here keep their own content.
    /// </summary>
    private protected TestClient OnStage(TestClient client)
    {
        string[] scenes = [SceneController.HOME_SCENE_NAME, SceneController.LOGIN_SCENE_NAME, SceneController.MOREGAMES_SCENE_NAME,
            SceneController.AVATAROMETER_SCENE_NAME, SceneController.RESCONNECTION_SCENE_NAME];
        foreach (var scene in scenes)
            client.Host.Scenes.Register(scene, () => BuildStage(client));
        return client;
    }

    /// <summary>
    /// The group is handed to the panel loader as its base object, and presses on the stages of all
    /// clients add to one count.
    /// </summary>
    private StageRoot BuildStage(TestClient client) => SceneRoot.Create<StageRoot>(_ =>
    [
        Group("Main",
            Art.Logo().At(0, 250),
            Buttons.Primary(Terms.Buttons.PLAY, () => StagePresses++).Named(StageButton).At(0, -320))
            .Set(client.Get<IPanelLoader>().SetBaseSceneObject),
    ]);

    private sealed class StageRoot : ContextViewBase<StageContext>;

    private sealed class StageContext : MVCSContextBase;
}
