using System.Text.Json;
using Drovan.GameServer.Slots;
using Drovan.Protocol;
using Drovan.Rules.Slots;
using Drovan.Testing;

namespace Drovan.Tests.GameServer.Slots;

public sealed class MachineTests : SlotServerTest
{
    [Fact]
    public void Symbols_prizes_and_balance_agree_on_every_spin()
    {
        var ann = NewPlayer("ann", coins: 1_000_000);
        var coins = 1_000_000;
        for (var spin = 0; spin < 300; spin++)
        {
            var lines = (spin % 30) + 1;
            var points = Server.AccountOf("ann").SlotsPoints;

            var answer = Spin(ann, Bet(25, lines, "Galaxy"));

            var prizes = Objects(answer, "dp");
            var paidLines = prizes.Select(prize => prize.GetInt("line")).Where(line => line >= 0).ToList();
            Assert.Distinct(paidLines);
            Assert.All(paidLines, line => Assert.True(line < lines));
            Assert.Equal(25 * prizes.Sum(prize => Worth(prize, answer.GetTexts("r"))), answer.GetInt("bp"));
            Assert.Equal(points + (25 * lines), answer.GetLong("sc"));
            coins += answer.GetInt("bp") - (25 * lines) + SlotMachines.LevelPrize(points, 25 * lines);
            Assert.Equal(coins, Server.CoinsOf("ann"));
        }
    }

    [Theory]
    [InlineData(10, 30, "nowhere")]
    [InlineData(11, 30, "egypt")]
    [InlineData(-10, 30, "egypt")]
    [InlineData(10, 29, "egypt")]
    [InlineData(10, 0, "galaxy")]
    [InlineData(10, 31, "galaxy")]
    [InlineData(250, 30, "egypt")]
    public void A_refused_spin_costs_nothing(int betPerLine, int lines, string venue)
    {
        var ann = NewPlayer("ann", coins: 5_000);
        ann.Send("Grcns");

        ann.Ask("Boss", Bet(betPerLine, lines, venue), "BossEr");

        Assert.Equal((5_000, 1_500, 100_000), (Server.CoinsOf("ann"), Status(ann).GetInt("f"), Status(ann).GetInt("c")));
    }

    [Fact]
    public void An_anonymous_guest_is_answered_but_wins_nothing()
    {
        var guest = LogIn();

        guest.Ask("Boss", Bet(), "BossEr");
        guest.Ask("SlExmsx", Venue(), "SlExmsxEr");
        Assert.Equal(0, guest.Ask("Grcns", null, "Grcns").GetInt("a"));
        Assert.Equal("EGYPT", Status(guest, "EGYPT").GetText("v"));
    }

    [Fact]
    public void Free_coins_are_spent_first_and_the_next_chest_waits_for_its_time()
    {
        var ann = NewPlayer("ann", coins: 2_000);
        int Open() => ann.Ask("Grcns", null, "Grcns").GetInt("a");
        DateTime Date(string key) => JsonSerializer.Deserialize<DateTime>(Status(ann).GetText(key)!);
        Assert.Equal((true, 1_500), ((bool)ann.Result["canGetSlotsFreeCoins"]!, (int)ann.Result["nextSlotsFreeCoins"]!));
        Assert.Equal((1_500, 1_500), (Open(), Open()));

        Server.NextSpinLoses();
        Server.NextSpinLoses();
        Assert.Equal((1_200, 2_000), (Spin(ann).GetInt("f"), Server.CoinsOf("ann")));
        Assert.Equal((0, 200), (Spin(ann, Bet(100, venue: "mine")).GetInt("f"), Server.CoinsOf("ann")));

        Assert.Equal(0, Open());
        Assert.Equal(TimeSpan.FromHours(4), Date("nx") - Date("rf"));
        Server.Time.Advance(TimeSpan.FromHours(4));
        ann = LogIn("ann");
        Assert.Equal(1_500, Open());
    }

