/*
 * Pins the limits of the nickname, password and e-mail checks in Credentials, each row being one
 * input with the verdict expected for it.
 */
using Drovan.Rules.Players;

namespace Drovan.Tests.Rules;

public sealed class CredentialsTests
{
    /// <summary>
    /// Lengths 3 and 15 pass while 2 and 16 fail. The trailing newline row matters because a regex
    /// ending in $ would match just before it.
    /// </summary>
    [Theory]
    [InlineData("abc", true)]
    [InlineData("a_B-3", true)]
    [InlineData("fifteen_letters", true)]
    [InlineData("sixteen__letters", false)]
    [InlineData("ab", false)]
    [InlineData("a b c", false)]
    [InlineData("niño", false)]
    [InlineData("abc\n", false)]
    [InlineData(null, false)]
    public void Nicknames(string? nick, bool valid) => Assert.Equal(valid, Credentials.IsValidNick(nick));

    /// <summary>
    /// The password is made of spaces only, so no rule about its characters can creep in unnoticed.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void Passwords_are_judged_by_length_alone(int length, bool valid) =>
        Assert.Equal(valid, Credentials.IsValidPassword(new string(' ', length)));

    [Theory]
    [InlineData("a@bc.de", true)]
    [InlineData("A.B+C@EXAMPLE.CO.UK", true)]
    [InlineData("\"a b\"@example.com", true)]
    [InlineData("@example.com", false)]
    [InlineData("a@example.com\n", false)]
    [InlineData(".a@example.com", false)]
    [InlineData("a.@example.com", false)]
    [InlineData("a..b@example.com", false)]
    [InlineData("a@b.com", false)]
    [InlineData("a@-example.com", false)]
    [InlineData("a@example.c", false)]
    [InlineData("a@example.c0", false)]
    public void Addresses(string email, bool valid) => Assert.Equal(valid, Credentials.IsValidEmail(email));
}
