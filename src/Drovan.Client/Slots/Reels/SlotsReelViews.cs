/*
 * Turns, stops and animates the reels in three layers: the frame steps its columns, a column steps
 * its cells, and cells report back up. The state machine's substate decides whether a column spins
 * or stops. A cell that wraps asks its column for a symbol, and the column asks the frame whether
 * its turn has come. The first result symbol a column takes marks its bottom row; that cell starts
 * the bounce and later reports the stop. StartSpin has to empty the last results before new ones
 * can be taken.
 */
using Drovan.Rules.Slots;
using Drovan.Client.Slots.CoreNS.States;

namespace Drovan.Client.Slots;

/// <summary>
/// The five reels. Motion runs on the engine's fixed step: the reels start one after the other, turn at full speed until the
/// result is known, and stop from left to right, each taking the result's symbols as its cells wrap past the bottom.
/// </summary>
internal sealed class SlotsSymbolFrameView : View
{
    public const int ANIMATION_MILLIS = 200;
    public const string StopSound = "Stop Spin";

    public List<SlotsSymbolColumnView> columns = [];

    private AudioClip? stopLineSound;

    [Inject] public SlotsViewContainer ViewContainer { get; set; } = null!;

    [Inject] public SlotsController SlotsController { get; set; } = null!;

    [Inject] public SlotsPrizeAnimator PrizeAnimator { get; set; } = null!;

    [Inject] public SlotsConsoleStatus ConsoleStatus { get; set; } = null!;

    [Inject] public IFXManager FxManager { get; set; } = null!;

    [Inject] public SlotsSoundManager SoundManager { get; set; } = null!;

    [Inject] public IPlatformInfo PlatformInfo { get; set; } = null!;

    /// <summary>
    /// The highest reel index that may take result symbols now. It starts at 0, so the leftmost
    /// reel goes first.
    /// </summary>
    public int nextColumnIndexToShowResult { get; private set; }

    public int stoppedColumns { get; private set; }

    public SlotsSpinResult? lastSpinResult { get; private set; }

    /// <summary>
    /// Expects columns to be filled already, because it gives each one its index and its link back
    /// to the frame.
    /// </summary>
    public void Init()
    {
        stopLineSound = MyResources.Load<AudioClip>(StopSound);
        ViewContainer.SlotsSymbolFrame = this;
        for (var index = 0; index < columns.Count; index++)
        {
            columns[index].symbolFrameView = this;
            columns[index].columnIndex = index;
        }

        // The fill needs the cell lists that the columns build in their own Init, and a cell's
        // Init that ran later would replace its symbol with a random one.
        MyTimer.Defer(InitialSymbolRandom);
    }

    /// <summary>A fresh machine shows each of the twelve common symbols once, and three plain ones again.</summary>
    public void InitialSymbolRandom()
    {
        var random = GameHost.Current.Random;
        // Twelve common numbers and three extra plain ones make 15 names, one for each of the
        // three visible cells on five reels. Sorting by random keys shuffles them.
        var names = Enumerable.Range(1, SlotsSymbol.CommonCount).Concat(Enumerable.Range(0, 3).Select(_ => random.Next(SlotsSymbol.PlainCount) + 1))
            .OrderBy(_ => random.Next()).Select(SlotsSymbol.Of).ToList();
        var next = 0;
        foreach (var column in columns)
        {
            // Positions 1 to 3 are the cells in sight at rest; 0 and 4 lie above and below the
            // window and keep what they have.
            foreach (var position in (int[])[1, 2, 3])
                column.symbols[position].BindSymbol(names[next++]);
        }
    }

    public void StartSpin()
    {
        nextColumnIndexToShowResult = 0;
        stoppedColumns = 0;
        SoundManager.PlaySpinLoop();
        // Each reel starts 200 ms after the one to its left: 0, 200, 400, 600 and 800 ms.
        for (var index = 0; index < columns.Count; index++)
            columns[index].StartSpin(ANIMATION_MILLIS, index * ANIMATION_MILLIS);
    }

