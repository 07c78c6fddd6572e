/*
 * Tests the mini slot machine, from its long-run odds to single spins, the jackpot, the two bonus
 * meters and the spins owed to a player. The first test runs the rules alone, without a client;
 * the others play through a connection and compare answers with the stored balance. Where an
 * outcome must be known, Server.Random.Script sets the coming draws in the order the server uses
 * them: the jackpot draw, then the kind of prize. Scripts must therefore be set just before the
 * request they are meant for.
 */
using System.Text.Json;
using Drovan.GameServer.Core;
using Drovan.GameServer.MiniSlots;
using Drovan.GameServer.Slots;
using Drovan.Protocol;
using Drovan.Rules.MiniSlots;
using Drovan.Testing;
using Kind = Drovan.Rules.MiniSlots.PrizeTypesMiniSlots;

namespace Drovan.Tests.GameServer.MiniSlots;

public sealed class MiniSlotServerTests : ServerTest
{
    /// <summary>A jackpot draw that no bet wins.</summary>
    private const int NoJackpot = 5_000;

    [Fact]
    public void A_long_run_returns_between_ninety_and_ninety_six_percent_of_the_stakes_in_coins()
    {
        var odds = new MiniSlotOdds(new Random(7));
        var fresh = Server.Get<MiniSlotStore>().Fresh;
        var (meters, jackpot, owed) = (new MiniSlotMeters(), fresh, new Dictionary<int, int>());
        long staked = 0, returned = 0;
        for (var spin = 0; spin < 3_000_000; spin++)
        {
            // Keeps each bet for 1,000 spins before the next, so that free spins owed at a bet can
            // be used up at that bet.
            var bet = MiniSlotsPayTable.AvailableBets[spin / 1_000 % MiniSlotsPayTable.AvailableBets.Count];
            var isFree = owed.GetValueOrDefault(bet) > 0;
            // Also creates the entry for a new bet, without which the += below would throw.
            owed[bet] = owed.GetValueOrDefault(bet) - (isFree ? 1 : 0);
            // Only paid spins feed the jackpot, and they do so before the draw, so a winning stake
            // is part of what is won.
            jackpot = isFree ? jackpot : jackpot.FedWith(bet);
            var kind = odds.WinsJackpot(bet, jackpot.Coins) ? Kind.JACKPOT : odds.DrawKind();
            var play = MiniSpinPlay.Of(kind, bet, meters, jackpot, fresh);
            (meters, jackpot) = (play.Meters, play.JackpotAfter);
            owed[bet] += play.OwedSpinsWon * new MiniSlotSettings().FreeSpinsWon;
            staked += isFree ? 0 : bet;
            returned += play.Winnings;
            // The wheel is turned as soon as it can be, and only its own meter is cleared. The red
            // meter pays in products, so it adds nothing to the coins returned.
            if (meters.IsBonusFull)
            {
                returned += MiniSlotsPayTable.SectorPrize(odds.DrawSector(), meters.Multiplier);
                meters = meters with { Bonus = 0, Multiplier = 0 };
            }
        }

        // Multiplying by 100.0 first makes the division a floating-point one; two whole numbers
        // would give 0.
        Assert.InRange(100.0 * returned / staked, 90, 96);
    }

    [Fact]
    public void The_balance_follows_every_answer_with_the_wheel_and_the_cards_between_spins()
    {
        // Thousands of spins in no time at all, far more than a connection may send, for the odds' sake.
        var budget = Server.Get<IntakeSettings>();
        (budget.MessagesPerSecond, budget.SpinsPerSecond) = (int.MaxValue, int.MaxValue);
        var ann = NewPlayer("ann", coins: 10_000_000);
        var store = Server.Get<MiniSlotStore>();
        var id = Server.AccountOf("ann").Id;
        var coins = 10_000_000;
        var (wheels, draws) = (0, 0);
        for (var spin = 0; spin < 1_500; spin++)
        {
            // Plays owed spins first, at the bet they are owed for; otherwise it goes through the
            // first three bets in turn.
            var bet = store.OwedTo(id).FirstOrDefault()?.Bet ?? MiniSlotsPayTable.AvailableBets[spin % 3];
            // Must be read before the spin, which uses up an owed spin and may remove the entry.
            var isFree = store.OwedTo(id).Exists(owed => owed.Bet == bet);
            var answer = ann.Ask("BmnR", Bet(bet), "Bmnx");
            var kind = answer.GetText("r")!;
            // Works out the balance from the answer alone: the stake goes unless the spin was
            // free, then the jackpot's coins or the bet times the factor of its kind come in.
            coins += (isFree ? 0 : -bet) + (kind == Kind.JACKPOT
                ? MiniSlotsPayTable.ToCoins(answer.GetFloat("j"))
                : bet * MiniSlotsPayTable.Factors[kind]);
            if (MiniSlotsPayTable.IsFull(answer.GetInt("b")))
            {
                var wheel = ann.Ask("Exmsx", null, "Exmsr");
                coins += MiniSlotsPayTable.SectorPrize(wheel.GetInt("A"), wheel.GetFloat("B"));
                wheels++;
            }

            if (MiniSlotsPayTable.IsFull(answer.GetInt("rb")))
            {
                // The prize is a product, so the expected coins stay as they are.
                ann.Ask("Erxmsx", null, "ErxmsEr");
                draws++;
            }

            Assert.Equal(coins, Server.CoinsOf("ann"));
        }

        // Without this the run could pass although neither kind of meter had ever filled.
        Assert.True(wheels > 0 && draws > 0);
    }

