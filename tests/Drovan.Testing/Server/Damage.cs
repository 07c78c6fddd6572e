/*
 * Builds wrong messages from two lists, the command codes and the kinds of damage. The codes are
 * read by reflection from the constants of ExtensionRequestTypes, so a new constant joins them by
 * itself. A kind is turned by Of into a fresh WireObject, which the caller can send under any
 * code.
 */
using System.Reflection;
using Drovan.Protocol;
using Drovan.Rules.Server;

namespace Drovan.Testing;

/// <summary>Parameters of every kind that a message should not carry, for every code that the game knows, in either direction.</summary>
internal static class Damage
{
    /// <summary>
    /// IsLiteral keeps constants only and leaves out static readonly fields. A constant that is not
    /// a string would fail the cast, and with it the type's initialisation. Distinct drops codes
    /// that two constants share.
    /// </summary>
    public static readonly string[] Codes = [.. typeof(ExtensionRequestTypes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral).Select(field => (string)field.GetRawConstantValue()!).Distinct()];

    /// <summary>
    /// A kind added here needs its own arm in Of, which throws for a name it does not know.
    /// </summary>
    public static readonly string[] Kinds =
    [
        "missing", "text", "another's name", "another's address", "negative", "zero", "largest", "smallest", "long", "fraction",
        "not a number", "yes", "null", "object", "numbers", "names", "oversized",
    ];

    /// <summary>Every parameter name that a message of this game carries.</summary>
    private static readonly string[] Keys =
    [
        .. "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(letter => letter.ToString()),
        "username", "password", "email", "sex", "language", "country", "venue", "AC", "PU", "AS", "dp", "bp", "bpl", "sf", "store",
        "playerData", "userGifts", "error", "line", "prize", "baseWinnings", "vblB", "vblP", "vbmB", "vbmP", "vbhB", "vbhP",
    ];

    /// <summary>Every parameter name holding the same wrong value, or none at all.</summary>
    public static WireObject Of(string kind)
    {
        // Boxing keeps the type of each arm: -1 stays an int, long.MaxValue a long, 0.5 a double
        // and NaN a float.
        object? value = kind switch
        {
            "missing" or "null" => null,
            "text" => "x",
            "another's name" => "bob",
            "another's address" => "bob@example.com",
            "negative" => -1,
            "zero" => 0,
            "largest" => int.MaxValue,
            "smallest" => int.MinValue,
            "long" => long.MaxValue,
            "fraction" => 0.5,
            "not a number" => float.NaN,
            "yes" => true,
            "object" => new WireObject { ["T"] = 3, ["I"] = "x", ["c"] = -1, ["a"] = new WireObject() },
            "numbers" => new[] { -1, int.MaxValue },
            "names" => new[] { "bob", "cyd", "mal" },
            "oversized" => new string('9', 700),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        var parameters = new WireObject();
        // "missing" and "null" part here: the first returns an empty object, the second one with
        // null under every key.
        if (kind != "missing")
        {
            foreach (var key in Keys)
                parameters[key] = value;
        }
        return parameters;
    }
}
