namespace Drovan.Client.Slots;

/// <summary>
/// The pick-a-card game of a full bonus meter: twelve cards slide up over the reels, the player picks one, the server decides
/// what it is worth, the card spins and turns, the others show what else was dealt, and the machine is handed back.
/// </summary>
internal sealed class SlotsBonusCardContainerView : View
{
    public const float ParkedY = -735;
    public const int OPEN_MILLIS = 2000;
    public const int FAKE_CARDS_MILLIS = 2000;
    public const int SYNC_MILLIS = 4000;
    public const int CLOSE_AFTER_BANNER_MILLIS = 1000;
    public const int HIDE_MILLIS = 500;
    public const int NEXT_SPIN_MILLIS = 500;

    public static readonly float[] Columns = [-316, -180.3f, -44.6f, 91.1f, 226.8f, 362.5f];
    public static readonly float[] Rows = [28.2f, -156.9f];

    public List<SlotsBonusCardView> cards = [];
    public SceneObject closeButton = null!;
    public Widget backBg = null!;
    public SceneObject bonusContainer = null!;
    public ParticleEmitter coinsParticles = null!;

    public SlotsBonusCardView? selectedCard;
    public SlotsBonusResult? lastsResult;

    /// <summary>Counts the showings, so that a step left over from a game closed early touches nothing of the next.</summary>
    private int showing;
    private bool statusRead;

    [Inject] public ISession session { get; set; } = null!;

    public ISession Session => session;

    [Inject] public SlotsViewContainer SlotsViewContainer { get; set; } = null!;

    [Inject] public SlotsManager SlotsManager { get; set; } = null!;

    [Inject] public SlotsConsoleStatus ConsoleStatus { get; set; } = null!;

    [Inject] public SlotsController SlotsController { get; set; } = null!;

    [Inject] public SlotsModals Modals { get; set; } = null!;

    public bool isShown { get; private set; }

    public void Init()
    {
        SlotsViewContainer.bonusCardContainerView = this;
        PositionateCards();
        SceneObject.Active = false;
        backBg.Alpha = 0;
        bonusContainer.Y = ParkedY;
    }

    public void Show()
    {
        if (isShown)
            return;
        selectedCard = null;
        isShown = true;
        statusRead = false;
        var game = ++showing;
        closeButton.Active = false;
        cards.ForEach(card => card.Reset());
        PositionateCards();
        SceneObject.Active = true;
        coinsParticles.Stop();
        Later(game, OPEN_MILLIS, () =>
        {
            Tween.Fade(backBg, 0.32f, 0.5f);
            Tween.MoveY(bonusContainer, 0, 0.5f).Eased(Ease.OutCubic);
        });
    }

    public void SelectCard(SlotsBonusCardView card)
    {
        selectedCard = card;
        StartSelectCardAnimation(card);
        var game = showing;
        SlotsManager.GetBonusValue(ConsoleStatus.Venue)
            .Done(result =>
            {
                if (game == showing && isShown)
                    StartShowPrizeCard(result);
            })
            .Fail(() =>
            {
                if (game == showing && isShown)
                    Close();
            });
    }

    public void StartShowPrizeCard(SlotsBonusResult result)
    {
        lastsResult = result;
        session.SyncServerSessionPlayer();
        if (selectedCard is not { } card)
            return;
        card.bonusResult = result;
        card.stopSpinAnimation = true;
        card.RenderFrontCard(result);
    }

    public void StartShowFakeCards()
    {
        var game = showing;
        Later(game, FAKE_CARDS_MILLIS, () =>
        {
            if (lastsResult is not { } result)
                return;
            var won = result.BonusPrize.Amount;
            var others = cards.Where(card => card != selectedCard).ToList();
            var random = GameHost.Current.Random;
            var prizes = result.AllPrizes.Where(prize => prize != won).Select(prize => (Key: random.Next(), Prize: prize))
                .OrderBy(each => each.Key).Select(each => each.Prize).ToList();
            for (var i = 0; i < others.Count; i++)
            {
                // A deal with fewer other prizes than cards leaves the rest face down; they still offer the close button.
                if (i < prizes.Count)
                    others[i].BindLostProduct(new SlotsBonusResult(new Coin(prizes[i]), []));
                else
                    others[i].ShowCloseButton();
            }

            OnAllCardsShown();
        });
    }

    public void OnAllCardsShown()
    {
        var game = showing;
        var won = lastsResult?.BonusPrize.Amount ?? 0;
        Later(game, SYNC_MILLIS, () =>
        {
            ReadStatus();
            if (won > 0)
                SlotsViewContainer.prizeBannerView?.ShowPrize(won, -1, false, null);
            Later(game, CLOSE_AFTER_BANNER_MILLIS, Close);
        });
    }

    public void Close()
    {
        if (!isShown)
            return;
        isShown = false;
        var game = showing;
        // What waits for its turn may open while the cards slide away.
        Modals.Closed(this);
        session.SyncServerSessionPlayer();
        // Closed before the cards were dealt out, the meter must still be read again: the server has emptied it.
        ReadStatus();
        Tween.Fade(backBg, 0, 0.5f);
        Tween.MoveY(bonusContainer, ParkedY, 0.5f).Eased(Ease.OutCubic);
        MyTimer.setTimeout(() =>
        {
            if (game != showing || IsDestroyed)
                return;
            SceneObject.Active = false;
            SlotsController.Idle();
            if (ConsoleStatus.AutoSpin)
                SlotsController.SpinAutomaticallyIn(NEXT_SPIN_MILLIS);
        }, HIDE_MILLIS, persistent: false);
    }

    public void ShowCloseButton() => closeButton.Active = true;

    public bool IsCloseButtonEnabled() => closeButton.ActiveInScene;

    public bool HasSelectedCard() => selectedCard is not null;

    public void CloseByClickACard(SlotsBonusCardView card) => Close();

    public void StartSelectCardAnimation(SlotsBonusCardView card) => card.StartSelectAnimation();

    public void PositionateCards()
    {
        for (var i = 0; i < cards.Count; i++)
        {
            cards[i].SceneObject.Position = new System.Numerics.Vector2(Columns[i % Columns.Length], Rows[i / Columns.Length % Rows.Length]);
            cards[i].cardNumber = i;
            cards[i].backCard.Depth = i + 5;
        }
    }

    private void ReadStatus()
    {
        if (statusRead)
            return;
        statusRead = true;
        SlotsViewContainer.SlotsVenueView?.SyncronizeVenueStatus();
    }

    /// <summary>A step of this showing, dropped when the game has closed or another has opened since.</summary>
    private void Later(int game, int millis, Action step) => MyTimer.setTimeout(() =>
    {
        if (game == showing && isShown && !IsDestroyed)
            step();
    }, millis, persistent: false);
}

internal sealed class SlotsBonusCardContainerMediator : Mediator<SlotsBonusCardContainerView>
{
    protected override void OnRegister() => View.Init();
}
