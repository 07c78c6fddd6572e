/*
 * Checks which avatars the server stores for a player, by sending one and reading the avatar back
 * at the next login. Parts may depend on the subscription or on a purchase, and one bad part
 * causes the whole avatar to be refused.
 */
using System.Text.Json.Nodes;
using Drovan.GameServer.Accounts;
using Drovan.Protocol;

namespace Drovan.Tests.GameServer;

public sealed class AvatarSaveTests : ServerTest
{
    /// <summary>
    /// Hair 39 passes at level 0 because the test buys it first, while 59 was not bought. Offsets
    /// of 9 and -9 pass but 10 does not, and a colour channel of 256 is over the byte range.
    /// </summary>
    [Theory]
    [InlineData(0, true, """{"type":"hair","id":"6","offset":{"x":9,"y":-9}},{"type":"glasses","id":null}""")]
    [InlineData(0, true, """{"type":"hair","id":"39"}""")]
    [InlineData(0, false, """{"type":"hair","id":"59"}""")]
    [InlineData(0, false, """{"type":"hair","id":"26"}""")]
    [InlineData(1, true, """{"type":"hair","id":"26"}""")]
    [InlineData(1, false, """{"type":"glasses","id":"15"}""")]
    [InlineData(2, true, """{"type":"glasses","id":"15"}""")]
    [InlineData(2, false, """{"type":"hair","id":"999"}""")]
    [InlineData(2, false, """{"type":"wings","id":"1"}""")]
    [InlineData(2, false, """{"type":"hair","id":"6"},{"type":"hair","id":"6"}""")]
    [InlineData(2, false, """{"type":"eyes","id":"8","offset":{"x":10,"y":0}}""")]
    [InlineData(2, false, """{"type":"eyes","id":"8","color":{"r":256,"g":0,"b":0}}""")]
    [InlineData(2, false, "null")]
    public void Only_an_avatar_that_the_player_may_wear_is_stored(int subscription, bool isStored, string components)
    {
        var ann = NewPlayer("ann", subscription: (Subscription)subscription);
        ann.Send("Cr", new WireObject { ["a"] = new[] { "avatar_family|hair|39" } });
        var json = $$"""
            {"colorSkin":{"r":1,"g":2,"b":3},"colorHair":{"r":4,"g":5,"b":6},"sex":{"sex":"woman"},"components":[{{components}}]}
            """;

        ann.Send("Ar", new WireObject { ["a"] = json });

        // The skin colour 1, 2, 3 serves as a marker: it comes back only if the sent avatar
        // replaced the earlier one.
        var skin = LogIn("ann").Player["avatar"]!["colorSkin"];
        Assert.Equal(isStored, JsonNode.DeepEquals(skin, JsonNode.Parse(json)!["colorSkin"]));
    }
}
