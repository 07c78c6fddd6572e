/*
 * Builds the match settings scene in two stages. Build lays out just the bar, an empty form and
 * the play button, since the fields depend on the game's definition. When there are settings to
 * choose, CustomMatchStartCommand has CustomMatchView.Build fill the form: it drops empty fields,
 * takes a shared row count from MostOptions and places a Field card for each remaining field at
 * FieldX. FormView.Init runs after those cards are in.
 */
using Drovan.Rules.Match;

namespace Drovan.Client.Matchmaking;

/// <summary>The match settings: a card for each kind of mode, side by side, with its options under its title, and the button on.</summary>
internal static class CustomMatchLayout
{
    public const float FieldY = 24;

    private const float CardWidth = 280;
    /// <summary>
    /// Neighbouring cards stand 280 + 24 = 304 apart, so FieldX puts three cards at -304, 0 and
    /// 304, and two at -152 and 152.
    /// </summary>
    private const float CardGap = 24;
    private const float OptionHeight = 52;
    private const float OptionWidth = CardWidth - 32;

    private static readonly Dictionary<string, string> OptionTerms = new()
    {
        [MatchModes.TwoPlayers] = Terms.CustomMatch.Players_2,
        [MatchModes.ThreePlayers] = Terms.CustomMatch.Players_3,
        [MatchModes.FourPlayers] = Terms.CustomMatch.Players_4,
        [MatchModes.Couples] = Terms.CustomMatch.Couples,
        [MatchModes.Standard] = Terms.CustomMatch.Standard,
    };

    private static readonly Dictionary<string, string> FieldTerms = new()
    {
        [MatchModes.FieldA] = Terms.CustomMatch.GAME_MODE,
        [MatchModes.FieldB] = Terms.CustomMatch.GAME_MODE,
        [MatchModes.FieldC] = Terms.CustomMatch.GAME_MODE,
        [MatchModes.PlayersField] = Terms.CustomMatch.PLAYERS,
    };

    /// <summary>
    /// The view's object must keep this name: CustomMatchOption.DeactivateSimilar searches for it
    /// and switches nothing off when it is not found.
    /// </summary>
    public static ISceneNode Build() => SceneRoot.Create<CustomMatchRootView>(root =>
    [
        ViewOf<CustomMatchView>(CustomMatchOption.CustomMatchName, Screen).AsObject(out root.panelLoaderObjectBase),
    ]);

    /// <summary>The middle of the index-th of several cards.</summary>
    public static float FieldX(int index, int count) => (index - ((count - 1) / 2f)) * (CardWidth + CardGap);

    /// <summary>The most options that one of the fields offers: every card of a row is made that tall, so that they line up.</summary>
    public static int MostOptions(IEnumerable<IConfigField> fields) => fields.Select(field => field.GetOptions().Count).DefaultIfEmpty(0).Max();

    /// <summary>A field's card: its title, and one toggle an option.</summary>
    public static Box Field(IConfigField field, int rows)
    {
        var options = field.GetOptions();
        // A row takes 52 + 4 = 56, so three rows give 96 + 168 = 264. Taking the larger count
        // keeps a card tall enough for its own options even if rows is smaller.
        var height = 96 + (Math.Max(rows, options.Count) * (OptionHeight + 4));
        // Offsets run from the card's middle: at height 264, top is 132, the title sits at 96 and
        // the options at 40, -16 and -72.
        var top = height / 2;
        var title = Texts.Value(TextStyles.Caption, CardWidth - 24).Named("Title").At(0, top - 36);
        // A field name without an entry gets a null term here, not an exception.
        title.Term = FieldTerms.GetValueOrDefault(field.Name);
        return Cards.Card(CardWidth, height,
            [title, .. options.Select((option, index) => Option(option).At(0, top - 92 - (index * (OptionHeight + 4))))])
            .Named(field.Name).Having(new FormWidgetView());
    }

    private static IEnumerable<ISceneNode> Screen(CustomMatchView view)
    {
        view.homeButton = view.SceneObject.Add<HomeButtonView>();
        var submit = new FormSubmitView();
        return
        [
            Page.Bar(Terms.CustomMatch.CUSTOMIZE, Buttons.Back(view.homeButton.OnPressHome)),
            Group(CustomMatchStartCommand.FORM_NAME,
                Buttons.Primary(Terms.Buttons.PLAY, submit.Submit, 300).Named("Start").Having(submit).At(0, -318))
                .Having(view.form = new FormView()),
        ];
    }

    private static Widget Option(IConfigOption option)
    {
        var label = Texts.Value(TextStyles.Body, OptionWidth - 56, OptionHeight).Named(FormOptionView.LabelName).Left()
            .At(54 - (OptionWidth / 2), 0);
        // An option without a translated term still gets a caption, its raw name.
        if (OptionTerms.TryGetValue(option.Name, out var term))
            label.Term = term;
        else
            label.Text = option.Name;
        return Area(OptionWidth, OptionHeight,
                Art.From(Art.Ui, "radiobutton-unchecked", 40).Named(FormOptionView.IconName).At(24 - (OptionWidth / 2), 0), label)
            .Named(option.Name).Having(new FormOptionView()).Having(new SoundButtonView());
    }
}
