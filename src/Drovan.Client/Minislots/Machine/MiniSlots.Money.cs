/*
 * Shows a prize on its plate and keeps the coin and jackpot labels in step with their amounts.
 * ShowPrize slides the plate in, credits the player through IncreaseChips once it has arrived, and
 * frees the machine when it has left again. CountUp moves a label by a timer whose id is kept in
 * chipsCounter or jackpotCounter. Methods that write a label directly stop its count first, since
 * the next tick would overwrite them.
 */
namespace Drovan.Client.Minislots;

/// <summary>The prize plate, the machine's coin label and the jackpot label.</summary>
internal sealed partial class MiniSlots
{
    /// <summary>A prize of so many stakes or more is epic.</summary>
    public const int EpicStakes = 50;

    private const float PlateOutY = 600;
    private const float PlateInY = -35;
    private const float PlateInSeconds = 0.7f;
    private const float PlateOutSeconds = 0.3f;
    /// <summary>
    /// Measured from the start of the slide in, so the plate rests for about 2.3 seconds.
    /// </summary>
    private const int PlateShownMillis = 3_000;
    private const int CountMillis = 50;
    private const float CountSteps = 20;
    private const int NextSpinAfterPrizeMillis = 500;

    private static readonly Plate Ordinary = new("prize-bg", -20, [(-115.5f, 126.5f), (115.5f, 126.5f), (48.4f, 47.7f)], FXMiniSlots.WIN, 1);
    private static readonly Plate Epic = new("prize-epicwin-bg", 5, [(-115.5f, 155), (115.5f, 155), (26, 78)], FXMiniSlots.EPIC_WIN, 0.7f);

    /// <summary>
    /// Timer ids of the running counts, -1 when there is none; OnPlayerSaved relies on that to
    /// leave a counting label alone.
    /// </summary>
    private int chipsCounter = -1;
    private int jackpotCounter = -1;

    public void ShowPrize(int prize, VoidCallback? del)
    {
        MySprite.Activate(particleCamera);
        // Measured against the stake of the last spin, not the bet now selected: with a stake of
        // 100, a prize of 5,000 is epic and 4,999 is not.
        var plate = prize >= lastBet * EpicStakes ? Epic : Ordinary;
        if (IsSoundEnabled())
        {
            fxManager.Stop(plate.Sound);
            fxManager.Play(plate.Sound, plate.Volume, unique: true);
        }

        MySprite.Activate(showPrize);
        MySprite.setY(showPrize, PlateOutY);
        Lay(Ordinary);
        if (plate == Epic)
            Lay(Epic);
        ChipsPrize.MakePixelPerfect();
        MySprite.Activate(chipsParticlesContainer);

        // Closing the machine raises opening, so a plate still on its way then neither credits
        // coins nor unlocks the buttons.
        var asked = opening;
        MySprite.TweenXY(showPrize, 0, PlateInY, PlateInSeconds, () =>
        {
            if (asked == opening)
                IncreaseChips(prize);
        }, Ease.InCubic);
        showPrizeText.Text = MyUtils.NumberToPoints(prize);
        prizeCaption.Term = plate == Epic ? Terms.MiniSlots.epic_win : Terms.MiniSlots.win;
        MySprite.setY(prizeCaption, plate == Epic ? 66 : 48);
        Array.ForEach(starsWin, star => star.InitAnimation());

        After(PlateShownMillis, () => MySprite.TweenXY(showPrize, 0, PlateOutY, PlateOutSeconds, () =>
        {
            if (asked != opening)
                return;
            MySprite.Deactivate(showPrize);
            Array.ForEach(starsWin, star => star.FinishAnimation());
            MySprite.Deactivate(chipsParticlesContainer);
            EnableSpinRouletteButton();
            // Cleared before the callback and the next automatic spin, so that both find the
            // machine free. The callback runs first, which lets a bonus reset finish before a new
            // spin starts.
            showingPrize = false;
            EnableSpinButton();
            del?.Invoke();
            if (miniSlotsLogic.autonSpin)
                After(NextSpinAfterPrizeMillis, CheckAutoSpin);
        }, Ease.OutCubic));
    }

