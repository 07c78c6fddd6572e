namespace Drovan.Client.Match;

/// <summary>A seat on the result panel: a plain place badge and the points the seat earned.</summary>
internal sealed class PlayerSummaryInfoView : View
{
    public const string BADGE_SPRITE_1 = "badge-1st";
    public const string BADGE_SPRITE_2 = "badge-2nd";
    public const string BADGE_SPRITE_3 = "badge-3rd";
    public const string BADGE_SPRITE_4 = "badge-4th";
    public const string BADGE_SPRITE_DISCONNECT = "badge-disconnected-winner";

    public PlayerInfoView PlayerInfo = null!;
    public Sprite Bagdet = null!;

    private IPlayer? player;
    private IMatchFinishInfo? matchFinishInfo;
    private IMatchResult? matchResult;

    [Inject] public DailyPointsFlag dailyPointsFlag { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    /// <summary>The player the card shows, or null while it is hidden.</summary>
    public IPlayer? Player => SceneObject.Active ? player : null;

    public void BindPlayer(IPlayer player, IMatchFinishInfo? matchFinishInfo)
    {
        this.player = player;
        if (matchFinishInfo is not null)
            (this.matchFinishInfo, matchResult) = (matchFinishInfo, matchFinishInfo.MatchResult);
        Show();
        PlayerInfo.BindPlayer(player, "");
        if (matchFinishInfo is null)
            return;
        RenderBudget();
        RenderPoints();
    }

    public void RenderBudget() => Bagdet.SpriteName = GetPlayerPosition() switch
    {
        1 => BADGE_SPRITE_1,
        2 => BADGE_SPRITE_2,
        3 => BADGE_SPRITE_3,
        4 => BADGE_SPRITE_4,
        _ => BADGE_SPRITE_DISCONNECT,
    };

    public void RenderPoints()
    {
        var points = new FinishMatchCalculator().Calculate(matchFinishInfo!).GetScoreEarned(player!);
        if (dailyPointsFlag.HasDailyPointsReached() && session.Player.IsMe(player))
            points = 0;

        // A seat whose player had quit, or was away when the match was decided, was paid nothing.
        if (matchFinishInfo!.OfflinePlayers.Contains(player!.Username))
            points = 0;

        // The information widget writes its own line on the next frame; this one comes after it.
        MyTimer.Defer(() => MyTimer.Defer(() =>
        {
            if (!IsDestroyed)
                PlayerInfo.RefreshExtraInfo($"+{points}pts.");
        }));
    }

    public int GetPlayerPosition() => player is null || matchResult is null ? -1 : SeatPlacement.PlaceOf(matchResult, player.Username);

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;
}

internal sealed class PlayerSummaryInfoMediator : Mediator<PlayerSummaryInfoView>;
