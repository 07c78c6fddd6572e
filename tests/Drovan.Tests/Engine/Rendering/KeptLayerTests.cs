/*
 * Draws a scene of still widgets around one moving box and compares screenshots that may use kept
 * layers with ones drawn after Host.Invalidate. The constructor builds that scene for each test
 * case. Settle runs frames until layers have had time to form, StepMoving advances one frame with
 * the box in motion, and Fresh gives the picture to compare with. Fresh throws away what is kept,
 * so a screenshot meant to show kept layers has to be taken before it.
 */
using System.Numerics;
using Drovan.Engine.Rendering;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Tests.Engine;

/// <summary>What stands still is copied from pictures kept between frames; every picture must still equal one drawn afresh.</summary>
public sealed class KeptLayerTests : BareHost
{
    private readonly Box moving;
    private readonly Label title;
    private readonly Box card;
    private readonly TextureWidget photo;
    private readonly Panel window;

    /// <summary>
    /// The order matters: still widgets come both before and after the moving box, and the title
    /// lies on the card. The strip inside the window is 400 wide in a panel of 200, so its clipping
    /// can be seen.
    /// </summary>
    public KeptLayerTests()
    {
        var shadowed = new BoxStyle(Color.Hex(0x3D6BE0), Color.Hex(0x1A2A70), 12) { Shadow = Color.Black.WithAlpha(0.5f), ShadowBlur = 6, ShadowDrop = 4 };
        Show(NewBox("background", 2000, 1000).Tinted(Color.Hex(0x20224A)));
        Show(NewBox("card", 300, 200).Set(box => box.Style = shadowed).At(-300, 100).As(out card));
        Show(SceneObject.Create("title", new Label(Type with { OutlineWidth = 2, Outline = Color.Black }) { Text = "Still" })
            .Sized(280, 60).At(-300, 100).As(out title));
        Show(NewBox("moving", 60, 60).Tinted(Color.Hex(0xE04040)).Faded(0.6f).As(out moving));
        var texture = new Texture(8, 8);
        Show(SceneObject.Create("photo", new TextureWidget { Texture = texture }).Sized(80, 80).At(300, -150).As(out photo));
        Show(SceneObject.Create("window", new Panel { Clips = true, CornerRadius = 20 }).Sized(200, 160).At(300, 150).As(out window)
            .With(NewBox("inside", 400, 60).Tinted(Color.Hex(0x40E080)), SceneObject.Create("note", new Label(Type) { Text = "Clipped" }).Sized(190, 40)));
        Show(NewBox("above", 500, 40).Tinted(Color.White).Faded(0.3f).At(0, -300).OnLayer(1));
    }

