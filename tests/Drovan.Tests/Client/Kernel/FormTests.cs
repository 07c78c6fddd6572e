/*
 * Drives the match form through its views: an offer of fields goes in, clicks change it, and the
 * chosen configuration comes out. The constructor builds a form with two option widgets, a spare
 * one and a submit view, and starts a context that supplies the mediators. Changes are announced
 * on the form's own dispatcher, while the submitted choice arrives on the context's. Describe
 * turns a configuration into short text, so that a test can compare it in one line.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Match;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Scenes;
using Drovan.Engine.Ui;

namespace Drovan.Tests.Client.Kernel;

public sealed class FormTests : IDisposable
{
    private readonly BareGame game = new();
    private readonly FormView form;
    private readonly Context context;

    public FormTests()
    {
        form = SceneObject.Create<FormView>("Form").With(
            Widget("Modes", new FormWidgetView(), "a", "b"),
            Widget("Players", new FormWidgetView { forceRadioButton = true }, "two", "four"),
            Widget("Spare", new FormWidgetView()),
            SceneObject.Create<FormSubmitView>("Submit"));
        context = game.Start(new FormContextLoader().LoadMediators, form);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Widgets_take_the_filled_fields_and_a_second_start_is_afresh()
    {
        // There is no configuration until the form has been given an offer.
        Assert.Null(form.GetConfig());
        form.Init(Offer());
        Click("Modes/a");

        // The click has taken A out of the choice; the second start must bring it back.
        form.Init(Offer()).HideNonUsedWidgetsAndOptions();

        // Checkboxes start with all options chosen and radio buttons with the first. The empty
        // fields are skipped, so the second widget gets the players although an empty field comes
        // before them in the offer.
        Assert.Equal("modeA: A B; playersModes: Players2Mode", Describe(form.GetConfig()));
        Assert.False(form.SceneObject.Find("Spare")!.Active);
        Assert.Equal(("checkbox-checked", "radiobutton-unchecked"), (Icon("Modes/a"), Icon("Players/four")));
    }

    [Fact]
    public void Something_always_stays_chosen_and_the_choice_is_submitted_once()
    {
        var (changes, submitted) = (0, new List<string>());
        form.Dispatcher.AddListener(ModelEvents.CHANGE, () => changes++);
        context.Dispatcher.AddListener<IConfigDefinition>(ModelEvents.SUBMIT, choice => submitted.Add(Describe(choice)));
        // Starting twice would show up as doubled changes or submissions if listeners piled up.
        form.Init(Offer()).Init(Offer());
        game.Frames();

        // The first click removes A. The second cannot remove B, the last one left. The third
        // moves the radio choice from two to four, and the fourth leaves it there.
        foreach (var option in (string[])["Modes/a", "Modes/b", "Players/four", "Players/four"])
            Click(option);
        form.SceneObject.GetInChildren<FormSubmitView>()!.Submit();

        // A click that leaves the choice as it was is still announced, hence four.
        Assert.Equal(4, changes);
        Assert.Equal(["modeA: B; playersModes: Players4Mode"], submitted);
    }

    /// <summary>
    /// An earlier B replaces the default of A and B. A mode no longer offered falls back to the
    /// first option, A, and not to the full default. The players are missing from the earlier
    /// choice and keep their default.
    /// </summary>
    [Theory]
    [InlineData("B", "modeA: B")]
    [InlineData("withdrawn", "modeA: A")]
    public void An_earlier_choice_is_shown_again_as_far_as_it_is_still_offered(string mode, string shown)
    {
        form.Init(Offer()).Refresh(new ConfigDefinition().AddField(new TypeAField().AddOption(new GameMode(mode))));

        Assert.Equal($"{shown}; playersModes: Players2Mode", Describe(form.GetConfig()));
    }

    [Fact]
    public void An_option_view_without_an_option_is_an_error()
    {
        // One option is offered to a widget that has two option views, so 'b' is left without
        // data.
        var tooFew = new ConfigDefinition().AddField(new TypeAField().AddOption(new GameMode("A")));

        Assert.Equal(
            "Form Option: 'b' from widget: 'Modes' does not have data to configurate 1",
            Assert.Throws<InvalidOperationException>(() => form.Init(tooFew)).Message);
    }

    /// <summary>
    /// Builds new objects on each call, so no state can pass from one start to the next through a
    /// shared offer.
    /// </summary>
    private static IConfigDefinition Offer() => new ConfigDefinition()
        .AddField(new TypeAField().AddOption(new GameMode("A")).AddOption(new GameMode("B")))
        .AddField(new TypeBField())
        .AddField(new PlayersField().AddOption(new Players2Mode()).AddOption(new Players4Mode()))
        .AddField(new TypeCField());

    private static FormWidgetView Widget(string name, FormWidgetView view, params string[] options) => SceneObject.Create(name, view)
        .With(options.Select(option => SceneObject.Create<FormOptionView>(option).With(SceneObject.Create<Sprite>("Icon"))));

    private static string Describe(IConfigDefinition? config) => string.Join("; ", config!.GetFields()
        .Select(field => $"{field.Name}: {string.Join(' ', field.GetOptions().Select(option => option.Name))}"));

    /// <summary>
    /// Calls the click handler directly, without pointer input or frames, and fails if nothing
    /// listens.
    /// </summary>
    private void Click(string path) => form.SceneObject.Find(path)!.Require<Drovan.Engine.Input.PointerEvents>().Click!();

    private string Icon(string path) => form.SceneObject.Find($"{path}/Icon")!.Require<Sprite>().SpriteName;
}
