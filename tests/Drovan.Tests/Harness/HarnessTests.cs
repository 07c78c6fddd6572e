/*
 * Puts deliberate flaws and obstacles on a started client's screen and checks that the harness
 * reports them, since other screen tests would otherwise pass over a broken screen. Flaws surface
 * as an exception while the world runs on, and an unusable control as a timeout of Press. The last
 * test covers the opposite: controls that a player can reach, by scrolling or by caption, must be
 * found.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Theme;
using Drovan.Engine.Scenes;
using Drovan.Tests.Client.Shell;

namespace Drovan.Tests.Harness;

/// <summary>Every screen test counts on the harness to notice these things.</summary>
public sealed class HarnessTests : ShellTest
{
    [Theory]
    [InlineData("sprite", "has no sprite")]
    [InlineData("term", "has no text")]
    [InlineData("label", "does not fit")]
    [InlineData("exception", "went wrong")]
    public void A_flaw_in_the_game_fails_the_test(string flaw, string message)
    {
        var client = Start();
        // The faulty object defers its exception, so that it is thrown while the world is running
        // and not while the screen is being built.
        client.Find("Main").With(flaw switch
        {
            "sprite" => Art.Icon("no-such-icon"),
            "term" => Texts.Paragraph("No/Such Term", 400),
            "label" => Texts.Value(TextStyles.Body, 40, text: "Far too long for this label"),
            _ => new SceneObject("Faulty").Set(_ => MyTimer.Defer(() => throw new InvalidOperationException("It went wrong."))),
        });

        Assert.Contains(message, Assert.Throws<InvalidOperationException>(() => World.Wait(1)).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("covered")]
    [InlineData("disabled")]
    [InlineData("off screen")]
    public void A_control_that_a_player_could_not_use_cannot_be_pressed(string obstacle)
    {
        var client = Start();
        var button = Buttons.Primary(Terms.Buttons.YES, null).At(obstacle == "off screen" ? 900 : 0, 0);
        button.Interactable = obstacle != "disabled";
        // The shield is added after the button and so lies over it, but it is active only in the
        // covered case. Each case thus has one obstacle and the button is otherwise usable.
        client.Find("Main").With(button, Layout.Shield().Set(shield => shield.SceneObject.Active = obstacle == "covered"));

        // Press keeps looking for a usable button until its time is up, which is why the failure
        // is a timeout.
        Assert.Throws<TimeoutException>(() => client.Press("Yes", timeout: 1));
    }

    [Fact]
    public void A_row_far_down_a_list_is_scrolled_to_and_a_field_is_found_by_its_caption()
    {
        var client = Start();
        var pressed = 0;
        // Thirty rows do not fit into a list 300 high, so row 25 has to be scrolled into view
        // before it can be pressed.
        var rows = Enumerable.Range(1, 30).Select(number => Buttons.Primary(null, () => pressed = number).Named($"Row {number}"));
        client.Find("Main").With(
            Lists.Vertical(300, 300, Layout.Column(8, rows)).At(-300, 0),
            Form.Field(Terms.Labels.NICK, out var input).At(200, 0));

        // The second Fill must replace the text and not add to it: "second", not "firstsecond".
        client.Press("Row 25").Fill("Nickname", "first").Fill("Nickname", "second");

        Assert.Equal((25, "second"), (pressed, input.Value));
    }
}
