/*
 * Chooses a canned reply to a quick-chat phrase, or none. The constructor draws once to decide
 * whether this instance stays silent throughout; Answer then draws for each message, has GetAnswer
 * pick from the table, and turns away repeats. The remembered phrases and the silence last as long
 * as the instance, so each match needs its own.
 */
namespace Drovan.Client.Social;

/// <summary>How the computer, sitting as a player, answers the phrases it is sent: now and then, and each phrase once a match.</summary>
internal interface IPhraseAnswerMachine
{
    IMatchChatMessage? Answer(IMatchChatMessage message);
}

internal sealed class PhraseAnswerMachine : IPhraseAnswerMachine
{
    /// <summary>
    /// Compared with a draw from 0 to 99: 51 to 99 means silence, 0 to 50 lets the reply through.
    /// As it applies to the instance and again to each message, about 26 in 100 first-time phrases
    /// get through (0.51 x 0.51).
    /// </summary>
    public const int SKIP_ANSWER_PERCENT = 50;

    /// <summary>The fitting replies to each phrase a person may send; one is drawn.</summary>
    private static readonly Dictionary<string, string[]> Answers = new()
    {
        ["set_0_1"] = ["set_0_1"],
        ["set_0_2"] = ["set_1_4", "set_0_6", "set_0_2"],
        ["set_0_3"] = ["set_1_4", "set_0_6", "set_0_3"],
        ["set_0_4"] = ["set_1_4", "set_0_6", "set_0_4"],
        ["set_0_7"] = ["set_1_4", "set_0_6", "set_0_7"],
        ["set_1_3"] = ["set_2_6", "set_2_4"],
        ["set_1_5"] = ["set_1_4", "set_0_6", "set_1_5"],
        ["set_3_1"] = ["set_2_7", "set_2_1", "set_3_1"],
        ["set_3_2"] = ["set_2_7", "set_2_1", "set_3_2"],
        ["set_3_3"] = ["set_2_3", "set_2_6"],
        ["set_3_4"] = ["set_2_3", "set_2_4"],
        ["set_3_5"] = ["set_2_3"],
        ["set_3_6"] = ["set_2_5"],
        ["set_3_7"] = ["set_2_7", "set_1_2", "set_2_4", "set_2_3", "set_2_1", "set_3_7"],
        ["set_4_1"] = ["set_2_7", "set_2_1"],
        ["set_4_2"] = ["set_2_7", "set_2_1"],
        ["set_4_3"] = ["set_2_7", "set_1_2"],
        ["set_4_4"] = ["set_2_3", "set_2_2", "set_2_6"],
        ["set_4_5"] = ["set_2_3", "set_2_6"],
        ["set_4_6"] = ["set_4_6", "set_2_6"],
        ["set_4_7"] = ["set_2_1", "set_2_7", "set_1_2"],
        ["set_5_1"] = ["set_1_2", "set_2_4", "set_2_7", "set_2_1", "set_5_1"],
        ["set_5_2"] = ["set_2_7", "set_1_2", "set_1_4", "set_1_1", "set_5_2"],
        ["set_5_6"] = ["set_1_4", "set_0_6", "set_5_6"],
        ["set_5_7"] = ["set_1_4", "set_0_6", "set_5_7"],
        ["set_6_1"] = ["set_0_6"],
        ["set_6_2"] = ["set_0_6"],
        ["set_6_3"] = ["set_0_6", "set_1_4"],
        ["set_6_4"] = ["set_0_6"],
        ["set_6_5"] = ["set_0_6"],
        ["set_6_6"] = ["set_0_6", "set_1_4"],
        ["set_6_7"] = ["set_0_6", "set_1_4"],
        ["set_7_1"] = ["set_2_3", "set_2_6"],
        ["set_7_2"] = ["set_2_3", "set_2_6", "set_7_2"],
        ["set_7_3"] = ["set_2_3", "set_2_6"],
        ["set_7_4"] = ["set_2_3", "set_2_6"],
        ["set_7_6"] = ["set_2_3", "set_2_6", "set_7_6"],
        ["set_7_7"] = ["set_2_3", "set_2_6", "set_7_7"],
        ["set_8_2"] = ["set_6_1", "set_6_2", "set_6_5"],
        ["set_8_3"] = ["set_6_1", "set_6_2", "set_6_5"],
        ["set_8_4"] = ["set_6_1", "set_6_2", "set_6_5"],
        ["set_8_5"] = ["set_6_1", "set_6_2", "set_6_5"],
        ["set_8_6"] = ["set_6_1", "set_6_2", "set_6_5"],
        ["set_8_7"] = ["set_6_1", "set_6_2", "set_6_5"],
        ["set_9_2"] = ["set_2_6", "set_1_4"],
        ["set_9_3"] = ["set_2_6", "set_1_4", "set_2_3"],
        ["set_9_4"] = ["set_2_6", "set_1_4"],
        ["set_9_5"] = ["set_2_6"],
        ["set_9_6"] = ["set_2_6", "set_1_4", "set_2_3"],
        ["set_9_7"] = ["set_2_6", "set_1_4", "set_2_3"],
    };

    /// <summary>
    /// Holds received phrases, not replies, and only those really answered; one passed over by
    /// chance can still be answered when it is sent again.
    /// </summary>
    private readonly List<string> answeredMessages = [];
    /// <summary>
    /// Supplies all the chance in this class, so a scripted function makes the results predictable.
    /// </summary>
    private readonly Func<int, int> draw;
    private readonly bool hasToSkipAllAnswers;

    public PhraseAnswerMachine()
        : this(bound => GameHost.Current.Random.Next(bound))
    {
    }

    /// <param name="draw">A whole number from 0 to just below the bound.</param>
    internal PhraseAnswerMachine(Func<int, int> draw)
    {
        this.draw = draw;
        hasToSkipAllAnswers = draw(100) > SKIP_ANSWER_PERCENT;
    }

    public static IReadOnlyCollection<string> AnsweredPhrases => Answers.Keys;

    public IMatchChatMessage? Answer(IMatchChatMessage message)
    {
        // The draw comes before the flag, so it uses up a number even in a silent instance. With
        // draws 10, 20 and 1, the constructor takes 10, this line passes on 20, and "set_0_2" gets
        // its second reply, "set_0_6".
        if (draw(100) > SKIP_ANSWER_PERCENT || hasToSkipAllAnswers)
            return null;
        var answer = GetAnswer(message.RawMessage);
        // An empty answer means the table lacks the phrase. A receiver is required because the
        // first one becomes the reply's sender.
        if (answeredMessages.Contains(message.RawMessage) || answer.Length == 0 || message.Receivers.Count == 0)
            return null;
        answeredMessages.Add(message.RawMessage);
        // The roles are swapped: the first receiver speaks, and only the original sender is
        // addressed.
        return new MatchChatMessage(answer, message.Receivers[0], [message.Sender]);
    }

    /// <summary>
    /// An unknown phrase gives an empty string without drawing.
    /// </summary>
    public string GetAnswer(string received) => Answers.TryGetValue(received, out var replies) ? replies[draw(replies.Length)] : "";
}