    /// <summary>
    /// "nothing" has no case in the switch below, so it checks the kept layers of an unchanged
    /// scene.
    /// </summary>
    public static TheoryData<string> Changes => ["text", "tint", "place", "hidden", "pixels", "clip", "order", "nothing"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_among_kept_widgets_shows_at_once_while_others_move(string change)
    {
        Settle();
        // Without a kept layer the comparison below would pass without proving anything.
        Assert.True(Host.Renderer.KeptLayers > 0);

        switch (change)
        {
            case "text": title.Text = "Changed"; break;
            case "tint": card.Color = Color.Hex(0xF0C020); break;
            case "place": card.SceneObject.X += 7; break;
            case "hidden": title.SceneObject.Active = false; break;
            case "pixels": photo.Texture!.SetPixel(3, 3, Color.Hex(0xFF00FF)); break;
            case "clip": window.Size = new Vector2(120, 160); break;
            // The index lies far beyond the number of siblings, which asks for the card to come
            // last and so to cover the title.
            case "order": card.SceneObject.SiblingIndex = 99; break;
        }
        StepMoving();
        // Taken before Fresh, which would discard the layers under test.
        var kept = Host.Screenshot();

        AssertSame(Fresh(), kept);
        Settle();
        AssertSame(Fresh(), Host.Screenshot());
    }

    [Fact]
    public void Widgets_that_keep_changing_are_drawn_live_and_never_kept_stale()
    {
        for (var frame = 0; frame < 40; frame++)
        {
            StepMoving();
            title.Text = frame % 3 == 0 ? $"Count {frame}" : title.Text;
            card.Alpha = 0.5f + (frame % 5 * 0.1f);
            var kept = Host.Screenshot();
            // Comparing seldom leaves the layers frames in which to form, since Fresh drops them.
            // Every ninth frame is also a third one, so the title has just changed whenever
            // pictures are compared.
            if (frame % 9 == 0)
                AssertSame(Fresh(), kept);
        }
        AssertSame(Fresh(), Host.Screenshot());
    }

    [Fact]
    public void A_still_widget_over_a_moving_one_stays_over_it_while_those_clear_of_it_are_drawn_below()
    {
        // Drawn after the moving box and over its path, half transparent, so that drawing it below would show.
        Show(NewBox("lid", 160, 160).Tinted(Color.Hex(0x20C0F0)).Faded(0.5f).At(150, 50));
        Show(NewBox("aside", 80, 40).Tinted(Color.Hex(0xF0F040)).Faded(0.5f).At(-500, -250));
        Settle();
        for (var frame = 0; frame < 30; frame++)
        {
            StepMoving();
            var kept = Host.Screenshot();
            if (frame % 10 == 0)
                AssertSame(Fresh(), kept);
        }
    }

    [Fact]
    public void A_popup_over_a_still_scene_keeps_its_blurred_picture_until_something_behind_changes()
    {
        var blur = Show(SceneObject.Create("blur", new BlurEffect { Size = 3, FirstSharpLayer = 1 }));
        Show(NewBox("popup", 300, 200).Tinted(Color.Hex(0x3050C0)).At(100, 50).OnLayer(1));
        Settle();
        AssertSame(Fresh(), Host.Screenshot());

        // The popup is kept together with the softened picture below it, which keeps being softened again.
        Settle();
        // The comparison above discarded the layers, so these were formed by the second Settle.
        Assert.True(Host.Renderer.KeptLayers > 0);

        // A change of looks behind the blur may show a few frames late; a widget that goes or comes shows at once.
        title.Text = "Behind";
        StepMoving();
        var kept = Host.Screenshot();
        // With the StepMoving above, this makes FramesPerSoftening frames in all, after which the
        // new text must be in the blurred picture. The box rests meanwhile, so no further movement
        // is missing from it.
        for (var frame = 1; frame < BlurPass.FramesPerSoftening; frame++)
        {
            Step();
            kept = Host.Screenshot();
        }
        AssertSame(Fresh(), kept);

        StepMoving();
        Host.Screenshot();
        card.SceneObject.Active = false;
        Step();
        AssertSame(Fresh(), Host.Screenshot());

        blur.Size = 1.5f;
        AssertSame(Fresh(), Host.Screenshot());
    }

    private void Settle()
    {
        // Each frame is also drawn, because layers are kept by drawing and not by stepping. One
        // call moves the box by (120, 40).
        for (var i = 0; i < 40; i++)
        {
            StepMoving();
            Host.Screenshot();
        }
    }

    private void StepMoving()
    {
        moving.SceneObject.Position += new Vector2(3, 1);
        Step();
    }

    /// <summary>Draws everything again from scratch, keeping nothing of before.</summary>
    private Texture Fresh()
    {
        Host.Invalidate();
        return Host.Screenshot();
    }

    private static void AssertSame(Texture expected, Texture actual)
    {
        var worst = 0f;
        for (var y = 0; y < expected.Height; y += 1)
        {
            for (var x = 0; x < expected.Width; x += 1)
            {
                var (a, b) = (expected.GetPixel(x, y), actual.GetPixel(x, y));
                // Takes the largest difference of any channel at any pixel. The limit of 2.5
                // levels lets a difference of two pass and fails one of three, whatever the
                // rounding of the floats.
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A))));
            }
        }
        Assert.True(worst <= 2.5f / 255, $"A kept picture differs from a fresh one by {worst * 255:0} levels.");
    }
}
