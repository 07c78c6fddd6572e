/*
 * Shows the winnings of a spin on the reels and lets the player choose lines by their marks.
 * AnimateAll clears the previous show, lights all winners together and, if asked, builds a list of
 * steps that an interval timer plays one by one. The animator reaches the reels and the payline
 * drawings through the shared view container, where the lines view registers itself in Init. Line
 * marks read the console status to light up, and a press changes the number of lines there and
 * previews them.
 */
using System.Globalization;
using Drovan.Rules.Slots;
using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Client.Slots;

/// <summary>
/// Shows what a spin won: all winning lines and symbols at once, then, unless auto spin is on, each prize alone every two seconds,
/// round and round, until the next spin.
/// </summary>
internal sealed class SlotsPrizeAnimator(SlotsViewContainer viewContainer, SlotsLineExtractor lineExtractor)
{
    public const int SEQUENCE_MILLIS = 2000;

    private readonly List<PrizeAnimation> animations = [];
    /// <summary>
    /// The running interval, or -1 when there is none.
    /// </summary>
    private int sequenceTimer = -1;
    private int animationNextIndex;

    public bool animateSequence { get; private set; }

    public IReadOnlyList<PrizeAnimation> Animations => animations;

    /// <summary>
    /// Empty while there is no symbol frame, so the column animations then do nothing.
    /// </summary>
    private IEnumerable<SlotsSymbolColumnView> Columns => viewContainer.SlotsSymbolFrame?.columns ?? [];

    public void AnimateAll(SlotsSpinPrize spinPrize, bool animateIndividualPrize)
    {
        // Must come first: it stops the last spin's timer and empties its steps before new ones
        // are built.
        StopAllAnimations();
        var lines = spinPrize.LinesWithPrizes();
        viewContainer.linesContainerView?.ShowAniLines(lines);
        lines.ForEach(line => AnimateLineSymbols(spinPrize, line));
        if (spinPrize.ScatterPrize.PrizeMultiplier > 0)
            AninateScatters();
        AnimateBonus(withSounds: true);
        AnimateVenueBonus();
        animateSequence = animateIndividualPrize;
        if (!animateSequence)
            return;
        // The steps have to exist before the timer starts, as each tick reads the list.
        CreateAnimationSequence(spinPrize);
        StartAnimationSequence(spinPrize);
    }

    public void StopAllAnimations()
    {
        foreach (var column in Columns)
        {
            foreach (var cell in column.symbols)
                cell.UnShadowSymbol();
        }

        MyTimer.clearInterval(sequenceTimer);
        sequenceTimer = -1;
        animations.Clear();
        // Turned off as well as the timer, so that a direct call to AnimateNextSequence also does
        // nothing.
        animateSequence = false;
    }

    public void AnimateLineSymbols(SlotsSpinPrize spinPrize, int lineNumber)
    {
        if (spinPrize.LinePrize(lineNumber) is not { } prize)
            return;
        var rows = lineExtractor.GetLineCellIndex(lineNumber);
        var reel = 0;
        // Animates the first columns only, as many as the symbol repeats. With 3 repetitions those
        // are columns 0, 1 and 2, at the rows in rows[0] to rows[2]. The limit of Paylines.Reels
        // bounds the index into rows.
        foreach (var column in Columns.Take(Math.Min(prize.Repetitions, Paylines.Reels)))
            column.AninateSymbolOnPosition(rows[reel++]);
    }

    public void CreateAnimationSequence(SlotsSpinPrize spinPrize)
    {
        animations.Clear();
        foreach (var line in spinPrize.LinesWithPrizes())
            animations.Add(PrizeAnimation.NewLine(line, spinPrize.LinePrize(line)!.TotalPrize));
        if (spinPrize.ScatterPrize.PrizeMultiplier > 0)
            animations.Add(PrizeAnimation.NewScatter());
        // Added without a condition, so a freshly built list has at least this step.
        animations.Add(PrizeAnimation.NewBonus());
        if (spinPrize.HasJackpot)
            animations.Add(PrizeAnimation.NewJackpot());
    }

