/*
 * Draws and grows the two bonus meters, and runs the roulette from the arrival of its panel to its
 * payout. BonusPrizeSpin starts a WheelRun that turns freely until the server names a sector;
 * RunUp then hands the run to Brake, which stops the wheel there, and PayWheel pays through
 * ShowPrize. GiveUpWheel is the way out when no usable answer comes. The wheel field holds the run
 * under way, and a late answer is recognised by comparing that field and the opening number with
 * the values captured at the start.
 */
using Drovan.Rules.MiniSlots;
using System.Globalization;

namespace Drovan.Client.Minislots;

/// <summary>The two meters, the flying bonus icons, the bonus roulette and the opening of the card panel.</summary>
internal sealed partial class MiniSlots
{
    /// <summary>
    /// One step is 10.24 units of bar and 4 percent of text, so 10 steps draw a bar 102 wide beside
    /// "40 %".
    /// </summary>
    public const float BarUnitsPerStep = 1024f / 100;
    public const float SectorDegrees = 360f / MiniSlotsPayTable.Sectors;

    private const int BarMillis = 50;
    private const int PercentMillis = 100;
    private const int IconMillis = 300;
    private const int IconMillisPerColumn = 150;
    private const float PanelOutY = 700;
    private const float PanelInY = -35;
    private const float PanelInSeconds = 0.7f;
    private const float PanelOutSeconds = 0.5f;
    private const int RouletteSoundMillis = 300;
    private const float RouletteSoundStart = 1.6f;
    private const int WheelTickMillis = 40;
    private const int WheelAskMillis = 2_000;
    private const int PayoutMillis = 1_000;
    private const int PrizeAfterPanelMillis = 500;
    private const float TopSpeed = 14.9f;
    /// <summary>
    /// Braking ends once the speed is no longer above this; going down from 15 by 0.25 a tick, that
    /// happens at 2.
    /// </summary>
    private const float LeastSpeed = 2.01f;
    private const float Braking = 0.25f;
    /// <summary>
    /// Degrees from the target that count as having arrived. The window reaches 2.1 to both sides,
    /// wider than the last speed of 2 a tick, so the creeping wheel cannot step over it.
    /// </summary>
    private const float Arrived = 2.1f;
    /// <summary>
    /// Degrees ahead of the target where braking begins. Slowing from 15 to 2 takes 52 ticks and
    /// turns the wheel 435.5 degrees, which leaves about 22 degrees, give or take one tick of 15,
    /// to creep at 2 a tick.
    /// </summary>
    private const float BrakeLead = 457.5f;

    /// <summary>
    /// Null while the wheel is idle. A run in here blocks a second press, and callbacks compare
    /// their own run with it to see whether they still count.
    /// </summary>
    private WheelRun? wheel;

    public void InitBonus()
    {
        DrawMeter(bonusBar, bonusPercentage, bonusMultiplier, miniSlotsLogic.bonus, miniSlotsLogic.multiplier, "x");
        DrawMeter(redBonusBar, redBonusPercentage, redBonusMultiplier, miniSlotsLogic.redBonus, miniSlotsLogic.redMultiplier, "");
    }

    public void ShowBonusPrize(int bet) =>
        GrowMeter(bonusBar, bonusPercentage, bonusMultiplier, miniSlotsLogic.bonus, miniSlotsLogic.multiplier, "x");

    public void ShowRedBonusPrize() =>
        GrowMeter(redBonusBar, redBonusPercentage, redBonusMultiplier, miniSlotsLogic.redBonus, miniSlotsLogic.redMultiplier, "");

    public void AnimateBonusIcon(List<int> line) => AnimateIcon(line, BonusSymbol, bonusIconAnimator);

    public void AnimateRedBonusIcon(List<int> line) => AnimateIcon(line, RedBonusSymbol, redBonusIconAnimator);