    /// <summary>
    /// Hands the result to the columns without stopping them. They take symbols from it once the
    /// state machine is on SPIN/STOPPING_SPIN.
    /// </summary>
    public void ReceiveSpinResult(SlotsSpinResult result)
    {
        lastSpinResult = result;
        columns.ForEach(column => column.lastSpinResult = result);
    }

    public bool CanColumnShowResult(SlotsSymbolColumnView column) => columns.IndexOf(column) <= nextColumnIndexToShowResult;

    /// <summary>
    /// Passes the turn to the next reel: when reel 0 has its three visible symbols the index
    /// becomes 1, and reel 1 may begin to take its own.
    /// </summary>
    public void AddColumnWithResult(SlotsSymbolColumnView column)
    {
        if (CanColumnShowResult(column))
            nextColumnIndexToShowResult = columns.IndexOf(column) + 1;
    }

    /// <summary>On Android each reel sounds its own stop as its bounce begins; elsewhere the frame sounds it as the bounce ends.</summary>
    public void TriggerColumnStopped()
    {
        if (!PlatformInfo.IsAndroid())
            FxManager.Play(stopLineSound, 1);
        // Counts one stop for each reel, so with five reels the first four calls end here and the
        // fifth finishes the spin.
        if (++stoppedColumns != columns.Count)
            return;
        SoundManager.StopSpinLoop();
        // Binds the final symbols again before the controller hears of the stop, so that prizes
        // are shown over the true result.
        ForceRenderAllCells();
        MyTimer.Defer(SlotsController.AllColumnsStopped);
    }

    public void ForceRenderAllCells() => columns.ForEach(column => column.ForceRenderAllCells());

    public void ShowPrizeLineAnimation(SlotsSpinPrize spinPrize, SlotsSpinResult spinResult, Action? onFinish)
    {
        // During automatic spins the prizes are not animated one by one.
        PrizeAnimator.AnimateAll(spinPrize, animateIndividualPrize: !ConsoleStatus.AutoSpin);
        if (ViewContainer.prizeBannerView is { } banner)
            banner.ShowPrize(spinResult.betPrize.Amount, spinResult.betPerline, spinPrize.HasJackpot, onFinish);
        else
            onFinish?.Invoke();
    }

    protected override void OnFixedStep() => columns.ForEach(column => column.FixedUpdateMe());
}

/// <summary>One reel of five cells, 150 units apart, three of them in sight.</summary>
internal sealed class SlotsSymbolColumnView : View
{
    public const string STATE_IDLE = "STATE_IDLE";
    public const string STATE_SPINNING = "SPINNING";
    public const string START_STOP_BOUNCE_SPIN = "START_STOP_BOUNCE_SPIN";
    public const float RowHeight = 150;
    public const int Cells = 5;

    /// <summary>Top to bottom at rest.</summary>
    public static readonly float[] RestPositions = [2 * RowHeight, RowHeight, 0, -RowHeight, -2 * RowHeight];

    /// <summary>
    /// The index is the place in the scene at rest, top to bottom. The list keeps its order while
    /// cells wrap, so during a spin it no longer tells which cell is on top.
    /// </summary>
    public readonly List<SlotsSymbolCellView> symbols = [];

    /// <summary>In the order they took their results: the position is the result index.</summary>
    public readonly List<SlotsSymbolCellView> resultSymbols = [];

    public SlotsSymbolFrameView? symbolFrameView;
    public SlotsSpinResult? lastSpinResult;
    public int columnIndex = -1;

    [Inject] public SlotsStateMachine StateMachine { get; set; } = null!;

    [Inject] public SlotsSoundManager SlotsSoundManager { get; set; } = null!;

    public string animationState { get; private set; } = STATE_IDLE;

