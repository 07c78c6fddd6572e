/*
 * Does arithmetic on colours held as text: Mix parses both ends with ToSkia, blends red, green and
 * blue separately and writes hex again. Any alpha in the inputs is lost in a mix.
 */
using System.Globalization;
using SkiaSharp;

namespace Drovan.Pack.Drawing;

/// <summary>Makes one "#RRGGBB" colour from another. Amounts run from 0 to 1.</summary>
internal static class Shade
{
    public static string Lighter(this string color, float amount) => color.Mix(Palette.White, amount);

    /// <summary>Towards a deep blue, since plain black makes colours muddy.</summary>
    public static string Darker(this string color, float amount) => color.Mix("#0A0820", amount);

    public static string Mix(this string color, string other, float amount)
    {
        var (from, to) = (color.ToSkia(), other.ToSkia());
        return $"#{Hex(from.Red, to.Red, amount)}{Hex(from.Green, to.Green, amount)}{Hex(from.Blue, to.Blue, amount)}";
    }

    /// <summary>
    /// Only the first seven characters are kept, so an earlier alpha is replaced: "#000000" at 0.35
    /// gives "#00000059".
    /// </summary>
    public static string Alpha(this string color, float alpha) => color[..7] + Hex(0, byte.MaxValue, alpha);

    public static SKColor ToSkia(this string color)
    {
        if (color is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var rgba))
            throw new ContentException($"\"{color}\" is not a colour of the form #RRGGBB or #RRGGBBAA.");
        // Alpha comes last in the text but first in SKColor, so the last byte is rotated to the
        // front: 2E3590FF becomes FF2E3590.
        return new SKColor(uint.RotateRight(rgba, 8));
    }

    private static string Hex(byte from, byte to, float amount) =>
        $"{(int)MathF.Round(float.Lerp(from, to, Math.Clamp(amount, 0, 1))):X2}";
}
