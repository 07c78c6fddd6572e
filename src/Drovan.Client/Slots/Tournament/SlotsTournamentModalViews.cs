/*
 * Runs the two modals of a tournament: the list of prize holders and the announcement of the
 * result. SlotsTournamentView hands each new status to both through UpdateTournamentStatus, and
 * their Open methods do nothing until one has come. Opening goes through SlotsModals, which is
 * given a callback that does the showing, and Close reports back with Closed. The mediators call
 * Init, which leaves both modals closed.
 */
using System.Globalization;
using Drovan.Rules.Slots;

namespace Drovan.Client.Slots;

/// <summary>The players of the present ranking who hold a prize, in ranking order.</summary>
internal sealed class SlotsTournamentPrizeModalView : View
{
    public SceneObject usersContainer = null!;
    public List<SlotsTournamentPrizeUserView> Users = [];
    public SlotsTournamentStatus? tournamentStatus;

    [Inject] public SlotsModals Modals { get; set; } = null!;

    public void Init()
    {
        // Get may find no row view on a child; OfType drops those nulls. Until this has run Users
        // is empty, and a status binds no rows.
        Users = [.. usersContainer.Children.Select(child => child.Get<SlotsTournamentPrizeUserView>()).OfType<SlotsTournamentPrizeUserView>()];
        Close();
    }

    public void Open()
    {
        if (tournamentStatus is null)
            return;
        // The drawing sits in the callback, so that it uses the status known when the modal really
        // appears.
        Modals.Open(this, () =>
        {
            Render();
            SceneObject.Active = true;
        });
    }

    public void Close()
    {
        SceneObject.Active = false;
        Modals.Closed(this);
    }

    /// <summary>
    /// Row i stands for place i + 1. Clearing first empties rows beyond the end of a shorter
    /// ranking. A row whose player is already known is not drawn by its binding, so the closing
    /// Render does it; the others draw themselves when their player's details arrive.
    /// </summary>
    public void UpdateTournamentStatus(SlotsTournamentStatus status)
    {
        tournamentStatus = status;
        for (var i = 0; i < Users.Count; i++)
        {
            Users[i].ClearUserTournament();
            if (i < status.ranking.Count)
                Users[i].BindUserTournament(status, status.ranking[i]);
        }

        Render();
    }

    public void Render() => Users.ForEach(row => row.Render());
}

/// <summary>One row of the prize list.</summary>
internal sealed class SlotsTournamentPrizeUserView : SlotsTournamentRowView
{
    public Color originPrizeFontColor;

    /// <summary>
    /// Must run before the first Render, which recolours the labels: the colours read here are the
    /// ones given back to rows of other players.
    /// </summary>
    public override void Init()
    {
        base.Init();
        originPrizeFontColor = Prize!.Color;
    }

    public void BindUserTournament(SlotsTournamentStatus status, TournamentUserRanking ranking)
    {
        (TournamentStatus, UserRanking) = (status, ranking);
        // Details are not requested for a player the row already holds, nor for one without a
        // prize, whose row Render hides anyway.
        if (player?.UserId == ranking.userId || status.UserPrize(ranking.userId) is null)
            return;
        Ask(ranking);
    }

    public override void Render()
    {
        // A row whose prize has gone from the latest status is hidden too: it has nothing left to show.
        if (!IsBound || TournamentStatus!.UserPrize(UserRanking!.userId) is null)
        {
            Hide();
            return;
        }

        Prize!.Text = "";
        var position = WriteCommon();
        var medal = MedalOf(position);
        if (Medal.SpriteName != medal)
            Medal.SpriteName = medal;
        Medal.SceneObject.Active = medal.Length > 0;
        Bg.Color = Color.White;
        if (Session.Player?.IsMe(player) == true)
        {
            Bg.Color = Me;
            Points.Color = Username.Color = Position.Color = Prize.Color = Color.White;
        }
        else
        {
            Points.Color = Username.Color = Position.Color = originFontColor;
            Prize.Color = originPrizeFontColor;
        }

        // Comes after both branches because each of them sets Position.Color. The first three
        // places keep their own number colour, on the player's own row too; place 3 takes
        // PositionColors[2].
        if (position is >= 1 and <= 3)
            Position.Color = PositionColors[position - 1];
        Prize.Text = PrizeText();
        Show();
    }
}

