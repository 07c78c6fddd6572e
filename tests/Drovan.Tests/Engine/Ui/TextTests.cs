/*
 * Exercises text handling in the UI: colour markup, label fitting and keyboard editing. The scene
 * tests place objects with Show, drive them by resizing or through Host.Input, and let
 * Host.Inspect or Step run before they read the outcome.
 */
using Drovan.Engine.Input;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Tests.Engine;

public sealed class TextTests : BareHost
{
    /// <summary>
    /// A doubled bracket yields one literal bracket, and a bracket that opens no valid colour stays
    /// as typed, so [GG0000] survives because G is no hex digit.
    /// </summary>
    [Theory]
    [InlineData("[FF6600]ann[-]: hi", "ann: hi")]
    [InlineData("[[FF6600]not a colour[[-]", "[FF6600]not a colour[-]")]
    [InlineData("[GG0000] [12] [", "[GG0000] [12] [")]
    public void Markup_reads_as_written_and_escaping_undoes_it(string marked, string plain)
    {
        Assert.Equal(plain, TextMarkup.Strip(marked));
        Assert.Equal(marked, TextMarkup.Strip(TextMarkup.Escape(marked)));
    }

    [Fact]
    public void A_label_wraps_then_shrinks_then_reports_that_it_does_not_fit()
    {
        var label = Show(SceneObject.Create("label", new Label(Type) { Text = "Four pieces in a row" }).Sized(150, 60));
        Assert.Equal(2, label.LineCount);

        label.Sized(190, 30);
        Host.Inspect();
        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.PrintedSize.X, 160, 190.5);

        label.Sized(80, 30).Overflow = Overflow.Clamp;
        Host.Inspect();
        // Clamp cuts the text to the 80 wide box without a report, while Shrink below reports a
        // problem for the same box.
        Assert.Empty(Problems);
        Assert.InRange(label.PrintedSize.X, 50, 80);

        label.Overflow = Overflow.Shrink;
        Host.Inspect();
        ExpectProblem("does not fit");
    }

    [Fact]
    public void Typing_selecting_and_pasting_edit_whole_letters_within_the_limit()
    {
        var input = Input(0);
        input.MaxLength = 8;
        Click(0, 0);

        // Backspace removes the emoji whole although it is two chars, leaving "añ". Shift+Left and
        // the cut move "ñ" to the clipboard, Home and the paste give "ña", and typing goes on
        // between the two letters. The line break is dropped, and six digits fill the limit of 8.
        Host.Input.TypeText("añ😀");
        Host.Input.PressKey(Key.Backspace);
        Host.Input.PressKey(Key.Left, KeyModifiers.Shift);
        Host.Input.PressKey(Key.X, KeyModifiers.Command);
        Host.Input.PressKey(Key.Home);
        Host.Input.PressKey(Key.V, KeyModifiers.Command);
        Host.Input.TypeText("12\n3456789");
        Step();

        Assert.Equal("ñ123456a", input.Value);
    }

    [Fact]
    public void Tab_skips_a_covered_input_and_a_password_is_never_copied()
    {
        Input(100);
        Input(0);
        var password = Input(-100);
        Show(NewBox("cover", 400, 60).Hittable());
        (password.Masked, password.Value) = (true, "secret");

        // Focus starts in the top input, so one Tab must pass the covered one at 0 to reach the
        // password.
        Click(0, 100);
        Host.Input.PressKey(Key.Tab);
        Host.Input.PressKey(Key.C, KeyModifiers.Command);
        Step();

        Assert.True(password.IsFocused);
        Assert.Equal("", Host.Environment.Clipboard.Text);
    }

    private TextInput Input(float y) => Show(SceneObject.Create("input", new TextInput(Type)).Sized(300, 50).At(0, y));
}
