/*
 * Writes the coin amount when the mediator registers and again at every SESSION_PLAYER_CHANGED,
 * with no polling in between.
 */
namespace Drovan.Client.Shell;

/// <summary>The signed-in player's coins as a plain number.</summary>
internal sealed class SessionPlayerCoinsView : View
{
    public Label coinsLabel = null!;

    [Inject] public ISession session { get; set; } = null!;

    public void Render()
    {
        // Without a session there is no player to read, so the label keeps its last text.
        if (session.HasSession())
            coinsLabel.Text = MyUtils.NumberToPoints(session.Player.Coin.Amount);
    }
}

internal sealed class SessionPlayerCoinsMediator : Mediator<SessionPlayerCoinsView>
{
    protected override void OnRegister()
    {
        View.Render();
        Listen(CoreEvents.SESSION_PLAYER_CHANGED, OnSessionPlayerChanged);
    }

    public void OnSessionPlayerChanged() => View.Render();
}
