using System.Globalization;

namespace Drovan.Client.Kernel;

/// <summary>Number formats, and small sums that many screens share.</summary>
internal static partial class MyUtils
{
    private const int DigitsInGroup = 3;

    /// <summary>1234567 gives "1.234.567", in every language.</summary>
    public static string NumberToPoints(long value) => value.ToString("N0", CultureInfo.InvariantCulture).Replace(',', '.');

    public static string NumberToPoints(double value) => NumberToPoints((long)Math.Round(value, MidpointRounding.AwayFromZero));

    /// <summary>Pads with leading zeros: (1234, 6, true) gives "001.234".</summary>
    public static string FillNumber(long number, int totalLenght, bool addPoints)
    {
        var text = number.ToString($"D{Math.Max(totalLenght, 1)}", CultureInfo.InvariantCulture);
        var firstDigit = number < 0 ? 1 : 0;
        for (var at = text.Length - DigitsInGroup; addPoints && at > firstDigit; at -= DigitsInGroup)
            text = text.Insert(at, ".");
        return text;
    }

    /// <summary>Whole seconds, halves to even; never negative.</summary>
    public static int TwoDatesSubtraction(DateTime biggerDate, DateTime smallerDate) =>
        biggerDate < smallerDate ? 0 : (int)Math.Round((biggerDate - smallerDate).TotalSeconds);

    public static int[][] CopyDoubleArray(int[][] V) => Array.ConvertAll(V, row => row.ToArray());

    public static string ListToStringJoin<T>(IEnumerable<T> list, string delimiter) => string.Join(delimiter, list);
}