    public void Init()
    {
        symbols.Clear();
        // Looks the cells up by name from 1 to 5, because their order has to match RestPositions;
        // a cell that is not found is skipped.
        for (var number = 1; number <= Cells; number++)
        {
            if (SceneObject.Find($"Symbol Cell ({number})")?.Get<SlotsSymbolCellView>() is { } cell)
                symbols.Add(cell);
        }

        for (var index = 0; index < symbols.Count; index++)
        {
            symbols[index].SceneObject.Position = new Vector2(0, RestPositions[index]);
            symbols[index].columnView = this;
        }
    }

    public void BindSymbolFrame(SlotsSymbolFrameView frame, int index) => (symbolFrameView, columnIndex) = (frame, index);

    public void StartStoppingSpin(SlotsSpinResult result) => lastSpinResult = result;

    public void StartSpin(int animationMillis, int delayMillis)
    {
        // An empty list lets the new spin take its symbols from row 0 again, and leaving the
        // bounce state lets FixedUpdateMe move this reel once more.
        resultSymbols.Clear();
        animationState = STATE_IDLE;
        MyTimer.setTimeout(() => symbols.ForEach(cell => cell.StartSpin(animationMillis)), delayMillis, persistent: false);
        // Full turning waits for the lift to end. Reel 2 has a delay of 400 ms, so it lifts at 400
        // and turns from 601.
        MyTimer.setTimeout(() => animationState = STATE_SPINNING, delayMillis + animationMillis + 1, persistent: false);
    }

    /// <summary>
    /// While the result is unknown, a reel turns only after its own start delay. Once the machine
    /// is stopping, a reel that is still idle turns too, and one that bounces is left to its tween.
    /// </summary>
    public void FixedUpdateMe()
    {
        if (StateMachine.isOnState(SlotsStates.SPIN, SlotsStates.START_SPIN) && animationState == STATE_SPINNING)
            RenderStepSpinning();
        else if (StateMachine.isOnState(SlotsStates.SPIN, SlotsStates.STOPPING_SPIN) && animationState != START_STOP_BOUNCE_SPIN)
            RenderStoppingSpinning();
    }

    public void RenderStepSpinning()
    {
        foreach (var cell in FromTop())
            cell.RenderStepSpinnig();
    }

    public void RenderStoppingSpinning()
    {
        // Read once before the loop, since a cell may take the first result symbol during it. All
        // five cells then use the same kind of step and stay 150 units apart.
        var hasResult = resultSymbols.Count > 0;
        foreach (var cell in FromTop())
        {
            if (hasResult)
                cell.RenderStepStoppingSpin();
            else
                cell.RenderStepSpinnig();
        }
    }

    /// <summary>A cell that re-enters above the top takes a filler, or, while this reel stops, its next result symbol.</summary>
    public void RetrieveResultSymbol(SlotsSymbolCellView cell)
    {
        // The filler is bound first and stays whenever one of the conditions below fails.
        cell.BindSymbol(SlotsSymbol.Filler(columnIndex));
        // A result symbol needs the stopping substate, a result, this reel's turn, a cell that
        // holds none yet and fewer than five taken.
        if (!StateMachine.isOnState(SlotsStates.SPIN, SlotsStates.STOPPING_SPIN) || lastSpinResult is null
            || symbolFrameView?.CanColumnShowResult(this) != true || resultSymbols.Contains(cell) || resultSymbols.Count >= Cells)
            return;

        // The count so far is the row to read: the first cell takes row 0, the bottom one, and the
        // fourth and fifth take the fillers above the visible three.
        cell.BindSymbol(lastSpinResult.FindSymbol(columnIndex, resultSymbols.Count));
        resultSymbols.Add(cell);
        // Three symbols fill the visible rows, so the next reel may start to take its own while
        // this one still runs down.
        if (resultSymbols.Count >= SlotsSpinResult.Rows)
            symbolFrameView.AddColumnWithResult(this);
    }

