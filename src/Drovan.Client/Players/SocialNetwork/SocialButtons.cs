namespace Drovan.Client.Players;

/// <summary>A screen that can expose a social-network action while the pointer is over its button.</summary>
internal abstract class FacebookActionView : View
{
    public virtual void EnableFacebookAction() { }

    public virtual void DisableFacebookAction() { }
}

/// <summary>
/// Lies on a button that starts a social-network action. A browser opens the network's window only for a press that its own page
/// saw, so the action is exposed on hover, and hovering is ignored for a while after the page reports a press.
/// </summary>
internal abstract class SocialButtonView : View
{
    private const int HoverPause = 2500;

    public bool isHoverEnable { get; private set; } = true;

    public virtual void OnHover(bool isOver) { }

    public void DisableHover()
    {
        isHoverEnable = false;
        MyTimer.Defer(OnPagePressed);
        MyTimer.setTimeout(() => isHoverEnable = true, HoverPause, persistent: false);
    }

    protected override void OnCreate() => this.Events().Hover += OnHover;

    protected virtual void OnPagePressed() { }
}

/// <summary>The login screen's social button.</summary>
internal sealed class FacebookButtonView(LoginView loginView) : SocialButtonView
{
    public override void OnHover(bool isOver)
    {
        if (isHoverEnable && isOver)
            loginView.EnableLoginWithFacebook();
        else
            loginView.DisableLoginWithFacebook();
    }

    protected override void OnPagePressed() => loginView.DisableLoginWithFacebook();
}

/// <summary>The social button of a panel in the lobby.</summary>
internal sealed class FacebookActionButtonView(FacebookActionView actionView) : SocialButtonView
{
    public override void OnHover(bool isOver)
    {
        if (isHoverEnable && isOver)
            actionView.EnableFacebookAction();
        else
            actionView.DisableFacebookAction();
    }

    protected override void OnPagePressed() => actionView.EnableFacebookAction();
}

// The hooks below are the hosting page's, for opening the social network under the pointer; here a hover changes nothing.
internal sealed class FacebookShareButtonView : SocialButtonView
{
    public override void OnHover(bool isOver) => Host.Log.Info($"OnHover: {isOver}");

    public void EnableFacebookShare() { }

    public void DisableFacebookShare() { }
}

internal sealed class FacebookGetInvitableFriendsButtonView : SocialButtonView
{
    public override void OnHover(bool isOver) => Log.Trace("hover");

    public void EnableFacebookGetInvitableFriends() { }

    public void DisableFacebookShare() { }
}

internal sealed class FacebookInviteFriendsButtonView : SocialButtonView
{
    public void EnableFacebookInviteFriends() { }

    public void DisableFacebookShare() { }
}

internal sealed class FacebookNewGetInvitableFriendsButtonView : SocialButtonView
{
    public void EnableFacebookGetInvitableFriends() { }

    public void DisableFacebookGetIntivaleFriends() { }
}

internal sealed class GenericFacebookButtonView : SocialButtonView
{
    public void EnableLoginWithFacebook() { }

    public void DisableLoginWithFacebook() { }
}
