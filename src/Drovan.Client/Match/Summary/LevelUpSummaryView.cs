/*
 * Plays the level-up banner that comes before the result panel. LevelUpSummaryMediator hides the
 * view as it registers, SetUp stores the finished match, and Show brings the banner in with the
 * player's current level. Show also starts the timer that moves on through GoToMatchSummaryResult,
 * which ShowResultInfo calls directly. SetUp has to run before that move, since without a stored
 * match the result panel is not opened.
 */
namespace Drovan.Client.Match;

/// <summary>The banner that a match which raised the player's level shows in the summary, with the venue the new level opens.</summary>
internal sealed class LevelUpSummaryView : View
{
    public const float RIBBON_POSITION = 196;
    public const float VENUE_POSITION = -258;
    public const int RESULT_DELAY_MILLIS = 5000;
    public const float ENTRANCE_SECONDS = 0.5f;
    public const float SOUND_VOLUME = 0.8f;

    public SceneObject ribbon = null!;
    public SceneObject shield = null!;
    public SceneObject venue = null!;
    public Sprite venueSprite = null!;
    public Label level = null!;

    private IMatchFinishInfo? matchFinishInfo;

    [Inject] public IPanelLoader panelLoader { get; set; } = null!;

    [Inject] public ApplicationConfiguration appConfig { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IFXManager fxManager { get; set; } = null!;

    public void SetUp(IMatchFinishInfo matchFinishInfo) => this.matchFinishInfo = matchFinishInfo;

    public void Show()
    {
        SceneObject.Active = true;
        var newLevel = session.Player.Score.Level;
        level.Text = $"{newLevel}";
        // The layout parks the ribbon at Y 616 (196 + 420); only Y is tweened, so X stays as laid
        // out.
        ribbon.TweenPosition(ribbon.Position with { Y = RIBBON_POSITION }, ENTRANCE_SECONDS).Eased(Ease.OutExpo);
        shield.TweenScale(Vector2.One, ENTRANCE_SECONDS).Eased(Ease.OutBounce);
        // A venue counts only when its minimum level equals the new level exactly. With no such
        // venue the card stays at Y -640, where the layout put it.
        foreach (var unlocked in appConfig.VenueConfiguration.All.Where(each => each.MinimumLevel == newLevel))
        {
            venueSprite.SpriteName = VenuePicture.Of(unlocked.Name);
            venue.TweenPosition(venue.Position with { Y = VENUE_POSITION }, ENTRANCE_SECONDS).Eased(Ease.OutExpo);
        }
        MyTimer.setTimeout(() =>
        {
            // The view may be destroyed before the delay is over.
            if (!IsDestroyed)
                GoToMatchSummaryResult();
        }, RESULT_DELAY_MILLIS, persistent: false);
        fxManager.Play(FXConst.LEVEL_UP_AFTER_MATCH, SOUND_VOLUME);
    }

    public void Hide() => SceneObject.Active = false;

    public void GoToMatchSummaryResult()
    {
        if (matchFinishInfo is not null)
            MatchSummaryView.OpenResultPanel(panelLoader, matchFinishInfo, SceneObject);
    }

    public void ShowResultInfo() => GoToMatchSummaryResult();
}

internal sealed class LevelUpSummaryMediator : Mediator<LevelUpSummaryView>
{
    protected override void OnRegister() => View.Hide();
}
