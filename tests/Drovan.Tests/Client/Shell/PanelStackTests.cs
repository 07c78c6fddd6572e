/*
 * Stacks two test panels through IPanelLoader and checks what Back, the Close buttons and a scene
 * change do to the stack. The constructor starts the client, counts the scene's own back action in
 * sceneBacks and registers the panels' templates, so each test can open "First" and "Second" by
 * name. Back should reach the scene's action only when no panel is left to take it.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Client.Theme;
using Drovan.Engine.Scenes;
using Drovan.Testing;

namespace Drovan.Tests.Client.Shell;

public sealed class PanelStackTests : ShellTest
{
    private readonly TestClient client;
    private readonly IPanelLoader panels;
    private int sceneBacks;

    public PanelStackTests()
    {
        client = Start();
        panels = client.Get<IPanelLoader>();
        panels.SetCallback(() => sceneBacks++);
        // Both names build the same sheet, so each panel has a "Close" button and the tests tell
        // them apart by name.
        foreach (var name in new[] { "First", "Second" })
            client.Host.Templates.Register(name, () => Dialog.Create<Sheet>(Terms.Labels.LEVEL, _ => [Art.Coin(200)]));
    }

    [Theory]
    [InlineData(typeof(DefaultPanelLoaderModel), true)]
    [InlineData(typeof(BouncePanelLoaderModel), true)]
    [InlineData(typeof(AlphaPanelLoaderModel), true)]
    [InlineData(typeof(NoHidePrevPanelLoaderModel), false)]
    [InlineData(typeof(NoAnimationNoHidePrevPanelLoaderModel), false)]
    public void Panels_stack_and_unwind_down_to_the_scenes_own_back_action(Type model, bool hidesWhatItCovers)
    {
        foreach (var name in new[] { "First", "Second" })
        {
            // The model is created by reflection with the panel's name as its argument, so a type
            // added to the cases needs a constructor that takes just that string.
            panels.Go((PanelLoaderModel)Activator.CreateInstance(model, name)!);
            client.Settle();
        }
        Assert.Equal(!hidesWhatItCovers, client.Sees("First"));
        Assert.Equal(!hidesWhatItCovers, client.Sees(StageButton));
        // Holds for all five models: a stage button left visible under the panels is still
        // blocked.
        Assert.False(client.CanPress(StageButton));

        // One panel is closed with Escape and the other with its button. Neither may count as the
        // scene's back action, so sceneBacks stays 0 until Escape is pressed on an empty stack.
        client.PressEscape().WaitUntilGone("Second").Press("Close").WaitUntilGone("First").Press(StageButton);
        Assert.Equal((true, 1, 0), (panels.IsBufferEmpty(), StagePresses, sceneBacks));

        client.PressEscape();
        Assert.Equal(1, sceneBacks);
    }

    [Fact]
    public void Back_is_refused_during_an_entry_under_a_popup_or_the_spinner_and_by_a_blocking_panel()
    {
        panels.Go(new DefaultPanelLoaderModel("First"));
        // Pressed without settling first, so the panel is still entering.
        client.PressEscape().Settle();
        client.Get<INotificationPanelLauncher>().Prompt("wait");
        client.WaitFor("wait").PressEscape().Press("Accept");
        client.Get<ILoaderPanelLauncher>().Show();
        client.PressEscape().Screenshot("spinner");
        Assert.False(client.CanPress("Close"));

        // The spinner gives up by itself.
        client.WaitUntilGone("Loader", timeout: 11);
        panels.GoAndBlockMe<Sheet>(new DefaultPanelLoaderModel("Second"));
        client.Settle().PressEscape();

        // Had any of the four Escape presses got through, one of the panels would be missing.
        Assert.True(panels.HasPanel("First") && panels.HasPanel("Second"));
    }

    [Fact]
    public void A_scene_change_during_an_entry_leaves_Back_working()
    {
        panels.Go(new BouncePanelLoaderModel("First"));
        client.Get<ISceneController>().GoToMoreGames();
        client.WaitForScene(SceneController.MOREGAMES_SCENE_NAME);
        // Set again in the new scene, so the press is counted whatever callback the scene change
        // left in place.
        panels.SetCallback(() => sceneBacks++);

        client.PressEscape();

        Assert.Equal(1, sceneBacks);
    }

    [Fact]
    public void A_double_click_on_a_close_button_closes_one_panel()
    {
        panels.Go(new DefaultPanelLoaderModel("First"));
        client.Settle();
        panels.Go(new DefaultPanelLoaderModel("Second"));

        // A second click that got through would land on the Close button of "First" and close that
        // too.
        client.Settle().DoublePress("Close").Settle();

        Assert.True(panels.HasPanel("First"));
        Assert.False(panels.HasPanel("Second"));
    }

    private sealed class Sheet : Component;
}
