/*
 * Checks the translated texts at two levels: the raw term tables of the three sources, and the
 * Trans accessors that read them. The table tests take English as the reference and compare it
 * with another language or look for repeated keys. The Trans tests open a BareGame first, and the
 * language is changed through the static Trans.CurrentLanguage. Variables serves the comparison by
 * pulling the %name% markers out of a text.
 */
using System.Text.RegularExpressions;
using Drovan.Client.Kernel;
using Drovan.Client.Store;
using Drovan.Engine.Localization;
using Drovan.Rules.Store;

namespace Drovan.Tests.Client.Kernel;

public sealed partial class TextTests
{
    [Theory]
    [InlineData(LanguageType.SPANISH)]
    [InlineData(LanguageType.FRENCH)]
    [InlineData(LanguageType.PORTUGUESE)]
    public void Every_language_has_every_term_with_the_same_variables(string language)
    {
        foreach (var source in (TextSource[])[TextSources.General, TextSources.Game, TextSources.Slots])
        {
            var english = source.Table(LanguageType.ENGLISH);
            var other = source.Table(language);
            // Sorting both key lists makes a missing term and a surplus one fail alike. It also
            // guarantees that other[key] below finds its entry.
            Assert.Equal(english.Keys.Order(), other.Keys.Order());
            Assert.DoesNotContain(english.Concat(other), term => string.IsNullOrWhiteSpace(term.Value));
            // Sets are compared, so a translation may reorder or repeat its variables but not
            // drop, add or rename one.
            Assert.DoesNotContain(english.Keys, key => !Variables(english[key]).SetEquals(Variables(other[key])));
        }
    }

    [Fact]
    public void Texts_follow_the_language_and_a_missing_term_is_empty()
    {
        using var game = new BareGame();
        Assert.Equal("Cancel", Trans.Buttons.CANCEL);

        Trans.CurrentLanguage = "fr-CA";

        Assert.Equal("Annuler", Trans.Buttons.CANCEL);
        Assert.Equal(("Game//DROVAN_TITLE", "Labels/team-a"), (Terms.Game_.DROVAN_TITLE, Terms.Labels.team_a));
        // Get answers an unknown term with an empty text, while GetOrRaw hands the term itself
        // back. GameGet finds nothing for a button term that Trans.Buttons has just read.
        Assert.Equal(("", "No/such", ""), (Trans.Get("No/such"), Trans.GetOrRaw("No/such"), Trans.GameGet(Terms.Buttons.CANCEL)));
        Assert.Equal(("Drovan", "Velmora"), (Trans.GameTitle(new GameZone("drv")), Trans.GameTitle(new GameZone("slm"))));
    }

    [Fact]
    public void The_slot_machines_terms_read_through_their_accessors_and_no_term_lives_in_two_sources()
    {
        using var game = new BareGame();
        TextSource[] sources = [TextSources.General, TextSources.Game, TextSources.Slots];

        Assert.Equal(("BET", "Buy coins", "Pos."), (Trans.Get("Slots/bet"), Trans.Slots.BUY_CHIPS, Trans.Slots.pos));
        var keys = sources.SelectMany(source => source.Table(LanguageType.ENGLISH).Keys);
        Assert.DoesNotContain(keys.CountBy(key => key), key => key.Value > 1);
    }

    [Fact]
    public void Every_design_has_a_title()
    {
        using var game = new BareGame();
        var designs = DesignCatalogue.Primary.Concat(DesignCatalogue.Secondary).Select(Design.From);

        // A title equal to the design's own name counts as missing too.
        Assert.DoesNotContain(designs, design => Trans.TransDesign(design) is var title && (title == "" || title == design.Name));
    }

    [Fact]
    public void Variables_are_filled_in_order_and_by_exact_name()
    {
        Assert.Equal("Ann, Ann, %NAME%", Trans.Vars("%name%, %name%, %NAME%", ("name", "Ann")));
        // Pairs are applied one after another to the whole text: %a% becomes %b%, which the second
        // pair turns into x. Below, b comes first and finds nothing, so the %b% put in by a stays.
        Assert.Equal("x", Trans.Vars("%a%", ("a", "%b%"), ("b", "x")));
        Assert.Equal("%b%", Trans.Vars("%a%", new Dictionary<string, string> { ["b"] = "x", ["a"] = "%b%" }));
    }

    [Theory]
    [InlineData("Spanish", "Spanish", "es")]
    [InlineData("ES", "Spanish", "es")]
    [InlineData("pt-BR", "Portuguese", "pt")]
    [InlineData("FRENCH", "French", "fr")]
    [InlineData("portuguese", "English", "en")]
    [InlineData("f", "English", "en")]
    [InlineData(null, "English", "en")]
    public void A_language_is_read_from_its_name_code_or_tag(string? text, string name, string locale)
    {
        // Null, a single letter and the lower-case "portuguese" fall back to English, though
        // "FRENCH" is recognised.
        var normalizer = new LanguageNormalizer();

        Assert.Equal((name, locale), (normalizer.TranslateToEngineLanguage(text), normalizer.TranslateToLocale(text)));
    }

    private static HashSet<string> Variables(string text) => [.. Variable().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"%\w+%")]
    private static partial Regex Variable();
}
