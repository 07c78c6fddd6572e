/*
 * Follows slot tournaments through a running client and server: the tab and panel in the venue,
 * the finish dialog, and the widget on the lobby's cards. The tests move the server to a phase
 * with SkipToTournament, settle the next spin's outcome before it is made, and wait for the client
 * to show the change. Two of them use JoinTillJustBeforeTheEnd, so that the tournament ends while
 * auto spin is on, and check what the finish dialog holds back. Screenshots taken on the way are
 * for looking at and assert nothing about the layout.
 */
using Drovan.Client.Kernel;
using Drovan.Client.Shell;
using Drovan.Client.Slots;
using Drovan.Client.Slots.CoreNS.States;
using Drovan.Engine.Ui;
using Drovan.GameServer.Slots;
using Drovan.Rules.Slots;
using Drovan.Testing;

namespace Drovan.Tests.Client;

/// <summary>
/// Players join a tournament by spinning in a venue while it runs, so every test about standings or
/// prizes spins after the skip to RUNNING.
/// </summary>
public sealed class TournamentPanelTests : SlotsTest
{
    [Theory]
    [InlineData(1024, "fr")]
    [InlineData(1365, "en")]
    public void Two_players_spin_in_a_tournament_see_their_standing_and_the_finish_with_the_prize_paid(int width, string language)
    {
        var options = ClientOptions.NarrowFrench with { Size = (width, 768), Language = language };
        var ann = World.SignIn("ann", coins: 20_000, options: options);
        var bob = World.SignIn("bob", coins: 20_000);
        EnterVenue(OpenSlots(ann), "egypt");
        EnterVenue(OpenSlots(bob), "egypt");
        var tab = ann.WaitFor<SlotsTournamentView>();

        World.Server.SkipToTournament(TournamentRules.WAITING);
        ann.WaitFor(() => tab.content.ActiveInScene && tab.CloseView.Waiting.ActiveInScene);
        // While the tournament waits, pressing the tab must not open the panel.
        ann.Press("Tournament Tab");
        Assert.True(tab.IsClosed());

        World.Server.SkipToTournament(TournamentRules.RUNNING);
        // The outcome is set just before the spin it is meant for. Ann wins and Bob loses, which
        // fixes the order of the ranking that the later checks rely on.
        World.Server.NextSpinPays(20, 59);
        SpinByHand(ann);
        World.Server.NextSpinLoses();
        SpinByHand(bob);
        // The status reaches the client some time after the spins, so both players must be in the
        // ranking before the position is read.
        ann.WaitFor(() => tab.CloseView.Joined.ActiveInScene && tab.tournamentStatus!.ranking.Count == 2);
        Assert.EndsWith(" 1", tab.CloseView.MyPositionLabel.PlainText, StringComparison.Ordinal);
        ann.Screenshot($"slots-tournament-tab-{width}-{language}");

        ann.Press("Tournament Tab").WaitFor(() => tab.IsOpen() && tab.OpenView.Users[1].SceneObject.ActiveInScene);
        World.Wait(0.5);
        ann.Screenshot($"slots-tournament-panel-{width}-{language}");
        Assert.Equal(["ann", "bob"], tab.OpenView.Users.Take(2).Select(row => row.Username.PlainText));
        Assert.Equal("2", tab.OpenView.UsersLabel.PlainText);
        var (leader, panel) = (tab.OpenView.Users[0].SceneObject.Require<Element>().WorldBounds, ann.Find("Tournament Panel").Require<Element>().WorldBounds);
        // World coordinates grow upwards, so a bottom edge above the panel's centre puts the row
        // in the upper half, even with two rows filled.
        Assert.True(leader.Bottom > panel.Center.Y, $"the leaders stand at the top of the panel however few play: {leader} in {panel}");

        World.Server.SkipToTournament(TournamentRules.FINISHED);
        var finish = ann.WaitFor<SlotsTournamentFinishModalView>();
        World.Wait(4);
        ann.Screenshot($"slots-tournament-finish-{width}-{language}", settle: false);
        var prize = tab.tournamentStatus!.UserPrize(ann.Player.UserId)!.prize;
        Assert.Equal(MyUtils.NumberToPoints(prize), finish.PotLabel.TextValue());
        var pot = finish.PotLabel.SceneObject.Require<Label>();
        // The coin picture is found as the first sibling of the label, so adding another part
        // before it in the scene would change what is measured.
        var coin = pot.SceneObject.Parent!.Children.First(part => part != pot.SceneObject).Require<Element>().WorldBounds;
        // Measures the gap between the coin and the printed digits, not the label's box. With a
        // centre at 500, a text 80 wide and a coin ending at 450, the gap is 500 - 40 - 450 = 10.
        // A negative value would mean that they overlap.
        Assert.InRange(pot.WorldBounds.Center.X - (pot.PrintedSize.X / 2) - coin.Right, 0, 16);
        Assert.Equal(SlotsTournamentFinishModalView.CupOf(1), finish.cupSprite.SpriteName);
        Assert.Equal(SlotsTournamentView.FINISH, tab.status);
        // The coin label catches up with the balance after a delay, so it is compared once the
        // prize has had time to be counted in.
        World.Wait(2);
        Assert.Equal(World.Server.CoinsOf("ann"), CoinsShown(ann));
    }

