/*
 * Covers what the server keeps about a player between logins: bonuses, settings, gifts,
 * invitations, presence and the survival of other sessions when one misbehaves. Tests send
 * requests as a client, then read the effect from a fresh login, the client's inbox or
 * Server.CoinsOf. Time moves only by Server.Time.Advance, so the bonus tests control which day a
 * login falls on.
 */
using System.Text.Json.Nodes;
using Drovan.GameServer.Accounts;
using Drovan.Protocol;
using Drovan.Rules.Players;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

public sealed class ProfileTests : ServerTest
{
    [Fact]
    public void The_daily_bonus_is_paid_once_a_day_and_a_missed_day_ends_the_streak()
    {
        Server.Seed("ann", coins: 0);
        // Each row gives the days to advance, then the expected bonus flag, streak day and balance
        // after login. Day 1 pays 500 and day 2 pays 550, giving 1,050. Skipping a day returns the
        // streak to day 1, so the last login adds 500 for 1,550.
        var logins = new[] { (0, false, 0, 0), (1, true, 1, 500), (0, false, 1, 500), (1, true, 2, 1_050), (2, true, 1, 1_550) };
        foreach (var (daysLater, isDue, day, coins) in logins)
        {
            Server.Time.Advance(TimeSpan.FromDays(daysLater));
            var ann = LogIn("ann");

            Assert.Equal((isDue, day), ((bool)ann.Result["hasLoginBonus"]!, (int)ann.Result["loginBonus"]!));
            Assert.Equal(coins, (int)ann.Player["coin"]!["amount"]!);
        }
    }

    [Fact]
    public void A_subscriber_is_paid_once_a_month_until_the_subscription_ends()
    {
        Server.Seed("ann", coins: 0, subscription: Subscription.Premium);
        Server.Time.Advance(TimeSpan.FromDays(32));

        var ann = LogIn("ann");
        Assert.Equal((true, 2), ((bool)ann.Result["hasVipBonus"]!, (int)ann.Result["vipBonus"]!));
        // A second login in the same month finds nothing due, so the balance below reflects a
        // single payout.
        Assert.False((bool)LogIn("ann").Result["hasVipBonus"]!);
        Assert.Equal(54_000 + 3_000, Server.CoinsOf("ann"));

        Server.Time.Advance(TimeSpan.FromDays(365));
        Assert.False((bool)LogIn("ann").Player["vipStatus"]!["vipEnable"]!);
        // The balance grew by 500 over the year, the amount of a day 1 daily bonus, so the ended
        // subscription paid nothing more.
        Assert.Equal(57_500, Server.CoinsOf("ann"));
    }

    [Fact]
    public void Settings_and_ratings_are_kept_and_the_country_changes_once_whatever_the_settings_claim()
    {
        var ann = NewPlayer("ann");
        // The malformed country is refused without using up the one change, so ES still goes
        // through. The settings then claim a country value of 0, but the server writes back its
        // own 1 and PT is refused.
        ann.Send("Ccr", new() { ["A"] = "../x" });
        ann.Send("Ccr", new() { ["A"] = "ES" });
        ann.Send("Ssr", new() { ["A"] = """{"music":false,"country":0}""" });
        ann.Send("Ccr", new() { ["A"] = "PT" });
        ann.Send("RoAn");

        ann = LogIn("ann");
        Assert.Equal("""{"music":false,"country":1}""", (string?)ann.Result["settings"]);
        Assert.Equal("ES", (string?)ann.Player["location"]!["countryCode"]);
        Assert.Equal("RATED", (string?)ann.Result["userRatings"]!["googlePlayStatus"]);
    }

    [Fact]
    public void A_gift_must_be_due_and_owned_and_opens_once()
    {
        var (ann, bob) = (NewPlayer("ann", coins: 0, points: LevelCurve.MinimumPoints(7)), NewPlayer("bob"));
        // Neither gift is due to bob, and a refusal is silent. His inbox must therefore still be
        // empty after he also tries to open ann's gift.
        bob.Send("Regft", new() { ["A"] = GiftType.MINISLOTS_FREE_SPIN });
        bob.Send("Regft", new() { ["A"] = GiftType.FACEBOOK_INVITE_APP_50_FRIENDS });
        var open = new WireObject { ["A"] = ann.Ask("Regft", new() { ["A"] = GiftType.LOGIN_ON_MOBILE }, "Regft").GetText("giftId") };
        bob.Send("Opgft", open);
        Assert.Empty(bob.Inbox);

        // Opening twice and asking for the same gift again must add nothing: one message arrives
        // and 1,000 coins are paid once.
        ann.Send("Opgft", open);
        ann.Send("Opgft", open);
        ann.Send("Regft", new() { ["A"] = GiftType.LOGIN_ON_MOBILE });

        Assert.Single(ann.Inbox);
        Assert.Equal(1_000, Server.CoinsOf("ann"));
        Assert.Equal("open", (string?)LogIn("ann").Result["userGifts"]![0]!["status"]);
    }