    /// <summary>
    /// Places the five cells around the bottom result cell and starts their bounce. It needs at
    /// least one result symbol, which holds because the caller is that bottom cell.
    /// </summary>
    public void StartStopBoundAnimation()
    {
        if (animationState == START_STOP_BOUNCE_SPIN)
            return;
        // Set at once, so that FixedUpdateMe stops stepping this reel and a second call does
        // nothing.
        animationState = START_STOP_BOUNCE_SPIN;
        var bottom = symbols.IndexOf(resultSymbols[0]);
        float[] finals = [-RowHeight, 0, RowHeight, 2 * RowHeight, -2 * RowHeight];
        // The cell above another has the index one lower, going round. With bottom 1 the steps
        // reach cells 1, 0, 4, 3 and 2, at -150, 0, 150, 300 and -300. The second modulo is needed
        // because -1 % 5 is -1 in C#.
        for (var step = 0; step < Cells; step++)
            symbols[(((bottom - step) % Cells) + Cells) % Cells].StartStopBoundAnimation(finals[step], SlotsSymbolFrameView.ANIMATION_MILLIS);
    }

    /// <summary>
    /// The bottom cell alone calls this when its tween ends. The five tweens have equal length, so
    /// one report stands for the whole reel.
    /// </summary>
    public void OnAllSymbolCellsStopped()
    {
        ForceRenderAllCells();
        symbolFrameView?.TriggerColumnStopped();
    }

    /// <summary>
    /// Binds each taken cell to its row again, which also cancels the symbol's tweens and resets
    /// its scale and rotation.
    /// </summary>
    public void ForceRenderAllCells()
    {
        if (lastSpinResult is null)
            return;
        for (var index = 0; index < resultSymbols.Count; index++)
            resultSymbols[index].BindSymbol(lastSpinResult.FindSymbol(columnIndex, index));
    }

    /// <summary>
    /// The first cell to take a result symbol is the bottom one, because cells enter above the top
    /// and those after it stay above it.
    /// </summary>
    public bool IsBottomInputResult(SlotsSymbolCellView cell) => resultSymbols.Count > 0 && resultSymbols[0] == cell;

    /// <summary>Animates the visible cell of that row and dims the others.</summary>
    public void AninateSymbolOnPosition(int symbolPositionIndex)
    {
        if (symbolPositionIndex >= resultSymbols.Count)
            return;
        for (var index = 0; index < resultSymbols.Count; index++)
        {
            if (index == symbolPositionIndex)
                resultSymbols[index].AnimateSymbol();
            else
                resultSymbols[index].ShadowSymbol();
        }
    }

    public void AnimateAllScatters() => AnimateAll(symbol => symbol.IsScatter());

    /// <summary>
    /// The sound plays once for the reel, however many bonus symbols it shows, and not at all
    /// without one.
    /// </summary>
    public void AnimateAllBonus(bool withSounds)
    {
        if (AnimateAll(symbol => symbol.IsBonus()) && withSounds)
            SlotsSoundManager.PlayBonusIcon();
    }

    public void AnimateAllVenueBonus() => AnimateAll(symbol => symbol.IsVenueBonus());

    public void UnShadowAll() => resultSymbols.ForEach(cell => cell.UnShadowSymbol());

    /// <summary>
    /// Clears any dimming, then animates matching cells in the three visible rows; the fillers
    /// beyond them are left out. Returns whether any matched.
    /// </summary>
    private bool AnimateAll(Func<SlotsSymbol, bool> ofKind)
    {
        UnShadowAll();
        var animated = false;
        foreach (var cell in resultSymbols.Take(SlotsSpinResult.Rows).Where(cell => ofKind(cell.Symbol())))
        {
            cell.AnimateSymbol();
            animated = true;
        }

        return animated;
    }

    /// <summary>
    /// ToList fixes the order before the caller moves the cells, as their heights change during the
    /// loop.
    /// </summary>
    private IEnumerable<SlotsSymbolCellView> FromTop() => symbols.OrderByDescending(cell => cell.SceneObject.Y).ToList();
}

