/*
 * Keeps a coin label and an optional membership badge in step with the session's player. Render
 * runs when the mediator registers, after the session's player events, and once every 60 fixed
 * steps, which also catches changes that raise no event. Without a session it leaves everything as
 * it was.
 */
namespace Drovan.Client.Shell;

/// <summary>The signed-in player's coins with their membership badge, as in the top bar.</summary>
internal sealed class PlayerCoinsView : View
{
    private const int TicksBetweenRenders = 60;

    public Label coins = null!;
    public Sprite? vip;

    private long iterations;
    /// <summary>
    /// The amount last written. Null at first, so the first render always writes, even for 0 coins.
    /// </summary>
    private int? shown;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IPlatformInfo platfomInfo { get; set; } = null!;

    public void Render()
    {
        if (!session.HasSession())
            return;
        var player = session.Player;
        if (shown != player.Coin.Amount)
            coins.Text = MyUtils.NumberToPoints(player.Coin.Amount);
        shown = player.Coin.Amount;
        vip?.SpriteName = BadgeOf(player);
    }

    protected override void OnFixedStep()
    {
        if (iterations++ % TicksBetweenRenders == 0)
            Render();
    }

    /// <summary>
    /// Premium is tested first, since it outranks the others; on iOS a premium player gets the VIP
    /// badge instead.
    /// </summary>
    private string BadgeOf(IPlayer player)
    {
        if (player.IsPremium() && !platfomInfo.IsIos())
            return "topbar-premium";
        return player.IsPremium() || player.IsVip() || (platfomInfo.IsIos() && player.IsIosVip()) ? "topbar-vip-on" : "topbar-vip-off";
    }
}

internal sealed class PlayerCoinsMediator : Mediator<PlayerCoinsView>
{
    protected override void OnRegister()
    {
        View.Render();
        Listen(CoreEvents.SESSION_PLAYER_SAVED, RefreshView);
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, RefreshView);
    }

    /// <summary>
    /// Deferred, so that the render runs after the event's dispatch rather than within it.
    /// </summary>
    private void RefreshView() => MyTimer.Defer(View.Render);
}
