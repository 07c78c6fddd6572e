using System.Buffers;

namespace Drovan.GameServer.Chat;

/// <summary>
/// Chat as the server relays and keeps it: without control characters, and without the formatting characters that turn or
/// isolate the direction of a run, with which a line could be made to read backwards or to pass for another name.
/// Letters, accents and marks of every script stay.
/// </summary>
internal static class ChatText
{
    /// <summary>The explicit embeddings, overrides and their end (U+202A to U+202E), and the isolates (U+2066 to U+2069).</summary>
    private static readonly SearchValues<char> DirectionFormatting =
        SearchValues.Create("\u202A\u202B\u202C\u202D\u202E\u2066\u2067\u2068\u2069");

    public static string Clean(string text)
    {
        if (!text.AsSpan().ContainsAny(DirectionFormatting) && !text.Any(char.IsControl))
            return text;

        return string.Concat(text.Where(letter => !char.IsControl(letter) && !DirectionFormatting.Contains(letter)));
    }
}