    public void ShowBonusPrizePanel()
    {
        if (IsSoundEnabled())
            fxManager.Play(FXMiniSlots.WIN, 1, unique: true);
        // The sector prizes depend on the multiplier, so they are written anew at each showing,
        // before the panel slides in.
        DrawBonusPrizes();
        MySprite.Activate(bonusPrize);
        MySprite.setY(bonusPrize, PanelOutY);
        MySprite.setRotation(bonusPrizeRoulette, 0);
        MySprite.TweenXY(bonusPrize, 0, PanelInY, PanelInSeconds, null, Ease.InCubic);
        EnableSpinRouletteButton();
    }

    public void DrawBonusPrizes()
    {
        for (var sector = 0; sector < labelRoulette.Length; sector++)
            labelRoulette[sector].Text = MyUtils.NumberToPoints(MiniSlotsPayTable.SectorPrize(sector, miniSlotsLogic.multiplier));
    }

    public void BonusPrizeSpin()
    {
        if (wheel is not null)
            return;
        After(RouletteSoundMillis, () => fxManager.Play(FXMiniSlots.ROULETTE, 0.7f, unique: true, time: RouletteSoundStart));
        DisableSpinRouletteButton();
        AnimateBonusPrize();
    }

    public void AnimateBonusPrize()
    {
        MySprite.setRotation(bonusPrizeRoulette, 0.01f);
        // The random part lies between -0.25 and 0.25 of a sector, so the wheel does not stop at
        // the same spot of a sector each time, yet stays within a quarter of a sector of its aim.
        var run = wheel = new WheelRun((0.5f - (float)new Random((int)DateTime.Now.Ticks).NextDouble()) * 0.5f);
        run.idTimer = Every(WheelTickMillis, () => RunUp(run));
        MyTimer.clearTimeout(bonusTimer);
        var asked = opening;
        // The wheel turns for two seconds before the server is asked, so it is at full speed when
        // an answer can arrive. From the question on, the give-up timer limits the wait.
        bonusTimer = After(WheelAskMillis, () =>
        {
            var giveUp = After(AnswerTimeoutMillis, () => GiveUpWheel(run));
            miniSlotsManager.GetBonusValue()
                .Done(result =>
                {
                    // The machine was closed or reopened, or this run was given up, since the
                    // question: the answer must not touch the present state.
                    if (asked != opening || run != wheel)
                        return;
                    MyTimer.clearTimeout(giveUp);
                    // A sector outside 0 to Sectors - 1 has no place on the wheel and no prize, so
                    // it ends like a refusal.
                    if (result.bonus is < 0 or >= MiniSlotsPayTable.Sectors)
                    {
                        GiveUpWheel(run);
                        return;
                    }

                    // The multiplier and the sector must be in place once timerEnabled turns
                    // false, because the next RunUp tick reads the sector and leaves the free run.
                    miniSlotsLogic.SetMulTiplier(result.multiplier);
                    (run.prizeIndex, run.timerEnabled) = (result.bonus, false);
                })
                .Fail(() =>
                {
                    if (asked == opening && run == wheel)
                        GiveUpWheel(run);
                });
        });
    }

    /// <summary>
    /// Empties the bonus meter in the logic and on screen; the red meter is untouched. It is passed
    /// to ShowPrize, which calls it once the prize plate has gone.
    /// </summary>
    public void ResetBonusPrize()
    {
        miniSlotsLogic.ResetBonus();
        bonusBar.Width = 2;
        bonusPercentage.Text = "0 %";
        bonusMultiplier.Text = "x0";
    }

    public void DisableSpinRouletteButton() => bonusPrizeSpinButton.Interactable = false;

    public void EnableSpinRouletteButton() => bonusPrizeSpinButton.Interactable = true;

    public void ShowBonusCardPanel()
    {
        if (IsSoundEnabled())
            fxManager.Play(FXMiniSlots.WIN, 1, unique: true);
        MySprite.Activate(particleCamera);
        MySprite.Activate(bonusCardContainer);
        bonusCardContainer.Show();
        MySprite.setY(bonusCardContainer, PanelOutY);
        MySprite.TweenXY(bonusCardContainer, 0, PanelInY, PanelInSeconds, null, Ease.InCubic);
    }

