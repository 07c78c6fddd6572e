/*
 * Checks how Player reads and changes the PlayerDto beneath it, and how seats for a match are made
 * from players. The first tests go from JSON through Serializer to a Player, by way of Read, and
 * look at defaults and subscriptions. The others build records directly, to follow a score written
 * to a shared record and to compare a bot's avatar with ann's.
 */
using Drovan.Client.Avatars;
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Testing;

namespace Drovan.Tests.Client.Players;

public sealed class PlayerRecordTests
{
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"username":null,"coin":null,"scores":null,"vipStatus":null,"playerStatus":null,"location":{},"device":{"type":"?"}}""")]
    public void Missing_keys_keep_their_defaults(string json)
    {
        var player = Read(json);

        // Explicit nulls have to act like absent keys. The unknown device type "?" and a missing
        // device both end as the Android phone type.
        Assert.Equal(("", 0, ""), (player.Username, player.Coin.Amount, player.Score.ZoneAlias));
        Assert.Equal(AndroidPhoneDevice.TYPE, player.Device.Type);
        Assert.False(player.IsOnline() || player.IsVip());
    }

    [Theory]
    [InlineData("""{"vipEnable":true}""", false, false)]
    [InlineData("""{"premiumEnable":true}""", true, false)]
    [InlineData("""{"premiumEnable":true,"iosSubscription":"ios_vip"}""", false, true)]
    public void Every_subscription_is_vip_and_the_ios_one_is_never_premium(string status, bool premium, bool ios)
    {
        // With `$$`, only doubled braces interpolate, so the single outer ones are literal JSON.
        // `status` brings its own braces.
        var player = Read($$"""{"vipStatus":{{status}}}""");

        Assert.Equal((true, premium, ios), (player.IsVip(), player.IsPremium(), player.IsIosVip()));
    }

    [Fact]
    public void Points_go_to_this_games_zone_in_the_shared_record()
    {
        // The record starts with another zone only. The first Player has to add a "drv" entry and
        // the second has to find it: 5 + 5 = 10, while "slm" stays at 7.
        var record = new PlayerDto { scores = [new() { zoneAlias = "slm", amount = 7 }] };

        new Player(record).IncreaseScore(5);
        new Player(record).IncreaseScore(5);

        Assert.Equal([("slm", 7L), ("drv", 10L)], record.scores.Select(score => (score.zoneAlias, score.amount)));
    }

    [Fact]
    public void Only_the_own_seat_is_human_online_and_offline_seats_copy_the_avatar()
    {
        using var world = new TestWorld();
        var ann = world.SignIn("ann");
        var seats = ann.Get<IGamePlayerFactory>();

        Assert.True(seats.CreateOnlinePlayer(new PlayerDto { username = "ann" }).IsHuman());
        // Differs from ann's name only in its capital, which is enough to make it someone else's
        // seat.
        Assert.True(seats.CreateOnlinePlayer(new PlayerDto { username = "Ann" }).IsOnlineUser());

        var bot = seats.CreateOfflineCpuPlayer("Bot 1");
        var (mine, its) = (((IAvatarProxy)ann.Player.Avatar).AvatarDto, ((IAvatarProxy)bot.Avatar!).AvatarDto);
        Assert.True(bot.IsCpu() && bot.Design is not null);
        // Equal in content but not the same object, so replacing a part of the bot's avatar leaves
        // ann's as it was.
        Assert.NotSame(mine, its);
        Assert.Equivalent(mine, its);
    }

    private static Player Read(string json) => new(new Serializer().Deserialize<PlayerDto>(json)!);
}