/// <summary>Tells a participant how a tournament ended: the place with a cup or a diploma, and a prize counted up.</summary>
internal sealed class SlotsTournamentFinishModalView : View
{
    public const string OPEN = "open";
    public const string CLOSE = "close";
    private const float Step = 0.6f;

    public Label mainTextLabel = null!;
    public Label positionLabel = null!;
    public LabelNumberAnimated PotLabel = null!;
    public Sprite cupSprite = null!;
    public ParticleEmitter particles1 = null!;
    public ParticleEmitter particles2 = null!;
    public Sprite cupStarsSprite = null!;
    public Sprite headerStarsSprite = null!;
    public Widget closeButton = null!;
    public Widget BgSprite = null!;
    public Widget HeaderBgSprite = null!;
    public AudioClip? finishAudio;
    public SceneObject finishWithPrizeContainer = null!;
    public SceneObject finishNoPrizeContainer = null!;
    public Label positionLabelNoPrize = null!;

    public SlotsTournamentStatus? tournamentStatus;
    /// <summary>
    /// Starts as OPEN so that the Close in Init does its full work: with CLOSE it would skip
    /// AnimateHide and leave the modal as the layout built it. Open is refused while this is OPEN.
    /// </summary>
    public string status = OPEN;

    [Inject] public ISession Session { get; set; } = null!;

    [Inject] public SlotsSoundManager SoundManager { get; set; } = null!;

    [Inject] public IFXManager FxManager { get; set; } = null!;

    [Inject] public SlotsModals Modals { get; set; } = null!;

    private string UserId => Session.Player?.UserId ?? "";

    /// <summary>
    /// Is 0 without a status, without a player or for a player who is not ranked; Render and
    /// AnimateShow then show nothing.
    /// </summary>
    private int Position => tournamentStatus?.UserPosition(UserId) ?? 0;

    public static string CupOf(int position) => position switch
    {
        1 => "tournament-win-cup-1-gold",
        2 => "tournament-win-cup-2-silver",
        3 => "tournament-win-cup-3-bronze",
        _ => "tournament-win-diploma",
    };

    public void Init()
    {
        finishAudio = MyResources.Load<AudioClip>("Level Up After Match");
        finishWithPrizeContainer.Active = finishNoPrizeContainer.Active = false;
        Close();
    }

    /// <summary>Opens in its turn: behind the card game, for one, when that is on screen.</summary>
    public void Open()
    {
        if (tournamentStatus is null || status == OPEN)
            return;
        Modals.Open(this, () =>
        {
            status = OPEN;
            Render();
            AnimateShow();
            // A player who is not ranked is shown nothing, and nothing need wait for it.
            if (Position == 0)
                Modals.Closed(this);
        });
    }

    /// <summary>Also drops an opening that still waits for its turn.</summary>
    public void Close()
    {
        if (status != CLOSE)
        {
            AnimateHide();
            status = CLOSE;
        }

        Modals.Closed(this);
    }

    public void UpdateTournamentStatus(SlotsTournamentStatus received)
    {
        tournamentStatus = received;
        Render();
    }

    /// <summary>
    /// Fills in the texts and picks the container by whether the player holds a prize. It does not
    /// switch the modal itself on, so a status may arrive while it is closed.
    /// </summary>
    public void Render()
    {
        positionLabelNoPrize.Text = "";
        finishWithPrizeContainer.Active = finishNoPrizeContainer.Active = false;
        if (tournamentStatus is not { } known || Position == 0)
            return;
        var text = Trans.Slots.POSITION + ": " + Position.ToString(CultureInfo.InvariantCulture);
        if (known.UserPrize(UserId) is not null)
        {
            finishWithPrizeContainer.Active = true;
            positionLabel.Text = text;
            cupSprite.SpriteName = CupOf(Position);
            cupSprite.MakePixelPerfect();
        }
        else
        {
            finishNoPrizeContainer.Active = true;
            positionLabelNoPrize.Text = text;
        }
    }