    [Fact]
    public void The_card_game_pays_one_of_twelve_prizes_once_and_only_in_the_venue_whose_meter_is_full()
    {
        var ann = NewPlayer("ann");
        Server.SetSlotMeter("ann", "galaxy", SlotSymbols.Bonus, 19, stake: 10);
        ann.Ask("SlExmsx", Venue("galaxy"), "SlExmsxEr");
        Server.NextSpin(outcome => outcome.CountOf(SlotSymbols.Bonus) == 2 && outcome.Multiplier == 0, lines: 1);

        var spin = Spin(ann, Bet(10, 1, "galaxy"));
        ann.Ask("SlExmsx", Venue("egypt"), "SlExmsxEr");
        var deal = ann.Ask("SlExmsx", Venue("Galaxy"), "SlExmsx");

        Assert.Equal((20, 0.2f, "BONUS_2"), (spin.GetInt("b"), spin.GetFloat("m"), Objects(spin, "dp").Single().GetText("prize")));
        Assert.Equal(12, deal.GetInts("b").Distinct().Count());
        Assert.Contains(deal.GetInt("a"), deal.GetInts("b"));
        ann.Ask("SlExmsx", Venue("galaxy"), "SlExmsxEr");
        Assert.Equal((4_990 + deal.GetInt("a"), 0), (Server.CoinsOf("ann"), Status(ann, "galaxy").GetInt("d")));
    }

    [Fact]
    public void Only_full_venue_meters_pay_and_they_outlast_a_restart()
    {
        Server.Seed("ann");
        Server.SetSlotMeter("ann", "egypt", SlotSymbols.VenueBonusLow, 10);
        Server.SetSlotMeter("ann", "egypt", SlotSymbols.VenueBonusMedium, 9);
        Server.SetSlotMeter("ann", "egypt", SlotSymbols.VenueBonusHigh, 10);
        Server.Restart();
        var ann = LogIn("ann");

        ann.Send("SlvExmsx", Venue());
        ann.Send("SlvExmsx", Venue());

        Assert.Equal(5_000 + 300 + 1_200, Server.CoinsOf("ann"));
        Assert.Equal([0, 0, 9, 540, 0, 0], "vblB vblP vbmB vbmP vbhB vbhP".Split(' ').Select(Status(ann).GetInt));
    }

    [Fact]
    public void The_jackpot_is_fed_by_everyone_and_starts_afresh_when_won()
    {
        var (ann, bob) = (NewPlayer("ann"), NewPlayer("bob", coins: 30_000));
        Server.NextSpinLoses();
        Server.NextSpinWinsJackpot();

        Assert.Equal(100_300, Spin(bob, Bet(1000)).GetFloat("j"));
        Assert.Equal(100_000, Status(ann, "mine").GetInt("c"));
        var win = Spin(ann);

        Assert.Equal((100_303, 100_000f), (win.GetInt("bp"), win.GetFloat("j")));
        Assert.Equal("JACKPOT", Objects(win, "dp")[0].GetText("prize"));
        Assert.Equal(5_000 - 300 + 100_303, Server.CoinsOf("ann"));
        Assert.Equal(398, Server.CoinsOf("bob"));
    }

    [Fact]
    public void Jackpots_and_balances_stop_at_what_the_wire_can_carry()
    {
        var ann = NewPlayer("ann", coins: int.MaxValue - 5);
        Server.Get<Jackpots>().Save(SlotVenues.Find("egypt")!, new Jackpot(16_777_214 * 100L));
        Server.NextSpinPays(atLeast: 100);

        Assert.Equal(16_777_215, (int)Spin(ann, Bet(1000)).GetFloat("j"));
        Assert.Equal(int.MaxValue, Server.CoinsOf("ann"));
    }

    /// <summary>Checks a prize against the symbols as a client would draw them, and prices it by its code alone.</summary>
    private static int Worth(WireObject prize, IReadOnlyList<string> symbols)
    {
        var code = prize.GetText("prize")!;
        var (name, count) = (code[..^2], code[^1] - '0');
        if (name is "SCATTER" or "BONUS")
        {
            Assert.Equal(count, symbols.Count(symbol => symbol == name));
            return name == "SCATTER" ? PayTable.ScatterMultiplier(count) : 0;
        }

        var onLine = Paylines.RowsOf(prize.GetInt("line") + 1).Select((row, reel) => symbols[(reel * 3) + 2 - row]);
        Assert.Equal(count, onLine.TakeWhile(symbol => symbol == name || symbol == "WILD").Count());
        return PayTable.Multiplier(SlotSymbols.NumberOf(name), count);
    }
}