    /// <summary>The card panel lets the machine go.</summary>
    public void OnHiddenBonusCardPanel() => (onBonus, showingPrize) = (false, false);

    /// <summary>"x" and the number for the bonus meter; one decimal below 9.99, whole numbers above.</summary>
    public static string MultiplierText(float multiplier, string prefix)
    {
        // Halves go to the even neighbour: 12.5 shows as 12, and 2.46 as 2.5. The "0.#" format
        // drops a zero decimal, so 3.0 shows as 3.
        var shown = multiplier >= 9.99f
            ? MathF.Round(multiplier, MidpointRounding.ToEven)
            : MathF.Round(multiplier * 10, MidpointRounding.ToEven) / 10;
        return prefix + shown.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
    }

    public static int BarWidth(int steps) => (int)(steps * BarUnitsPerStep);

    private static void DrawMeter(Sprite bar, Label percentage, Label multiplierLabel, int steps, float multiplier, string prefix)
    {
        bar.Width = BarWidth(steps);
        percentage.Text = $"{steps * 4} %";
        multiplierLabel.Text = MultiplierText(multiplier, prefix);
    }

    /// <summary>
    /// Bar and percentage grow on separate timers from what is shown now, not from zero. Going from
    /// 10 to 11 steps, the bar takes 10 ticks of 50 ms from 102 to 112, and the text 4 ticks of 100
    /// ms from 40 to 44.
    /// </summary>
    private void GrowMeter(Sprite bar, Label percentage, Label multiplierLabel, int steps, float multiplier, string prefix)
    {
        var width = BarWidth(steps);
        var barTimer = -1;
        barTimer = Every(BarMillis, () =>
        {
            bar.Width += 1;
            if (bar.Width >= width)
                MyTimer.clearInterval(barTimer);
        });
        var percentTimer = -1;
        percentTimer = Every(PercentMillis, () =>
        {
            // The label's own text is the counter, so a text that is not a number ends the count.
            if (!int.TryParse(percentage.Text.Replace(" %", "", StringComparison.Ordinal), out var shown))
            {
                MyTimer.clearInterval(percentTimer);
                return;
            }

            percentage.Text = $"{shown + 1} %";
            if (shown + 1 >= steps * 4)
                MyTimer.clearInterval(percentTimer);
        });
        multiplierLabel.Text = MultiplierText(multiplier, prefix);
    }

    private void AnimateIcon(List<int> line, int symbol, Animator animator)
    {
        // Position 1 to 3 of the symbol within the first three entries, or 0 when it is not among
        // them. It also sets the delay: position 2 waits 300 + 2 * 150 = 600 ms.
        var column = line.Take(3).ToList().IndexOf(symbol) + 1;
        if (IsSoundEnabled())
            fxManager.Play(FXMiniSlots.BONUS, 0.4f);
        After(IconMillis + (IconMillisPerColumn * column), () => animator.SetNumber(BONUS_ICON_TRIGGER, column));
    }

    /// <summary>
    /// One tick of the free run. The speed climbs from 1 to 15 in 14 ticks and then holds until the
    /// answer clears timerEnabled.
    /// </summary>
    private void RunUp(WheelRun run)
    {
        Turn(run);
        if (run.vel < TopSpeed)
            run.vel += 1;
        if (run.timerEnabled)
            return;

        MyTimer.clearInterval(run.idTimer);
        // The aim in degrees, brought below 180 to match the range that Turn keeps: 200 becomes
        // -160.
        run.target = (run.prizeIndex + run.f) * SectorDegrees;
        if (run.target >= 180)
            run.target -= 360;
        run.idTimer = Every(WheelTickMillis, () => Brake(run));
    }