    /// <summary>The server has paid the prize already; the player here takes it once the plate is in.</summary>
    public void IncreaseChips(int prize)
    {
        session.Player.AddCoins(new Coin(prize));
        session.SavePlayer(session.Player);
        // The player's balance changes at once and only the label counts. A prize of 250 gives
        // steps of 13, so the label reaches its target in 20 ticks, about a second.
        CountUp(chipsLabel, ref chipsCounter, ShownValue(chipsLabel) + prize, MathF.Ceiling(prize / CountSteps));
    }

    /// <summary>
    /// Takes the stake without counting: a prize still being counted in is cut short, and the label
    /// jumps to the new balance.
    /// </summary>
    public void DecreaseChips(int bet)
    {
        session.Player.SubstractCoins(new Coin(bet));
        session.SavePlayer(session.Player);
        StopCounting(ref chipsCounter);
        chipsLabel.Text = MyUtils.NumberToPoints(session.Player.Coin.Amount);
    }

    public void InitChips(int chips)
    {
        StopCounting(ref chipsCounter);
        chipsLabel.Text = MyUtils.NumberToPoints(chips);
    }

    public void InitJackpot()
    {
        StopCounting(ref jackpotCounter);
        jackpotLabel.Text = MyUtils.NumberToPoints(miniSlotsLogic.GetJackpot());
    }

    public void ShowJackpot()
    {
        var (shown, target) = (ShownValue(jackpotLabel), miniSlotsLogic.GetJackpot());
        // With a target equal to or below the shown value the step is zero or less, and CountUp
        // writes the target on its first tick.
        CountUp(jackpotLabel, ref jackpotCounter, target, MathF.Ceiling((target - shown) / CountSteps));
    }

    /// <summary>Gives back a stake that the server did not take, so that the label and the lobby agree until the record returns.</summary>
    private void GiveBack(int stake)
    {
        session.Player.AddCoins(new Coin(stake));
        session.SavePlayer(session.Player);
        InitChips(session.Player.Coin.Amount);
    }

    private void Lay(Plate plate)
    {
        ChipsPrize.SpriteName = plate.Sprite;
        MySprite.setY(showPrizeText, plate.TextY);
        // Stops at the shorter of the two lists, so stars without a position stay where they are.
        for (var index = 0; index < starsWin.Length && index < plate.Stars.Length; index++)
            MySprite.setXY(starsWin[index], plate.Stars[index].X, plate.Stars[index].Y);
    }

    /// <summary>Counts a label up, one step each tick; a lower target is written on the first tick.</summary>
    private void CountUp(Label label, ref int counter, long target, float step)
    {
        StopCounting(ref counter);
        double running = ShownValue(label);
        counter = Every(CountMillis, () =>
        {
            if (running < target && step > 0)
            {
                // Capped at the target, so the rounded-up step does not overshoot; the tick after
                // that writes the target once more and ends the count.
                running = Math.Min(running + step, target);
                label.Text = MyUtils.NumberToPoints((long)running);
            }
            else
            {
                label.Text = MyUtils.NumberToPoints(target);
                StopCountingBy(label);
            }
        });
        if (label == chipsLabel)
            chipsCounter = counter;
        else
            jackpotCounter = counter;
    }

    /// <summary>
    /// A lambda cannot capture a ref parameter, so the tick finds its counter field again through
    /// the label.
    /// </summary>
    private void StopCountingBy(Label label)
    {
        if (label == chipsLabel)
            StopCounting(ref chipsCounter);
        else
            StopCounting(ref jackpotCounter);
    }

    private static void StopCounting(ref int counter)
    {
        MyTimer.clearInterval(counter);
        counter = -1;
    }

    /// <summary>
    /// Removes the dots that group the digits, so "1.250" reads as 1250; a text that is no number
    /// counts as 0.
    /// </summary>
    private static long ShownValue(Label label) => long.TryParse(label.Text.Replace(".", "", StringComparison.Ordinal), out var value) ? value : 0;

    /// <summary>
    /// One look of the prize plate: its picture, text height, star positions matched by index with
    /// starsWin, and its sound.
    /// </summary>
    private sealed record Plate(string Sprite, float TextY, (float X, float Y)[] Stars, string Sound, float Volume);
}
