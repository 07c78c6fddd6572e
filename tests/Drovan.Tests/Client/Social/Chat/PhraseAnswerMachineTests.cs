/*
 * Tests PhraseAnswerMachine with scripted draws in place of chance. The machine asks its function
 * for a number below a bound: once when built, to decide whether it talks at all in this match,
 * then for each phrase whether to answer, and then which answer to take. Draws supplies these
 * numbers in that order, and Said wraps a phrase as spoken by the person to the computer.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Social;
using Drovan.Engine.Localization;
using Drovan.Tests.Client.Kernel;

namespace Drovan.Tests.Client.Social.Chat;

public sealed class PhraseAnswerMachineTests : IDisposable
{
    private readonly BareGame game = new();
    private readonly IPlayer person = Someone("ann");
    private readonly IPlayer computer = Someone("bot");

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_phrase_is_answered_once_a_match_by_the_seat_it_was_said_to()
    {
        // Zeros pass both chances and pick the first answer.
        var machine = new PhraseAnswerMachine(Draws(0, 0, 0, 0, 0, 0));

        var answer = machine.Answer(Said("set_0_1"));
        Assert.Equal(("set_0_1", "bot", "ann"), (answer!.RawMessage, answer.Sender.Username, Assert.Single(answer.Receivers).Username));
        // Three reasons for silence: the phrase was answered already, it has no answers in the
        // table, or it is typed text and no phrase.
        Assert.Null(machine.Answer(Said("set_0_1")));
        Assert.Null(machine.Answer(Said("set_1_1")));
        Assert.Null(machine.Answer(Said("just typed")));
    }

    [Theory]
    [InlineData(new[] { 51 }, false)]
    [InlineData(new[] { 50, 51 }, false)]
    [InlineData(new[] { 50, 50, 1 }, true)]
    public void The_machine_keeps_silent_for_a_whole_match_or_for_one_phrase_by_its_draws(int[] draws, bool answers)
    {
        // A draw of 50 still talks and 51 does not. So 51 silences the match, 50 then 51 only this
        // phrase, and 50, 50, 1 picks the answer "set_0_6".
        var machine = new PhraseAnswerMachine(Draws([.. draws, 0, 0, 0]));

        // The pattern is false for null and also for any other answer, so the last case fails on a
        // wrong pick too.
        Assert.Equal(answers, machine.Answer(Said("set_0_2")) is { RawMessage: "set_0_6" });
    }

    [Fact]
    public void About_half_the_machines_stay_silent_and_the_others_answer_about_half_the_phrases()
    {
        var random = new Random(7);
        // The machines share one generator with a fixed seed, so the shares measured below are the
        // same in each run.
        var machines = Enumerable.Range(0, 2_000).Select(_ => new PhraseAnswerMachine(random.Next)).ToList();
        // With so many phrases a talking machine answers at least one almost surely, so this in
        // effect counts the machines that talk.
        var answered = machines.Count(machine => PhraseAnswerMachine.AnsweredPhrases.Any(phrase => machine.Answer(Said(phrase)) is not null));
        var talking = false;
        int Draw(int bound)
        {
            // Built to talk; then each phrase takes its chance, and the first fitting answer.
            var value = talking && bound == 100 ? random.Next(100) : 0;
            talking = true;
            return value;
        }
        var talker = new PhraseAnswerMachine(Draw);
        var replies = PhraseAnswerMachine.AnsweredPhrases.Count(phrase => talker.Answer(Said(phrase)) is not null);

        Assert.InRange(answered / 2_000.0, 0.46, 0.56);
        Assert.InRange(replies / (double)PhraseAnswerMachine.AnsweredPhrases.Count, 0.3, 0.75);
    }

    [Fact]
    public void Every_phrase_of_the_table_and_every_answer_is_a_phrase_with_a_text()
    {
        var english = TextSources.General.Table(LanguageType.ENGLISH);
        // The first draw is used up by the constructor, the second picks the answer. Picks wrap at
        // the number of answers, so a phrase with fewer than six just repeats some.
        var answers = PhraseAnswerMachine.AnsweredPhrases
            .SelectMany(phrase => Enumerable.Range(0, 6).Select(pick => new PhraseAnswerMachine(Draws(0, pick)).GetAnswer(phrase)));

        Assert.Equal(50, PhraseAnswerMachine.AnsweredPhrases.Count);
        Assert.All(PhraseAnswerMachine.AnsweredPhrases.Concat(answers), phrase => Assert.Contains(MatchChatMessage.PHRASES_PREFIX + phrase, english.Keys));
        // A phrase without answers gives an empty string here, not null.
        Assert.Equal("", new PhraseAnswerMachine(Draws(0)).GetAnswer("set_1_1"));
    }

    private MatchChatMessage Said(string phrase) => new(phrase, person, [computer]);

    /// <summary>The given draws in turn, each kept below its bound, then zeros.</summary>
    private static Func<int, int> Draws(params int[] values)
    {
        var queue = new Queue<int>(values);
        return bound => (queue.Count > 0 ? queue.Dequeue() : 0) % bound;
    }

    private static IPlayer Someone(string name) => new Player(new PlayerDto { username = name, userId = name });
}