    /// <summary>
    /// One tick after the answer: hold full speed up to the brake point, slow down to 2, then creep
    /// until the target is reached.
    /// </summary>
    private void Brake(WheelRun run)
    {
        var angle = Turn(run);
        var brakePoint = run.target + BrakeLead;
        // The lead is more than a full turn, so the brake point is folded back to within 180
        // degrees of zero before it is compared with the angle.
        while (MathF.Abs(brakePoint) > 180)
            brakePoint -= 360;
        var d = MathF.Abs(brakePoint - angle);
        // The second distance covers the seam: 179 and -179 differ by 358, but lie 2 degrees
        // apart. Once braking has begun the speed is below TopSpeed, so this wait is not entered
        // again.
        if (run.vel >= TopSpeed && d > run.vel && MathF.Abs(360 - d) > run.vel)
            return;

        if (run.vel > LeastSpeed)
        {
            run.vel -= Braking;
            return;
        }

        var off = MathF.Abs(run.target - angle);
        if (off < Arrived || MathF.Abs(360 - off) < Arrived)
        {
            MyTimer.clearInterval(run.idTimer);
            fxManager.Stop(FXMiniSlots.ROULETTE);
            After(PayoutMillis, () => PayWheel(run));
        }
    }

    /// <summary>
    /// Turns the wheel towards smaller angles and wraps at the seam: from -170 at speed 15 it goes
    /// to -185, which is set as 175.
    /// </summary>
    private float Turn(WheelRun run)
    {
        var angle = bonusPrizeRoulette.Rotation - run.vel;
        if (angle <= -179.9f)
            angle += 360;
        MySprite.setRotation(bonusPrizeRoulette, angle);
        return angle;
    }

    private void PayWheel(WheelRun run)
    {
        MySprite.TweenXY(bonusPrize, 0, PanelOutY, PanelOutSeconds, null, Ease.InCubic);
        After(PrizeAfterPanelMillis, () =>
        {
            onBonus = false;
            wheel = null;
            // Priced with the multiplier that came with the sector, before the status asked for
            // below replaces it.
            ShowPrize(MiniSlotsPayTable.SectorPrize(run.prizeIndex, miniSlotsLogic.multiplier), ResetBonusPrize);
            EnableSpinRouletteButton();
            var asked = opening;
            miniSlotsManager.SyncMiniSlotsStatus().Done(status =>
            {
                if (asked != opening)
                    return;
                miniSlotsLogic.SetMulTiplier(status.Multiplier);
                miniSlotsLogic.SetRedMulTiplier(status.RedMultiplier);
            });
        });
    }

    /// <summary>A roulette run that the server refused, left unanswered or answered with no sector: the wheel stops and pays nothing.</summary>
    private void GiveUpWheel(WheelRun run)
    {
        Log.Warning("The mini slot's roulette was refused or not answered.");
        // The run keeps one timer id for both RunUp and Brake, so this stops the wheel in either
        // phase.
        MyTimer.clearInterval(run.idTimer);
        fxManager.Stop(FXMiniSlots.ROULETTE);
        wheel = null;
        MySprite.TweenXY(bonusPrize, 0, PanelOutY, PanelOutSeconds, () => MySprite.Deactivate(bonusPrize), Ease.InCubic);
        (onBonus, showingPrize) = (false, false);
        EnableSpinRouletteButton();
        EnableSpinButton();
        // Nothing is paid here; the player's record and the machine's figures are asked for again,
        // so that the screen follows the server.
        session.SyncServerSessionPlayer();
        SyncronizeMiniSlotsStatus();
    }

    /// <summary>One press of the roulette's button: where the wheel is going and how fast it turns.</summary>
    private sealed class WheelRun(float f)
    {
        /// <summary>
        /// Degrees turned per tick of 40 ms.
        /// </summary>
        public float vel = 1;
        /// <summary>
        /// True while the answer is awaited; prizeIndex means nothing until this is false.
        /// </summary>
        public bool timerEnabled = true;
        public int prizeIndex;
        public float f = f;
        /// <summary>
        /// Set by RunUp when it hands over to Brake.
        /// </summary>
        public float target;
        public int idTimer = -1;
    }
}