    [Fact]
    public void A_spin_takes_the_stake_and_pays_at_once_what_its_kind_is_worth()
    {
        var ann = NewPlayer("ann", coins: 1_000);
        // Two draws are needed: the first must miss the jackpot before the second decides the
        // kind. SYMBOL_2 pays ten times the bet, 500 for 50.
        Server.Random.Script(NoJackpot, MiniSlotOdds.FirstDrawOf(Kind.SYMBOL_2));
        var answer = ann.Ask("BmnR", Bet(50), "Bmnx");
        Assert.Equal((Kind.SYMBOL_2, 1_000 - 50 + 500), (answer.GetText("r"), Server.CoinsOf("ann")));

        Server.Random.Script(NoJackpot, MiniSlotOdds.FirstDrawOf(Kind.FREE_SPIN_DOUBLE));
        Assert.Equal(Kind.FREE_SPIN_DOUBLE, ann.Ask("BmnR", Bet(10), "Bmnx").GetText("r"));
        Assert.Equal(1_450 - 10 + 30, Server.CoinsOf("ann"));
        // One hundredth of each stake goes to the jackpot: (50 + 10) / 100 = 0.6 above the
        // starting 100,000.
        Assert.Equal(100_000.6f, Status(ann).GetFloat("A"));
    }

    /// <summary>
    /// The rows are a bet that isn't offered, zero, a negative bet, which would add coins if it
    /// were simply subtracted, and a balance one coin short.
    /// </summary>
    [Theory]
    [InlineData(11, 1_000)]
    [InlineData(0, 1_000)]
    [InlineData(-10, 1_000)]
    [InlineData(250, 249)]
    public void A_refused_spin_costs_nothing(int bet, int coins)
    {
        var ann = NewPlayer("ann", coins: coins);
        ann.Ask("BmnR", Bet(bet), "QMsEr");
        Assert.Equal(coins, Server.CoinsOf("ann"));
    }

    [Fact]
    public void Guests_may_look_but_not_play()
    {
        var guest = LogIn();
        guest.Ask("BmnR", Bet(10), "QMsEr");
        guest.Ask("Exmsx", null, "ExmsEr");
        // The codes are easily mixed up: here Exrmsr is the refusal and ErxmsEr the answer with a
        // prize, while for the other wheel ExmsEr is the refusal.
        guest.Ask("Erxmsx", null, "Exrmsr");
        Assert.Equal(0, Status(guest).GetInt("B"));
    }

    [Fact]
    public void Owed_spins_are_free_at_their_bet_and_counted_down_before_the_answer()
    {
        var ann = NewPlayer("ann", coins: 0);
        // With no coins a paid spin is refused, so the spins that succeed below must be free.
        ann.Ask("BmnR", Bet(10), "QMsEr");

        Server.Get<MiniSlotStore>().Owe(Server.AccountOf("ann").Id, 250, 2);
        Server.Random.Script(NoJackpot, MiniSlotOdds.FirstDrawOf(Kind.FREE_SPIN));
        var won = ann.Ask("BmnR", Bet(250), "Bmnx");
        // The spin used is taken off and the three won are added before the answer is written: 2 -
        // 1 + 3 = 4.
        Assert.Equal([(250, 4)], Owed(won.GetText("sf")));

        Server.Random.Script(NoJackpot, MiniSlotOdds.FirstDrawOf(Kind.NONE));
        Assert.Equal([(250, 3)], Owed(ann.Ask("BmnR", Bet(250), "Bmnx").GetText("sf")));
        Assert.Equal(0, Server.CoinsOf("ann"));
        Assert.Equal([(250, 3)], Owed(Status(ann).GetText("F")));
    }

    [Fact]
    public void The_jackpot_pays_its_whole_amount_rounded_to_even_and_starts_again()
    {
        var ann = NewPlayer("ann", coins: 5_000);
        // The store counts hundredths of a coin. The bet of 5,000 adds 5,000 of them, which makes
        // 250,000,450 or 2,500,004.5 coins; rounding half to even gives 2,500,004, where rounding
        // up would give 2,500,005.
        Server.Get<MiniSlotStore>().Save(new Jackpot(250_000_450 - 5_000));
        // A draw of 0 wins the jackpot, so no second draw for the kind is scripted.
        Server.Random.Script(0);
        var answer = ann.Ask("BmnR", Bet(5_000), "Bmnx");

        Assert.Equal((Kind.JACKPOT, 2_500_004f), (answer.GetText("r"), answer.GetFloat("j")));
        Assert.Equal(2_500_004, Server.CoinsOf("ann"));
        Assert.Equal(100_000f, Status(ann).GetFloat("A"));
    }

