using System.Globalization;
using System.Text;
using Drovan.Engine.Rendering;

namespace Drovan.Engine.Ui;

/// <summary>Colour markup: "[RRGGBB]" begins a colour, "[-]" ends it, and "[[" is a plain bracket.</summary>
public static class TextMarkup
{
    private const int ColorTagLength = 8;

    /// <summary>Makes text, such as what a player typed, safe to put inside markup.</summary>
    public static string Escape(string text) => text.Replace("[", "[[", StringComparison.Ordinal);

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string text) => string.Concat(Read(text, markup: true).Select(letter => letter.Rune.ToString()));

    internal static IEnumerable<Letter> Read(string text, bool markup)
    {
        var colors = new Stack<Color>();
        for (var i = 0; i < text.Length;)
        {
            if (markup && text[i] == '[')
            {
                if (text.AsSpan(i).StartsWith("[-]"))
                {
                    colors.TryPop(out _);
                    i += 3;
                    continue;
                }
                if (ColorAt(text, i) is { } color)
                {
                    colors.Push(color);
                    i += ColorTagLength;
                    continue;
                }
                if (text.AsSpan(i).StartsWith("[["))
                    i++;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            yield return new Letter(rune, i, colors.Count > 0 ? colors.Peek() : null);
            i += length;
        }
    }

    private static Color? ColorAt(string text, int i) =>
        i + ColorTagLength <= text.Length && text[i + ColorTagLength - 1] == ']'
        && int.TryParse(text.AsSpan(i + 1, 6), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb)
            ? Color.Hex(rgb)
            : null;

    /// <param name="Index">Where the letter starts in the text.</param>
    internal readonly record struct Letter(Rune Rune, int Index, Color? Color);
}
