/*
 * Holds Encripter to three promises: text survives a round trip, the encoded form stays fixed, and
 * unencoded text raises FormatException.
 */
using Drovan.Rules.Server;

namespace Drovan.Tests.Rules;

public sealed class EncripterTests
{
    private readonly Encripter encripter = new("{k}");

    /// <summary>
    /// The second text contains the key itself and characters outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("señal {k} 🎲")]
    public void Unscrambling_gives_the_text_back(string text) => Assert.Equal(text, encripter.Decode(encripter.Encode(text)));

    [Fact]
    public void The_format_of_stored_logins_does_not_change() => Assert.Equal("WlRKME9XRkhiRGRoTXpBOQ==", encripter.Encode("hi"));

    [Theory]
    [InlineData("{\"plain\":1}")]
    [InlineData("")]
    public void A_text_that_was_not_scrambled_is_refused(string text) => Assert.Throws<FormatException>(() => encripter.Decode(text));
}
