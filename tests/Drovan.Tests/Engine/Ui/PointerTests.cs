/*
 * Feeds presses, drags and scrolls to the host's input and checks which widgets answer. Boxes made
 * by Clickable add their name to one list, so it tells what was hit and in which order. Scroller
 * builds the scrolling content that two of the tests share. Many results need several frames, so
 * the tests step until movement has come to rest.
 */
using System.Numerics;
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Tests.Engine;

public sealed class PointerTests : BareHost
{
    private readonly List<string> clicks = [];

    [Fact]
    public void The_topmost_area_is_hit_by_layer_then_panel_then_depth_then_order()
    {
        // Each entry wins by one rule over all that follow: layer 1 beats the panel, and the
        // panel's depth of 1 beats the box's own depth of 9.
        ISceneNode[] fromTop =
        [
            Clickable("layer").OnLayer(1),
            SceneObject.Create("panel", new Panel { Depth = 1 }).With(Clickable("panel")),
            Clickable("depth").AtDepth(9),
        ];
        var later = Clickable("later");
        Show(new SceneObject("root").With(fromTop).With(Clickable("earlier"), later));

        // Hiding the box just hit uncovers the next one for the following click.
        foreach (var top in fromTop.Append(later))
        {
            Click(0, 0);
            top.SceneObject.Active = false;
        }

        Assert.Equal(["layer", "panel", "depth", "later"], clicks);
    }

    [Fact]
    public void A_disabled_button_shields_but_a_faded_or_clipped_one_does_not()
    {
        Show(Clickable("under").Sized(600, 100));
        Show(Clickable("disabled").At(-200, 0).SceneObject.Add<Button>()).Interactable = false;
        Show(Clickable("faded").Faded(0));
        Show(SceneObject.Create("clip", new Panel { Clips = true }).Sized(10, 10).With(Clickable("clipped").At(200, 0)));

        // The disabled button swallows the first click. The other two pass through the faded box
        // and the clipped one, so "under" is heard twice.
        Click(-200, 0);
        Click(0, 0);
        Click(200, 0);

        Assert.Equal(["under", "under"], clicks);
    }

    [Fact]
    public void A_click_within_one_frame_is_held_for_a_frame()
    {
        // Both happen before a step, yet the touch must last one frame so that widgets can see it.
        Host.Input.PressPointer();
        Host.Input.ReleasePointer();

        Step();
        Assert.Single(Host.Input.Touches);
        Step();
        Assert.Empty(Host.Input.Touches);
    }

    [Fact]
    public void Dragging_a_row_scrolls_without_clicking_and_comes_to_rest_in_range()
    {
        var scroll = Scroller(new Table(), horizontal: false);

        Drag(new Vector2(0, -100), new Vector2(0, 1500));
        Step(90);
        Assert.Empty(clicks);
        // Ten rows of 100 in a window of 300 leave 1000 - 300 = 700 to scroll. The drag goes well
        // past that, so the view has to come back to its limit.
        Assert.Equal(700, scroll.Offset);

        Host.Input.MovePointer(Vector2.Zero);
        Host.Input.Scroll(100);
        Step(90);
        // Scrolled back to the start, row "0" fills the top of the window, from 50 to 150 above
        // the centre.
        Click(0, 100);
        Assert.Equal(["0"], clicks);
    }

    [Fact]
    public void A_carousel_rests_on_an_item()
    {
        var scroll = Scroller(new Table { Horizontal = true }, horizontal: true);

        // A slow drag of 180 over items 100 wide is 1.8 items, so the nearest one to rest on is
        // "2".
        Drag(new Vector2(90, 0), new Vector2(-90, 0), frames: 120);
        Step(90);

        Assert.Equal("2", scroll.Centered?.Name);
        Assert.Equal(0, scroll.Centered!.WorldPosition.X, 1);
    }

    [Fact]
    public void A_grid_item_dragged_to_another_cell_takes_its_place()
    {
        var grid = Show(SceneObject.Create("grid", new Grid { CellSize = new Vector2(100), Reordered = () => clicks.Add("reordered") })
            .With("abc".Select(name => Clickable($"{name}").Having(new GridDragItem()))));

        // The cells lie at -100, 0 and 100. Dropped at 110, "a" takes the last cell, and "b" and
        // "c" each move one to the left.
        Drag(new Vector2(-100, 0), new Vector2(110, 0));

        Assert.Equal(["reordered"], clicks);
        Assert.Equal([("b", -100f), ("c", 0f), ("a", 100f)], grid.SceneObject.Children.Select(child => (child.Name, child.X)));
    }

    private Box Clickable(string name) => NewBox(name).OnClick(() => clicks.Add(name));

    private ScrollView Scroller(Table table, bool horizontal)
    {
        var content = SceneObject.Create("rows", table).With(Enumerable.Range(0, 10).Select(row => Clickable($"{row}")));
        var scroll = Show(SceneObject.Create<Panel>("window").Sized(300, 300).With(content).SceneObject
            .Add(new ScrollView { Content = content.SceneObject, Horizontal = horizontal, SnapsToCenter = horizontal }));
        // Lets the table place its rows before a test drags them.
        Step();
        return scroll;
    }
}
