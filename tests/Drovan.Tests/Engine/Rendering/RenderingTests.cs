/*
 * Draws small scenes through the host and reads single pixels back, then checks that a scene at
 * rest costs nothing. Rows of a picture count upwards from the bottom, as units do, while pointer
 * positions count downwards from the top.
 */
using System.Numerics;
using Drovan.Engine.Input;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Tests.Engine;

public sealed class RenderingTests : BareHost
{
    [Fact]
    public void Children_are_faded_and_clipped_by_their_panel_and_y_points_up()
    {
        var panel = SceneObject.Create("panel", new Panel { Clips = true, Alpha = 0.5f, OffScreen = true }).Sized(50, 100)
            .With(NewBox("red", 100, 50).Tinted(Color.Hex(0xFF0000)).At(0, 25));

        var picture = Host.RenderOffScreen(Show(panel), new Rect(-50, -50, 50, 50), 100, 100);

        // One unit is one pixel here, with the origin at (50, 50). The box fills the upper half,
        // but the panel clips it to columns 25 to 75, so (50, 25) and (10, 75) stay empty.
        Assert.Equal(0.5, picture.GetPixel(50, 75).A, 0.01);
        Assert.Equal(1, picture.GetPixel(50, 75).R);
        Assert.Equal(0, picture.GetPixel(50, 25).A);
        Assert.Equal(0, picture.GetPixel(10, 75).A);
        Assert.Empty(Host.VisibleWidgets());
    }

    [Fact]
    public void The_blur_softens_low_layers_and_leaves_high_ones_sharp()
    {
        Show(NewBox("behind").At(-200, 0));
        Show(NewBox("popup").At(200, 0).OnLayer(2));
        Show(SceneObject.Create("blur", new BlurEffect { Size = 3, FirstSharpLayer = 2 }));

        var picture = Host.Screenshot();

        float Brightness(float x) => picture.GetPixel((int)Host.Screen.ToPicture(new Vector2(x, 0)).X, 384).R;
        // The popup's edge lies between 146 and 154, and stays sharp: dark outside, full inside.
        // The mirrored point beside the low box must catch light spread by the blur.
        Assert.InRange(Brightness(-146), 0.1, 0.4);
        Assert.InRange(Brightness(146), 0, 0.05);
        Assert.Equal(1, Brightness(154));
    }

    /// <summary>
    /// At 1920 by 1080 the width is 768 × 16 / 9, cut to 1365. A window of 1365 by 1200 is too
    /// narrow for its height, so the width stays 1024, the picture is about 1024 pixels high, and
    /// (1200 - 1024) / 2 = 88 are left for each bar.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1365, 0)]
    [InlineData(1024, 768, 1024, 0)]
    [InlineData(1365, 1200, 1024, 88)]
    public void A_resized_window_takes_the_width_of_its_shape_and_the_pointer_follows(int width, int height, int units, int barHeight)
    {
        Show(NewBox("everything", 4000, 4000));
        var corner = Show(NewBox("corner", 10, 10).At((units / 2f) - 5, (GameScreen.Height / 2f) - 5).Hittable());
        Host.Resize(width, height);
        Step();

        var picture = Host.Screenshot();
        var topRight = new Vector2(width - 1, barHeight + 1);

        Assert.Equal(units, Host.Screen.Width);
        Assert.Equal(barHeight > 0 ? 0 : 1, picture.GetPixel(width / 2, barHeight / 2).R);
        Assert.Equal(1, picture.GetPixel(width / 2, height - barHeight - 1).R);
        Assert.Same(corner.SceneObject, Host.Input.HitTest(Host.Screen.ToUnits(topRight)));
    }

    [Fact]
    public void A_still_scene_needs_no_picture_and_allocates_nothing_also_once_the_window_has_changed_shape()
    {
        var rows = SceneObject.Create("rows", new Table { Gap = 3.3f })
            .With(NewBox("row", 33.3f, 71.7f), SceneObject.Create("label", new Label(Type) { Text = "Hello", Overflow = Overflow.ResizeFreely }));
        Show(SceneObject.Create<Panel>("window").Sized(100, 50).With(rows).Having(new ScrollView { Content = rows.SceneObject }));
        Step(10);
        Host.Resize(1024, 768);
        Step(10);
        // Drawing once more answers the redraw that the resize asked for; only then can
        // NeedsRedraw stay false.
        Host.Screenshot();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Host.NeedsRedraw);
    }
}