    public void StartAnimationSequence(SlotsSpinPrize spinPrize)
    {
        animationNextIndex = 0;
        MyTimer.clearInterval(sequenceTimer);
        // The first single prize comes one interval after the start, which leaves the view of all
        // winners on screen for two seconds.
        sequenceTimer = MyTimer.setInterval(() => AnimateNextSequence(spinPrize), SEQUENCE_MILLIS, persistent: false);
    }

    public void AnimateNextSequence(SlotsSpinPrize spinPrize)
    {
        // Shows one step per call. The loop is there to pass over a scatter step without a prize,
        // and its bound keeps it from circling forever.
        for (var tries = 0; tries <= animations.Count; tries++)
        {
            // Skipping the last step leaves the index at the end of the list: with 3 steps, 2
            // becomes 3 and wraps to 0 here.
            if (animationNextIndex >= animations.Count)
                animationNextIndex = 0;
            if (!animateSequence || animations.Count == 0)
                return;

            var item = animations[animationNextIndex];
            if (item.IsScatter() && spinPrize.ScatterPrize.PrizeMultiplier <= 0)
            {
                animationNextIndex++;
                continue;
            }

            if (item.IsLine())
            {
                viewContainer.linesContainerView?.ShowAniLine(item.lineNumber);
                // Has to follow ShowAniLine, which hides the prize marker along with the old
                // lines.
                viewContainer.linesContainerView?.ShowLinePrize(item.lineNumber, item.linePrize);
                AnimateLineSymbols(spinPrize, item.lineNumber);
            }
            else if (item.IsScatter())
            {
                AninateScatters();
            }
            else if (item.IsBonus())
            {
                AnimateBonus(withSounds: false);
            }

            // Wraps after the last step, so with 4 steps index 3 is followed by 0.
            animationNextIndex = (animationNextIndex + 1) % animations.Count;
            return;
        }
    }

    private void AninateScatters()
    {
        foreach (var column in Columns)
            column.AnimateAllScatters();
    }

    private void AnimateBonus(bool withSounds)
    {
        foreach (var column in Columns)
            column.AnimateAllBonus(withSounds);
    }

    /// <summary>
    /// Played in the show of all winners but not repeated in the sequence.
    /// </summary>
    private void AnimateVenueBonus()
    {
        foreach (var column in Columns)
            column.AnimateAllVenueBonus();
    }

    /// <summary>One step of the prize sequence.</summary>
    internal sealed record PrizeAnimation(string type, int lineNumber = 0, int linePrize = 0)
    {
        /// <summary>
        /// Only line steps carry a number and an amount; the other kinds keep 0 for both.
        /// </summary>
        public static PrizeAnimation NewLine(int lineNumber, int linePrize) => new("line", lineNumber, linePrize);

        public static PrizeAnimation NewScatter() => new("scatter");

        public static PrizeAnimation NewBonus() => new("bonus");

        public static PrizeAnimation NewJackpot() => new("jackpot");

        public bool IsLine() => type == "line";

        public bool IsScatter() => type == "scatter";

        public bool IsBonus() => type == "bonus";

        public bool IsJackpot() => type == "jackpot";
    }
}

/// <summary>The thirty payline drawings over the reels, and the marker that tells what one line paid.</summary>
internal sealed class SlotsLinesContainerView : View
{
    public const int ANIMATION_TIME = 2000;

    /// <summary>The marker's height beside the reels, for lines 1 to 30.</summary>
    public static readonly IReadOnlyList<int> PrizeLinepositions =
    [
        6, 183, -142, 170, -192, 34, -25, -83, 95, 18,
        -12, 125, -128, 216, -203, -39, 51, 154, -113, 140,
        -141, 68, -54, 171, -144, 185, -173, 110, -158, 3,
    ];

    public List<SceneObject> lines = [];
    public SceneObject rightLinePrize = null!;
    public Label rightLinePrizeLabel = null!;

    private int timer = -1;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    public void Init()
    {
        ViewContainer.linesContainerView = this;
        HideAllLines();
    }