    [Fact]
    public void Each_finished_tournament_shows_its_own_prize_in_one_window()
    {
        var ann = World.SignIn("ann", coins: 100_000);
        EnterVenue(OpenSlots(ann), "egypt");
        var tab = ann.WaitFor<SlotsTournamentView>();

        // The second tournament takes one spin where the first took two, so that its prize is the smaller.
        var shown = new List<(long Paid, string Shown)>();
        // Each round skips to RUNNING again, which after the first round means the next
        // tournament.
        foreach (var spins in new[] { 2, 1 })
        {
            World.Server.SkipToTournament(TournamentRules.RUNNING);
            for (var spin = 0; spin < spins; spin++)
            {
                World.Server.NextSpinLoses();
                SpinByHand(ann);
            }

            World.Server.SkipToTournament(TournamentRules.FINISHED);
            var finish = ann.WaitFor<SlotsTournamentFinishModalView>();
            World.Wait(4);
            // The prize and its text are taken together while the dialog is open, before the next
            // tournament replaces the status.
            shown.Add((tab.tournamentStatus!.UserPrize(ann.Player.UserId)!.prize, finish.PotLabel.TextValue()));
            // Without waiting for the dialog to go, the next round could find it still open from
            // this one.
            ann.Press("Close Tournament").WaitFor(() => !finish.SceneObject.ActiveInScene);
        }

        // The two prizes must differ, or a window that kept showing the first one would pass the
        // check below.
        Assert.True(shown[1].Paid < shown[0].Paid, $"the second prize is the smaller: {shown[1].Paid} after {shown[0].Paid}");
        Assert.All(shown, each => Assert.Equal(MyUtils.NumberToPoints(each.Paid), each.Shown));
    }

    [Fact]
    public void The_lobby_marks_each_venue_of_a_tournament_full_while_it_waits_emptying_as_it_runs_and_not_after()
    {
        var ann = World.SignIn("ann", coins: 20_000);
        OpenSlots(ann);
        var egypt = Button(ann, "egypt");
        World.Server.SkipToTournament(TournamentRules.WAITING);
        ann.WaitFor(() => egypt.TournamentWidget.ActiveInScene && egypt.tournamentStatus!.status == TournamentRules.WAITING);
        Assert.Equal(1, egypt.TournamentProgress.FillAmount);

        World.Server.SkipToTournament(TournamentRules.RUNNING);
        // The fill must have dropped by at least 0.01 for the range below. Of a run of 300
        // seconds, 6 seconds leave 294 / 300 = 0.98.
        World.Wait(6);
        ann.Screenshot("slots-lobby-tournament");
        var status = egypt.tournamentStatus!;
        Assert.InRange(egypt.TournamentProgress.FillAmount, 0.01f, 0.99f);
        Assert.Equal(status.SecondsToEndTournament() / (float)status.tournamentSeconds, egypt.TournamentProgress.FillAmount, 0.01f);

        World.Server.SkipToTournament(TournamentRules.FINISHED);
        ann.WaitFor(() => !egypt.TournamentWidget.ActiveInScene);
    }