/// <summary>One place on a reel, with a picture for each symbol of which one shows.</summary>
internal sealed class SlotsSymbolCellView : View
{
    /// <summary>
    /// Speeds are units per fixed step. From rest, 1.5 more each step reaches 43 on the 29th;
    /// slowing by 0.75 from there reaches the least speed of 10 after 44 steps.
    /// </summary>
    public const float MAX_SPEED = 43.0f;
    public const float ACCELERATION = 1.5f;
    public const float Deceleration = 0.75f;
    public const float LeastStoppingSpeed = 10;

    /// <summary>At or below this a cell re-enters above the top.</summary>
    public const float WrapAt = -299;

    public const float Dimmed = 0.73f;

    /// <summary>
    /// The widget of symbol number n is read from position n - 1.
    /// </summary>
    public readonly List<SceneObject> symbolWidgets = [];

    public SlotsSymbolColumnView? columnView;

    private SlotsSymbol symbol = SlotsSymbol.Of(1);
    private AudioClip? stopLineSound;

    [Inject] public IFXManager FxManager { get; set; } = null!;

    [Inject] public SlotsSoundManager SlotsSoundManager { get; set; } = null!;

    [Inject] public IPlatformInfo PlatformInfo { get; set; } = null!;

    public float speed { get; private set; }

    public Tween? rotationAnimator { get; private set; }

    public void Init()
    {
        stopLineSound = MyResources.Load<AudioClip>(SlotsSymbolFrameView.StopSound);
        symbolWidgets.Clear();
        for (var number = 1; number <= SlotsSymbol.Count; number++)
        {
            // A missing picture is logged only for the common symbols; the higher numbers may be
            // absent, as not every venue draws them.
            if (SceneObject.Find($"Symbol ({number})") is { } widget)
                symbolWidgets.Add(widget);
            else if (number <= SlotsSymbol.CommonCount)
                Log.Error($"{SceneObject.Path} lacks Symbol ({number})");
        }

        BindSymbol(SlotsSymbol.Random());
    }

    public void BindColumn(SlotsSymbolColumnView column) => columnView = column;

    public void BindSymbol(SlotsSymbol newSymbol)
    {
        symbol = newSymbol;
        RenderStaticSymbol();
    }

    public SlotsSymbol Symbol() => symbol;

    /// <summary>None for a symbol that this venue does not draw.</summary>
    public SceneObject? SymbolWidget() => symbol.Number is var number && number >= 1 && number <= symbolWidgets.Count
        ? symbolWidgets[number - 1]
        : null;

    /// <summary>
    /// Hides all pictures before showing one, so two never overlap. A symbol without a picture
    /// leaves the cell blank.
    /// </summary>
    public void RenderStaticSymbol()
    {
        HideAllSymbols();
        SymbolWidget()?.Active = true;
    }

    public void HideAllSymbols()
    {
        foreach (var widget in symbolWidgets)
        {
            widget.CancelTweens();
            widget.Active = false;
            widget.Scale = Vector2.One;
            widget.Rotation = 0;
        }
    }

    /// <summary>
    /// Tints the hidden pictures as well, so the cell stays dimmed when another symbol is bound,
    /// until UnShadowSymbol.
    /// </summary>
    public void ShadowSymbol() => Tint(new Color(Dimmed, Dimmed, Dimmed, 1));

    public void UnShadowSymbol() => Tint(Color.White);

    public void AnimateSymbol()
    {
        if (SymbolWidget() is not { } widget)
            return;
        UnShadowSymbol();
        if (symbol.IsVenueBonus())
            SlotsSoundManager.PlayVenueBonusLine(symbol.Name switch { SlotsSymbol.BONUS_LOW => "low", SlotsSymbol.BONUS_MEDIUM => "med", _ => "high" });
        // Starting from rest keeps a repeated call from growing or turning a picture that is
        // already part way through its animation.
        widget.CancelTweens();
        widget.Scale = Vector2.One;
        widget.Rotation = 0;
        widget.TweenScale(new Vector2(1.35f), 0.5f).Eased(Ease.OutCubic).PingPong(1);
        rotationAnimator = Tween.Rotate(widget, 5, 0.5f).Eased(Ease.OutSine).PingPong(1);
    }

