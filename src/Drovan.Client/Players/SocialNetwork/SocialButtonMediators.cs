/*
 * Makes social buttons stop reacting to hover for a while once the hosting page reports a mouse
 * press. On registration the shared base class subscribes its view's DisableHover to that event,
 * and the subclasses inherit the subscription unchanged.
 */
namespace Drovan.Client.Players;

/// <summary>Tells a social button of the presses that a hosting page reports.</summary>
internal abstract class SocialButtonMediator : Mediator<SocialButtonView>
{
    protected override void OnRegister() => Listen(CoreEvents.ON_BROWSER_MOUSE_DOWN, View.DisableHover);
}

internal sealed class FacebookButtonMediator : SocialButtonMediator;

internal sealed class FacebookActionButtonMediator : SocialButtonMediator;

internal sealed class FacebookShareButtonMediator : SocialButtonMediator;

internal sealed class FacebookInviteFriendsButtonMediator : SocialButtonMediator;

internal sealed class FacebookNewGetInvitableFriendsButtonMediator : SocialButtonMediator;

internal sealed class GenericFacebookButtonMediator : SocialButtonMediator;

internal sealed class FacebookInvitableFriendsButtonMediator : SocialButtonMediator
{
    protected override void OnRegister()
    {
        // This call makes the subscription; without it the button would keep reacting to hover
        // after a reported press.
        base.OnRegister();
        Log.Trace("FacebookInvitableFriendsButtonMediator Yeeeeee");
    }
}
