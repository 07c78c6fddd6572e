using System.Text;

namespace Drovan.Rules.Server;

/// <summary>Scrambles and unscrambles texts.</summary>
public interface IEncripter
{
    string Encode(string? message);

    /// <exception cref="FormatException">The text was not made by <see cref="Encode"/>.</exception>
    string Decode(string message);
}

/// <summary>Keeps a text from being read at a glance. It is not encryption: secrecy on the wire comes from TLS.</summary>
public sealed class Encripter(string wrapperKey) : IEncripter
{
    private const int ENCODE_ITERATIONS = 3;

    public string Encode(string? message)
    {
        var text = wrapperKey + message + wrapperKey;
        for (var round = 0; round < ENCODE_ITERATIONS; round++)
            text = Encoder64.Encode(text);
        return text;
    }

    public string Decode(string message)
    {
        for (var round = 0; round < ENCODE_ITERATIONS; round++)
            message = Encoder64.Decode(message);
        return message.Length >= 2 * wrapperKey.Length
            ? message[wrapperKey.Length..^wrapperKey.Length]
            : throw new FormatException("The scrambled text is too short.");
    }
}

/// <summary>Base64 of UTF-8 text.</summary>
public static class Encoder64
{
    public static string Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string Decode(string base64EncodedData) => Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));
}