    public void StartSpin(int animationMillis)
    {
        speed = 0;
        // Lifts the cell 25 units from where it stands, as a wind-up before the reel turns down.
        SceneObject.TweenPosition(new Vector2(0, SceneObject.Y + 25), animationMillis / 1000f).Eased(Ease.OutCubic);
    }

    public void RenderStepSpinnig()
    {
        // The lift may still be running, and it would fight the height set here.
        SceneObject.CancelTweens(TweenSlot.Position);
        speed = Math.Min(MAX_SPEED, speed + ACCELERATION);
        SceneObject.Y -= speed;
        CheckResetPositionAndSymbol();
    }

    public void RenderStepStoppingSpin()
    {
        SceneObject.CancelTweens(TweenSlot.Position);
        // The floor of 10 keeps the reel moving until its bottom symbol arrives.
        speed = Math.Max(LeastStoppingSpeed, speed - Deceleration);
        var oldY = SceneObject.Y;
        SceneObject.Y = oldY - speed;
        CheckResetPositionAndSymbol();
        // Fires on the step that crosses the bottom row: at speed 10, a move from -145 to -155
        // does. A cell that has just wrapped came from below -150, so it does not count.
        if (IamBottomSymbolResult() && oldY >= -SlotsSymbolColumnView.RowHeight && SceneObject.Y <= -SlotsSymbolColumnView.RowHeight)
            columnView?.StartStopBoundAnimation();
    }

    public void CheckResetPositionAndSymbol()
    {
        if (SceneObject.Y > WrapAt)
            return;
        // Adds the height of all five cells instead of setting a fixed top, so the overshoot is
        // kept: -310 becomes 440, still 150 above the next cell.
        SceneObject.Y += SlotsSymbolColumnView.Cells * SlotsSymbolColumnView.RowHeight;
        columnView?.RetrieveResultSymbol(this);
    }

    /// <summary>
    /// Deferred so that cells still to move in the current pass finish first; the height set here
    /// then replaces wherever they ended.
    /// </summary>
    public void StartStopBoundAnimation(float finalPosition, int animationMillis) => MyTimer.Defer(() =>
    {
        speed = 0;
        // Only the bottom cell plays the sound, once for the reel. With 200 ms the delay is 2 *
        // 200 - 200 = 200 ms.
        if (PlatformInfo.IsAndroid() && IamBottomSymbolResult())
            MyTimer.setTimeout(() => FxManager.Play(stopLineSound, 1), (animationMillis * 2) - 200, persistent: false);
        SceneObject.CancelTweens(TweenSlot.Position);
        SceneObject.Y = finalPosition;
        SceneObject.TweenPosition(new Vector2(0, finalPosition - 20), animationMillis / 1000f).Eased(Ease.OutQuad).PingPong(1)
            .OnComplete(() =>
            {
                // Just one of the five cells may report, or the frame would count this reel's stop
                // five times.
                if (IamBottomSymbolResult())
                    columnView?.OnAllSymbolCellsStopped();
            });
    });

    public bool IamBottomSymbolResult() => columnView?.IsBottomInputResult(this) == true;

    private void Tint(Color color)
    {
        foreach (var widget in symbolWidgets)
        {
            foreach (var sprite in widget.GetAllInChildren<Sprite>())
                sprite.Shade = color;
        }
    }
}

internal sealed class SlotsSymbolFrameMediator : Mediator<SlotsSymbolFrameView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsSymbolColumnMediator : Mediator<SlotsSymbolColumnView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsSymbolCellMediator : Mediator<SlotsSymbolCellView>
{
    protected override void OnRegister() => View.Init();
}