    [Fact]
    public void A_tournament_that_ends_under_auto_spin_holds_the_spins_until_its_dialog_is_closed()
    {
        var ann = World.SignIn("ann", coins: 100_000);
        JoinTillJustBeforeTheEnd(ann);

        ann.Press(Terms.Slots.auto);
        var finish = ann.WaitFor<SlotsTournamentFinishModalView>();
        // A spin already turning may finish after the dialog opens, so the balance is taken once
        // that spin is over.
        ann.WaitFor(() => finish.status == SlotsTournamentView.OPEN && !StateOf(ann).isOnState(SlotsStates.SPIN));
        var coins = World.Server.CoinsOf("ann");
        World.Wait(6);
        Assert.False(StateOf(ann).isOnState(SlotsStates.SPIN));
        // The state alone would miss a spin that started and ended within the six seconds; its
        // stake would show in the balance.
        Assert.Equal(coins, World.Server.CoinsOf("ann"));

        ann.Press("Close Tournament");
        // Nobody presses Spin here: auto spin is still on and goes on by itself once the dialog is
        // gone.
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SPIN), timeout: 5);
    }

    [Fact]
    public void A_card_game_that_comes_due_as_a_tournament_ends_waits_for_its_dialog_to_close()
    {
        var ann = World.SignIn("ann", coins: 100_000);
        JoinTillJustBeforeTheEnd(ann);
        // Set after the joining spin, so that nothing this spin did to the meter counts. One bonus
        // symbol now fills it.
        World.Server.SetSlotMeter("ann", "egypt", SlotSymbols.Bonus, PayTable.BonusMeterSize - 1);
        World.Server.NextSpinBringsOneBonus();

        // The tournament ends while the spin that fills the bonus meter turns.
        ann.Press(Terms.Slots.auto);
        var cards = ann.Get<SlotsViewContainer>().bonusCardContainerView!;
        var finish = ann.WaitFor<SlotsTournamentFinishModalView>();
        // The state machine is already in SHOW_BONUS although the cards are not shown. The wait
        // for the dialog therefore lies within that state, not before it.
        ann.WaitFor(() => finish.status == SlotsTournamentView.OPEN && StateOf(ann).isOnState(SlotsStates.SHOW_BONUS));
        World.Wait(6);
        ann.Screenshot("slots-tournament-finish-before-cards", settle: false);
        Assert.False(cards.SceneObject.ActiveInScene, "the card game waits for the tournament's dialog");

        ann.Press("Close Tournament");
        // A card is pressed only when the container has come to rest at 0.
        ann.WaitFor(() => cards.isShown && cards.bonusContainer.Y == 0);
        Assert.False(finish.SceneObject.ActiveInScene);
        ann.Press(cards.cards[0].backCard);
        ann.WaitFor(() => StateOf(ann).isOnState(SlotsStates.SPIN), timeout: 20);
    }

    /// <summary>In the venue "egypt", enters the running tournament with a spin and comes to a second and a half before its end.</summary>
    private void JoinTillJustBeforeTheEnd(TestClient ann)
    {
        EnterVenue(OpenSlots(ann), "egypt");
        World.Server.SkipToTournament(TournamentRules.RUNNING);
        World.Server.NextSpinLoses();
        SpinByHand(ann);
        World.Wait(0.5);
        var settings = World.Server.Get<SlotSettings>();
        // The tournament's Id serves as its start in Unix milliseconds, and the waiting time comes
        // before the run. With 60 and 300 seconds the end is Id + 360,000.
        var end = World.Server.Get<Tournaments>().Current.Id + ((settings.TournamentWaitSeconds + settings.TournamentSeconds) * 1000L);
        // Moves the server's clock by what is left minus 1,500 milliseconds, enough for the caller
        // to start a spin before the end.
        World.Server.Time.Advance(TimeSpan.FromMilliseconds(end - World.Server.Time.GetUtcNow().ToUnixTimeMilliseconds() - 1_500));
        World.Wait(0.2);
    }
}