    [Fact]
    public void Only_distinct_friends_count_towards_the_invitation_gifts()
    {
        var ann = NewPlayer("ann", coins: 0);
        // Both calls name friend0 to friend8, so the total stays at 9 instead of reaching 18, and
        // no gift is due.
        Invite(9);
        Invite(9);
        Assert.Empty(ann.Take("Regft"));

        Invite(50);
        foreach (var gift in ann.Take("Regft"))
            ann.Send("Opgft", new() { ["A"] = gift.GetText("giftId") });

        Assert.Equal(2_000, Server.CoinsOf("ann"));
        // The list of 50 includes the first nine only once, although 68 names were sent in total.
        Assert.Equal(50, ann.Ask("IFbgrq", null, "IFbgrq").GetTexts("A").Count);

        void Invite(int friends) => ann.Send("Finrq", new() { ["B"] = Enumerable.Range(0, friends).Select(n => $"friend{n}").ToArray() });
    }

    [Fact]
    public void Lists_are_always_answered_with_live_presence_and_nothing_private()
    {
        var (guest, ann) = (LogIn(), NewPlayer("ann", points: 120));
        var id = Server.AccountOf("ann").Id;
        ann.Send("Psr", new() { ["A"] = "fm" });

        // The entry joins id, points and the status ann just set. The guest connection asking is
        // not listed itself.
        Assert.Equal([$"{id}|120|fm"], guest.Ask("Por", null, "Pox").GetTexts("p"));
        Assert.Equal([id], guest.Ask("Pmr", new() { ["a"] = "NN" }, "Pmx").GetTexts("b"));
        // The percent sign is matched as a plain character. If it acted as a wildcard in the
        // search, it would find ann.
        Assert.Empty(guest.Ask("Pmr", new() { ["a"] = "%" }, "Pmx").GetTexts("b"));
        Assert.Empty(guest.Ask("Pir", new() { ["i"] = new[] { "unknown" } }, "Pix").GetTexts("l"));

        // After logout the record can still be fetched by id, but its status must change to "of"
        // and it must not reveal the email address.
        ann.Send(new LogoutRequest());
        var record = guest.Ask("Pir", new() { ["i"] = new[] { id } }, "Pix").GetTexts("l").Single();
        Assert.Equal("of", (string?)JsonNode.Parse(record)!["playerStatus"]!["status"]);
        Assert.DoesNotContain("example.com", record, StringComparison.Ordinal);
    }

    [Fact]
    public void A_hostile_message_harms_only_its_sender()
    {
        var bystander = NewPlayer("bob");
        Server.Seed("ann");
        // Each entry breaks a different expectation: raw bytes sent past the codec, a frame one
        // byte over the limit, a number where a list belongs, settings that are an array or repeat
        // a key, and login fields that cannot be decoded.
        Action<RawClient>[] attacks =
        [
            client => client.Link.Send([3, 255, 255, 255]),
            client => client.Link.Send(new byte[FrameCodec.MaxClientFrameBytes + 1]),
            client => client.Send("Pir", new() { ["i"] = 7 }),
            client => client.Send("Ssr", new() { ["A"] = "[1]" }),
            client => client.Send("Ssr", new() { ["A"] = """{"a":1,"a":2}""" }),
            client => client.Send(new LoginRequest("ann", "", "", new() { ["password"] = "%%%", ["sessiontoken"] = "%%%" })),
        ];
        foreach (var attack in attacks)
        {
            var ann = LogIn("ann");
            // An unknown code is tolerated and leaves the link open, so the closing below is due
            // to the attack.
            ann.Send("no such code");
            Assert.True(ann.Link.IsOpen);
            attack(ann);
            // Some attacks write straight to the link, so the server has to be pumped before the
            // link can be checked.
            Server.Pump();
            Assert.False(ann.Link.IsOpen);
        }

        Assert.Equal(1, bystander.Ask("Pcr", null, "Pcx").GetInt("C"));
    }
}