    /// <summary>
    /// With a prize, the parts appear in a chain, each stage started by the end of the one before:
    /// backgrounds, cup, then pot and place, and at last the sound, particles and close button.
    /// That button starts to fade in after three Steps of 0.6 and a pause of 10 ms, about 1.8
    /// seconds.
    /// </summary>
    public void AnimateShow()
    {
        if (tournamentStatus is not { } known || Position == 0)
            return;
        if (known.UserPrize(UserId) is { } prize)
        {
            // Read before the header is shifted by 150, since it is where the header slides back
            // to.
            var headerX = HeaderBgSprite.SceneObject.X;
            PutAway();
            HeaderBgSprite.SceneObject.X = headerX - 150;
            MyTimer.Defer(() =>
            {
                FxManager.Play(finishAudio, 1);
                Tween.MoveX(HeaderBgSprite, headerX, Step).Eased(Ease.OutCirc);
                Tween.Fade(BgSprite, 1, Step);
                Tween.Fade(HeaderBgSprite, 1, Step).OnComplete(() =>
                {
                    Tween.Scale(headerStarsSprite, 1, 0.9f).Eased(Ease.OutBounce);
                    Tween.Fade(cupStarsSprite, 1, Step);
                    Tween.Scale(cupSprite, 1, Step).Eased(Ease.OutBounce).OnComplete(() => MyTimer.setTimeout(() =>
                    {
                        Tween.Fade(mainTextLabel, 1, Step);
                        PotLabel.SceneObject.Active = true;
                        // The label takes an int, so a prize of 3,000,000,000 is shown as
                        // 2,147,483,647 instead of wrapping to another number.
                        PotLabel.UpdateValue((int)Math.Min(int.MaxValue, prize.prize));
                        Tween.Fade(positionLabel, 1, Step).OnComplete(() =>
                        {
                            SoundManager.PlayWin(1);
                            particles1.Play();
                            particles2.Play();
                            Tween.Fade(closeButton, 1, Step);
                        });
                    }, 10, persistent: false));
                });
            });
        }
        else
        {
            MyTimer.setTimeout(() => SoundManager.PlayWin(1), 60, persistent: false);
        }

        Render();
        var self = SceneObject.Fader();
        // Made transparent before it is activated, so the modal does not flash up at full strength
        // ahead of its fade.
        self.Alpha = 0;
        SceneObject.Active = true;
        Tween.Fade(SceneObject, 1, 0.5f);
    }

    public void AnimateHide()
    {
        PutAway();
        SceneObject.Fader().Alpha = 0;
        SceneObject.Active = false;
    }

    /// <summary>
    /// Puts the parts back to where the reveal starts. The tweens in AnimateShow name just their
    /// end value, 1, so without this a second reveal would have nothing left to fade or grow.
    /// </summary>
    private void PutAway()
    {
        particles1.Stop();
        particles2.Stop();

        // Each reveal shows its own tournament's prize, lower or higher than the one before it.
        PotLabel.Clear();
        PotLabel.SceneObject.Active = false;
        foreach (var element in new Element[] { BgSprite, HeaderBgSprite, closeButton, mainTextLabel, positionLabel, cupStarsSprite })
            element.Alpha = 0;
        cupSprite.SceneObject.Scale = headerStarsSprite.SceneObject.Scale = System.Numerics.Vector2.Zero;
    }
}

internal sealed class SlotsTournamentPrizeModalMediator : Mediator<SlotsTournamentPrizeModalView>
{
    /// <summary>
    /// Init looks for the rows in the container, so the layout must have filled it by then.
    /// </summary>
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsTournamentPrizeUserMediator : Mediator<SlotsTournamentPrizeUserView>
{
    protected override void OnRegister() => View.Init();
}

internal sealed class SlotsTournamentFinishModalMediator : Mediator<SlotsTournamentFinishModalView>
{
    protected override void OnRegister() => View.Init();
}
