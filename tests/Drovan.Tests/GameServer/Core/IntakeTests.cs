/*
 * Checks the limits on what a connection or an address may send, against a server driven by hand.
 * Frames, many of them built by FrameOf, are queued on a link, Server.Pump has the server handle
 * them, and the tests then read links, inboxes, warnings, commits and stored accounts. Frames sent
 * before one pump arrive together as far as the server can tell, and allowances refill only when a
 * test moves the clock. Rates come from the IntakeSettings the server itself holds, so several
 * expectations are computed from them rather than written out.
 */
using Drovan.GameServer.Accounts;
using Drovan.GameServer.Core;
using Drovan.Protocol;
using Drovan.Rules.Chat;
using Drovan.Rules.MiniSlots;
using Drovan.Rules.Players;
using Drovan.Rules.Slots;
using Drovan.Testing;
using Codes = Drovan.Rules.Server.ExtensionRequestTypes;

namespace Drovan.Tests.GameServer;

/// <summary>
/// What one connection may ask, on the manual clock: floods of frames and of costly requests are cut, connections take turns,
/// and what is cut or malformed is logged sparingly.
/// </summary>
public sealed class IntakeTests : ServerTest
{
    /// <summary>
    /// Short enough to spread a sender's frames over the second: a minute is 600 rounds of sending
    /// and pumping.
    /// </summary>
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);

    /// <summary>The frame, and how many of them a second, as a share of what the budget allows of its bytes, messages or kind.</summary>
    public static TheoryData<string, double, string?> Senders => new()
    {
        { "large", 0.9, null },
        { "large", 2, "Cut" },
        { "ping", 0.9, null },
        { "ping", 2, "Cut" },
        { "9,000 keys", 0.5, "Dropped" },
        { "spin", 0.9, null },
        { "spin", 2, "Cut" },
        { "mini spin", 2, "Cut" },
        { "public chat", 0.9, null },
        { "public chat", 2, "Ignored" },
        { "public chat", 20, "Ignored" },
        { "match chat", 2, "Ignored" },
    };

    [Theory]
    [MemberData(nameof(Senders))]
    public void A_connection_that_keeps_sending_more_than_it_may_is_cut_or_ignored_with_one_line_and_the_others_are_served(
        string kind, double share, string? refusal)
    {
        var budget = Server.Get<IntakeSettings>();
        var bob = NewPlayer("bob");
        var sender = NewPlayer("sam", coins: 10_000_000, subscription: Subscription.Vip);
        var frame = FrameOf(kind);
        // The tightest limit decides: bytes divided by the frame's length, messages, or the kind's
        // own rate. Kinds without a rate of their own get double.MaxValue, which Min passes over.
        // A share of 0.9 thus stays under every one of these limits, and 2 breaks at least one.
        var perSecond = share * Math.Min(
            Math.Min((double)budget.BytesPerSecond / frame.Length, budget.MessagesPerSecond),
            kind switch { "spin" or "mini spin" => budget.SpinsPerSecond, "public chat" or "match chat" => budget.ChatLinesPerSecond, _ => double.MaxValue });

        var sent = 0.0;
        for (var elapsed = TimeSpan.Zero; elapsed < TimeSpan.FromMinutes(1) && sender.Link.IsOpen; elapsed += Tick)
        {
            // The fraction left over is carried to the next tick, so slow rates come out right: at
            // 2.5 frames a second each tick adds 0.25 and one frame goes every fourth tick.
            for (sent += perSecond * Tick.TotalSeconds; sent >= 1; sent--)
                sender.Link.Send(frame);
            Server.Time.Advance(Tick);
            Server.Pump();
            // Replies are of no interest here and would otherwise pile up for a minute.
            sender.Inbox.Clear();
        }

        // An ignored sender stays connected; one that is cut or dropped does not.
        Assert.Equal(refusal is null or "Ignored", sender.Link.IsOpen);
        // Compares the first word of every warning, so a second line about the same sender fails
        // too.
        Assert.Equal(refusal is null ? [] : [refusal], Server.Warnings.Select(line => line.Split(' ')[0]));
        // The most that a full burst and a minute of refilling can let through: at 2 lines a
        // second and a burst of 5 seconds, 2 * 65 = 130.
        var mostLines = budget.ChatLinesPerSecond * (budget.BurstSeconds + 60);
        Assert.InRange(bob.Take(Codes.CHAT_PUBLIC_RESPONSE).Count, 0, mostLines);
        Assert.NotNull(bob.Ask(Codes.SERVER_DATETIME_REQUEST, null, Codes.SERVER_DATETIME_RESPONSE).GetText("A"));
    }

    /// <summary>What is sent, at which rate of the budget, and what the line of the cut then says of it.</summary>
    public static TheoryData<string, double, string> CutLines => new()
    {
        { "spin", 1, "for asking more than 1 spin of a venue's machine a second" },
        { "spin", 2, "for asking more than 2 spins of a venue's machine a second" },
        { "reports from one address", 1, "for asking more than 1 request that the database keeps from its address a second" },
        { "reports from one address", 0.5, "for asking more than 0.5 requests that the database keeps from its address a second" },
        { "ping", 1, "for sending more than 65536 bytes or 1 message a second" },
        { "ping", 2, "for sending more than 65536 bytes or 2 messages a second" },
    };

    [Theory]
    [MemberData(nameof(CutLines))]
    public void The_line_of_a_cut_says_the_rate_in_words_that_go_with_its_number(string kind, double perSecond, string reason)
    {
        // The server's own settings object, changed before any connection is made.
        var budget = Server.Get<IntakeSettings>();
        if (kind == "ping")
            budget.MessagesPerSecond = (int)perSecond;
        else
            budget.SpinsPerSecond = perSecond;
        NewPlayer("bob");
        var report = FrameCodec.Encode(new ExtensionRequest(
            Codes.REPORT_PLAYER_REQUEST, new WireObject { ["I"] = Server.AccountOf("bob").Id, ["R"] = "rude" }));

        // A household's connections, each within its own pace and together beyond the address's.
        var senders = kind switch
        {
            "ping" => [Server.Connect()],
            "spin" => [NewPlayer("sam", coins: 10_000_000, subscription: Subscription.Vip).Link],
            _ => Enumerable.Range(0, 15).Select(count => NewPlayer($"sam{count}").Link).ToList(),
        };
        // The clock stands still in this loop, so allowances are spent without refilling and even
        // the lowest rate is exceeded after some rounds.
        while (Server.Warnings.Count == 0)
        {
            foreach (var sender in senders)
                sender.Send(kind == "reports from one address" ? report : FrameOf(kind));
            Server.Pump();
        }

        // All warnings are checked, since one pump may cut several of the fifteen senders.
        Assert.All(Server.Warnings, line => Assert.EndsWith(reason, line, StringComparison.Ordinal));
    }

    [Fact]
    public void Connections_take_turns_so_that_a_line_waits_behind_one_frame_of_each_other_sender()
    {
        var (ann, bob) = (NewPlayer("ann", subscription: Subscription.Vip), NewPlayer("bob", subscription: Subscription.Vip));
        var reader = NewPlayer("cat");
        // As many lines as one sender may send at once; more would be ignored and missing from the
        // expected list.
        var burst = (int)(Server.Get<IntakeSettings>().ChatLinesPerSecond * Server.Get<IntakeSettings>().BurstSeconds);

        for (var line = 1; line <= burst; line++)
            ann.Link.Send(FrameOf($"public chat {line}"));
        // Sent last yet expected second, which a single queue in order of arrival would not give.
        bob.Link.Send(FrameOf("public chat from bob"));
        Server.Pump();

        // The range starts at 2 and counts burst - 1 lines, so it ends at the line numbered burst.
        string[] expected = ["public chat 1", "public chat from bob", .. Enumerable.Range(2, burst - 1).Select(line => $"public chat {line}")];
        Assert.Equal(expected, reader.Take(Codes.CHAT_PUBLIC_RESPONSE).Select(line => line.GetText("B")));
    }

    [Fact]
    public void What_a_connection_sent_and_the_server_had_not_handled_when_it_went_is_dropped()
    {
        var ann = NewPlayer("ann", coins: 10_000, subscription: Subscription.Vip);
        var bob = NewPlayer("bob");

        ann.Link.Send(FrameOf("public chat"));
        ann.Link.Send(FrameOf("spin"));
        // There is no pump between sending and cutting, so both frames are still unhandled when
        // the link goes.
        ann.Link.Cut();
        Server.Pump();

        Assert.Empty(bob.Take(Codes.CHAT_PUBLIC_RESPONSE));
        // Unchanged coins show that the spin was not played either.
        Assert.Equal(10_000, Server.CoinsOf("ann"));
    }

    [Fact]
    public void One_address_makes_a_household_of_guest_accounts_at_once_and_then_a_few_an_hour()
    {
        var perHour = Server.Get<IntakeSettings>().GuestAccountsPerHour;
        // Opens a new connection on every call, so what runs out is the allowance of the address
        // and not of a connection.
        string Register(string address) => new RawClient(Server, address).LogIn()
            .Ask(Codes.REGISTER_GUEST, new WireObject { ["username"] = "", ["sex"] = "undefined" }, Codes.REGISTER_GUEST_RESPONSE)
            .GetText("A")!;

        Assert.All(Enumerable.Range(0, perHour), _ => Assert.Equal(RegistrationCode.REGISTRATION_OK, Register("10.0.0.5")));
        Assert.Equal(RegistrationCode.UNEXPECTED_ERROR, Register("10.0.0.5"));
        Assert.Equal(RegistrationCode.REGISTRATION_OK, Register("10.0.0.6"));

        // Just long enough for one more account: at 5 an hour, 720 seconds. The second attempt
        // after it is refused again.
        Wait(3600.0 / perHour);
        Assert.Equal(RegistrationCode.REGISTRATION_OK, Register("10.0.0.5"));
        Assert.Equal(RegistrationCode.UNEXPECTED_ERROR, Register("10.0.0.5"));
    }

    /// <summary>
    /// Both rows leave five lines written: 20 - 15 and 6 - 1.
    /// </summary>
    [Theory]
    [InlineData(20, "Left out 15 more warnings about 10.0.0.9 in the last minute")]
    [InlineData(6, "Left out 1 more warning about 10.0.0.9 in the last minute")]
    public void Bad_clients_that_come_back_from_one_address_write_a_few_lines_a_minute_and_then_their_count(int returns, string count)
    {
        for (var visit = 0; visit < returns; visit++)
            SendGarbage("10.0.0.9");
        SendGarbage("10.0.0.7");

        Assert.Equal(ClientWarnings.LinesPerMinute + 1, Server.Warnings.Count);
        Assert.Single(Server.Warnings, line => line.Contains("10.0.0.7", StringComparison.Ordinal));
        Wait(60);
        Assert.Equal(count, Server.Warnings[^1]);

        // With the minute over, the address gets its full warning again instead of only being
        // counted.
        SendGarbage("10.0.0.9");
        Assert.Contains("10.0.0.9", Server.Warnings[^1], StringComparison.Ordinal);
        Assert.StartsWith("Dropped", Server.Warnings[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Needs a new link each time, because the server closes the link on these bytes, as the last
    /// assertion checks.
    /// </summary>
    private void SendGarbage(string address)
    {
        var link = Server.Connect(address: address);
        link.Send(new byte[] { 3, 0xFF });
        Server.Pump();
        Assert.False(link.IsOpen);
    }

    [Fact]
    public void Rewrites_of_an_account_beyond_their_pace_wait_the_newest_of_each_kind_and_never_cut_the_connection()
    {
        var budget = Server.Get<IntakeSettings>();
        var sam = NewPlayer("sam");
        byte[] Rewrite(string code, string value) => FrameCodec.Encode(new ExtensionRequest(code, new WireObject { ["A"] = value }));
        // Looks the account up anew on each call, so it shows what is stored at that moment.
        string Stored() => $"{Server.AccountOf("sam").Settings} {Server.AccountOf("sam").Sex}";

        // More clicks than the pace lets through at once, in two kinds: the first ones are written as they come.
        for (var click = 0; click < 75; click++)
            sam.Link.Send(Rewrite(Codes.SAVE_SETTINGS_REQUEST, $"{{\"music\":{click}}}"));
        foreach (var sex in new[] { "man", "woman", "man" })
            sam.Link.Send(Rewrite(Codes.SELECT_SEX_REQUEST, sex));
        // Counted just before the pump, so that the setup's commits are left out.
        var commits = Server.Commits;
        Server.Pump();
        var atOnce = Server.Commits - commits;
        Assert.InRange(atOnce, 1, 60);
        Assert.Contains("\"music\":", Stored(), StringComparison.Ordinal);
        Assert.DoesNotContain("\"music\":74", Stored(), StringComparison.Ordinal);

        // Then one a pace, the newest of each kind, the older ones dropped: the account ends as the last click says.
        for (var second = 0; second < 5; second++)
        {
            // The time in which one more rewrite is allowed: at 2 a second, half a second.
            Server.Time.Advance(TimeSpan.FromSeconds(1 / budget.SpinsPerSecond));
            Server.Pump();
        }

        Assert.Equal("{\"music\":74} man", Stored());
        // Five paces passed but only two commits followed, one for each kind; the replaced
        // rewrites were never written.
        Assert.Equal(2, Server.Commits - commits - atOnce);
        Assert.True(sam.Link.IsOpen);
        Assert.Empty(Server.Warnings);

        // Faster than anyone clicks, for longer than a second, is no player: cut, with what was let in and no more.
        for (var flood = 0; flood < 200; flood++)
            sam.Link.Send(Rewrite(Codes.BAR_RATE_OPINION, $"{flood:D3} the game is slow"));
        Server.Pump();
        Assert.False(sam.Link.IsOpen);
        Assert.Equal(["Cut"], Server.Warnings.Select(line => line.Split(' ')[0]));
        Assert.EndsWith("for asking more than 20 requests that the database writes a second", Server.Warnings[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Rewrites_that_wait_may_hold_a_few_kilobytes_of_a_connection_and_more_is_cut()
    {
        var sam = NewPlayer("sam");
        byte[] Rewrite(string code, int length) => FrameCodec.Encode(new ExtensionRequest(code, new WireObject { ["A"] = new string('x', length) }));

        // Past the pace, each kind waits; a handful of kilobytes is a player's, large rewrites of every kind are not.
        for (var click = 0; click < 60; click++)
            sam.Link.Send(Rewrite(Codes.BAR_RATE_OPINION, 10));
        // The sixty before it have used up the pace, so this one and the settings below wait.
        // Together they hold little more than 1,000 characters, and the link stays open.
        sam.Link.Send(Rewrite(Codes.BAR_RATE_OPINION, 1_000));
        sam.Link.Send(FrameCodec.Encode(new ExtensionRequest(Codes.SAVE_SETTINGS_REQUEST, new WireObject { ["A"] = "{\"music\":1}" })));
        Server.Pump();
        Assert.True(sam.Link.IsOpen);

        // Four different codes, because a newer rewrite of the same kind would replace the older
        // one instead of adding to it. They bring 10,000 more characters, and the clock has not
        // moved to let any waiting one out.
        foreach (var code in new[] { Codes.AVATAR_SAVE_REQUEST, Codes.UPDATE_SORT_PHRASES_REQUEST, Codes.DEFINE_USER_NAME, Codes.UPDATE_ACTIVE_PRODUCT_REQUEST })
            sam.Link.Send(Rewrite(code, 2_500));
        Server.Pump();
        Assert.False(sam.Link.IsOpen);
        Assert.Equal(["Cut"], Server.Warnings.Select(line => line.Split(' ')[0]));
    }

    /// <summary>
    /// A kind that starts with "public chat" is itself the text of the message, which lets a test
    /// number its lines and recognise them at the reader. The last arm takes every other name, so a
    /// misspelt kind becomes the frame of 9,000 keys instead of an error.
    /// </summary>
    private static byte[] FrameOf(string kind) => kind switch
    {
        "ping" => FrameCodec.Encode(new PingRequest(1)),
        "large" => Asking(FrameCodec.MaxClientFrameValues - 1, new string('x', 56)),
        "spin" => Request(Codes.BET_ON_SUPERSLOTS_REQUEST, new SlotSpinRequest(10, 1, "galaxy")),
        "mini spin" => Request(Codes.BET_ON_MINISLOTS_REQUEST, new MiniSlotSpinRequest(MiniSlotsPayTable.AvailableBets[0])),
        "match chat" => Request(Codes.CHAT_MATCH_REQUEST, new ChatMatchRequest { messageText = "gg" }),
        _ when kind.StartsWith("public chat", StringComparison.Ordinal) => Request(Codes.CHAT_PUBLIC_REQUEST, new ChatPublicRequest { messageText = kind }),
        _ => Asking(9_000, true),
    };

    private static byte[] Request<T>(string code, T request)
        where T : class => FrameCodec.Encode(new ExtensionRequest(code, WireRecords.Write(request)));

    /// <summary>An ask for the server's time that carries so many keys of no use.</summary>
    private static byte[] Asking(int keys, object value) => FrameCodec.Encode(new ExtensionRequest(
        Codes.SERVER_DATETIME_REQUEST,
        Enumerable.Range(0, keys).Aggregate(new WireObject(), (junk, key) => junk.Put($"{key:x4}", value))));
}