    [Fact]
    public void A_full_meter_turns_the_wheel_once_and_pays_the_sector_at_its_multiplier()
    {
        var ann = NewPlayer("ann", coins: 100);
        ann.Ask("Exmsx", null, "ExmsEr");
        var store = Server.Get<MiniSlotStore>();
        var id = Server.AccountOf("ann").Id;
        // One step short of full, so the next BONUS fills the meter and adds the step for a bet of
        // 10 to the multiplier.
        store.Save(id, new MiniSlotMeters(24, 2.4f));
        Server.Random.Script(NoJackpot, MiniSlotOdds.FirstDrawOf(Kind.BONUS));
        var spin = ann.Ask("BmnR", Bet(10), "Bmnx");
        var multiplier = 2.4f + MiniSlotsPayTable.MultiplierStep(10);
        Assert.Equal((25, multiplier), (spin.GetInt("b"), spin.GetFloat("m")));

        Server.Random.Script(NoJackpot, MiniSlotOdds.FirstDrawOf(Kind.NONE));
        // A full meter waits for its wheel: another spin neither clears it nor carries it past 25.
        Assert.Equal(25, ann.Ask("BmnR", Bet(10), "Bmnx").GetInt("b"));
        Server.Random.Script(MiniSlotOdds.FirstDrawOfSector(13));
        var wheel = ann.Ask("Exmsx", null, "Exmsr");

        Assert.Equal((13, multiplier), (wheel.GetInt("A"), wheel.GetFloat("B")));
        Assert.Equal(100 - 20 + 2_800, Server.CoinsOf("ann"));
        Assert.Equal((0, 0f), (Status(ann).GetInt("B"), Status(ann).GetFloat("C")));
        // The wheel emptied the meter, so a second turn is refused.
        ann.Ask("Exmsx", null, "ExmsEr");
    }

    [Fact]
    public void The_red_meter_draws_a_product_that_is_granted_with_fifteen_other_real_ones()
    {
        var ann = NewPlayer("ann", coins: 100);
        ann.Ask("Erxmsx", null, "Exrmsr");
        Server.Get<MiniSlotStore>().Save(Server.AccountOf("ann").Id, new MiniSlotMeters(RedBonus: 25, RedMultiplier: 1.5f));

        var draw = ann.Ask("Erxmsx", null, "ErxmsEr");

        var prize = draw.GetObject("prizeProduct")!;
        var lost = draw.GetArray("lostProducts")!.Cast<WireObject>().ToList();
        var prices = Server.Get<Drovan.GameServer.Store.PriceList>();
        // Builds the id under which both the price list and the inventory know a product, so one
        // key serves all the checks below.
        string Checkout(WireObject product) =>
            new Drovan.Rules.Store.ProductIdentifier(product.GetText("family")!, product.GetText("category")!, product.GetText("name")!).CheckoutId;
        Assert.Equal(15, lost.Count);
        Assert.All(lost.Append(prize), product => Assert.NotNull(prices.Find(Checkout(product))));
        // Fifteen lost products and the prize must be 16 different ones, so the prize cannot also
        // appear among the lost.
        Assert.Equal(16, lost.Append(prize).Select(Checkout).Distinct().Count());
        Assert.Contains(Checkout(prize), Server.Get<Drovan.GameServer.Store.Inventory>().StockOf(Server.AccountOf("ann").Id).Keys);
        Assert.Equal(0, Status(ann).GetInt("D"));
        ann.Ask("Erxmsx", null, "Exrmsr");
    }

    [Fact]
    public void Opening_the_free_spin_gift_owes_spins_once()
    {
        var ann = NewPlayer("ann", coins: 100, points: 100_000);
        var gift = ann.Ask("Regft", new WireObject { ["A"] = "minislots_free_spin", ["B"] = "" }, "Regft").GetText("giftId");
        ann.Ask("Opgft", new WireObject { ["A"] = gift }, "Opgft");
        // Uses Send, as no particular reply is expected. Opening the gift again must leave 5 spins
        // owed, not 10.
        ann.Send("Opgft", new WireObject { ["A"] = gift });

        Assert.Equal([(50, 5)], Owed(Status(ann).GetText("F")));
    }

    private static WireObject Bet(int bet) => new() { ["a"] = bet, ["v"] = 3 };

    private static WireObject Status(RawClient player) => player.Ask("QMsJ", null, "QMsJ");

    /// <summary>
    /// Turns the JSON list of owed spins into pairs of bet and count, so that [(250, 4)] reads as
    /// four free spins at 250. An empty list gives no pairs.
    /// </summary>
    private static List<(int, int)> Owed(string? json) =>
        [.. JsonDocument.Parse(json!).RootElement.EnumerateArray()
            .Select(each => (each.GetProperty("betCoins").GetProperty("amount").GetInt32(), each.GetProperty("freeSpins").GetInt32()))];
}