    public void HideAllLines()
    {
        lines.ForEach(line => line.Active = false);
        rightLinePrize.Active = false;
    }

    public void ClearTimer()
    {
        MyTimer.clearTimeout(timer);
        timer = -1;
    }

    public void ResetAllLines()
    {
        HideAllLines();
        ClearTimer();
    }

    public void ShowLine(int line) => ShowLines([line]);

    public void ShowLines(IEnumerable<int> shown)
    {
        HideAllLines();
        Activate(shown);
    }

    public void ShowAniLines(IEnumerable<int> shown)
    {
        HideAllLines();
        // A timer left from an earlier call would hide the new lines before their two seconds are
        // up.
        ClearTimer();
        Activate(shown);
        timer = MyTimer.setTimeout(HideAllLines, ANIMATION_TIME, persistent: false);
    }

    public void ShowAniLine(int line) => ShowAniLines([line]);

    public void ShowAniLinesFromFirstTo(int last) => ShowAniLines(Enumerable.Range(1, Math.Max(0, last)));

    /// <summary>Not on a 4:3 screen, where the marker would cover the line marks.</summary>
    public void ShowLinePrize(int lineNumber, int prize)
    {
        if (MyInput.Is4_3())
            return;
        rightLinePrize.Y = prizeLinePosition(lineNumber);
        rightLinePrizeLabel.Text = prize.ToString(CultureInfo.InvariantCulture);
        rightLinePrize.Active = true;
    }

    public float prizeLinePosition(int lineNumber) => PrizeLinepositions[lineNumber - 1];

    private void Activate(IEnumerable<int> shown)
    {
        foreach (var line in shown.Where(line => line >= 1 && line <= lines.Count))
            lines[line - 1].Active = true;
    }
}

/// <summary>A payline's number beside the reels. Lit while the line is played; where lines are free, a press plays up to it.</summary>
internal sealed class SlotsLineMarkView : View
{
    public const string Highlighted = "-highlighted";

    public SlotsLinesContainerView? LinesContainerView;
    public Sprite sprite = null!;
    public int lineNumber = -1;

    /// <summary>The venues with fixed lines leave their marks unpressable.</summary>
    public bool pressable = true;

    [Inject] public SlotsConsoleStatus ConsoleStatus { get; set; } = null!;

    [Inject] public SlotsStateMachine StateMachine { get; set; } = null!;

    [Inject] public SlotsController SlotsController { get; set; } = null!;

    public string spriteNameBase { get; private set; } = "";

    public void Init()
    {
        if (pressable)
            SceneObject.Events().Press = pressed => PressMark(SceneObject, pressed);
        // Taken before the first Render, which changes the sprite's name. Later renders build from
        // this base, so the highlight is never inserted twice.
        spriteNameBase = sprite.SpriteName;
        Render();
    }

    /// <summary>"mark-left-7-off" lights as "mark-left-7-highlighted-off".</summary>
    public void Render() => sprite.SpriteName = ConsoleStatus.Lines >= lineNumber && spriteNameBase.Length > 3
        ? spriteNameBase.Insert(spriteNameBase.Length - 3, Highlighted)
        : spriteNameBase;

    public void PressMark(object source, bool pressed)
    {
        // The number of lines can't be changed while the reels are spinning.
        if (StateMachine.isOnState(SlotsStates.SPIN))
            return;
        ConsoleStatus.UpdateLines(lineNumber);
        LinesContainerView?.ShowAniLinesFromFirstTo(lineNumber);
        // A press while a result is on show also asks the controller to go idle.
        if (StateMachine.isOnState(SlotsStates.SHOW_SPIN_RESULT))
            SlotsController.Idle();
    }
}

internal sealed class SlotsLinesContainerMediator : Mediator<SlotsLinesContainerView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsLineMarkMediator : Mediator<SlotsLineMarkView>
{
    protected override void OnRegister()
    {
        // Init stores the base sprite name that Render needs, so it runs before the event is
        // connected.
        View.Init();
        Listen(SlotsVenueEvents.CONSOLE_SETTINGS_CHANGED, View.Render);
    }
}
