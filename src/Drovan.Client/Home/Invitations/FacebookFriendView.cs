/*
 * Draws one slot of the invitation page and reuses it for other friends as the player pages.
 * BindFriend, ToogleSelect and Refresh all end in Render, which writes name and tick at once and
 * fetches the picture only when its address has changed. The download runs as a routine, so the
 * slot may hold another friend by the time it ends. UnbindFriend empties and hides the slot.
 */
namespace Drovan.Client.Home;

/// <summary>One friend of the invitation list: picture, name and whether they are chosen.</summary>
internal sealed class FacebookFriendView : View
{
    public const string CHECKED = "checkbox-checked";
    public const string UNCHECKED = "checkbox-unchecked";

    private const float UnselectedAlpha = 0.1f;
    private const float FadeSeconds = 0.25f;

    public TextureWidget picture = null!;
    public Label name = null!;
    public Sprite checkbox = null!;
    public Box background = null!;

    /// <summary>Stands for a friend whose picture is not there, or not yet.</summary>
    public SceneObject silhouette = null!;

    public FacebookInvitableFriend? friend;
    /// <summary>
    /// Set only after a picture has been decoded and shown, so an address that failed is tried
    /// again at the next Render.
    /// </summary>
    public string lastTextureUrl = "";

    public void Init() => Hide();

    public void BindFriend(FacebookInvitableFriend? invitable)
    {
        if (invitable is null)
            return;
        friend = invitable;
        Render();
    }

    public void UnbindFriend()
    {
        friend = null;
        Hide();
    }

    public void Refresh() => Render();

    public void ToogleSelect()
    {
        if (friend is null)
            return;
        // The choice is kept on the friend and not on the slot, so it survives paging and is what
        // the invitation list reads when it invites.
        friend.isSelected = !friend.isSelected;
        Render();
    }

    public void Show() => SceneObject.Active = true;

    public void Hide() => SceneObject.Active = false;

    private void Render()
    {
        if (friend is null)
            return;
        name.Text = friend.name;
        checkbox.SpriteName = friend.isSelected ? CHECKED : UNCHECKED;
        background.Fader().Alpha = friend.isSelected ? 1 : UnselectedAlpha;
        Show();
        var address = friend.picture.Url;
        // A redraw after a tick comes here with the address already shown, and must not fade the
        // picture out and load it again.
        if (address == lastTextureUrl)
            return;
        picture.Fader().Alpha = 0;
        silhouette.Active = true;
        // An empty, relative or otherwise unusable address leaves the silhouette standing.
        if (IsWebAddress(address))
            MyTimer.Defer(() => StartRoutine(Download(address)));
    }

    /// <summary>Pictures come from the social network's pages and nowhere else.</summary>
    private static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>Only a picture that is still this slot's when it arrives is shown.</summary>
    private IEnumerable<Wait> Download(string address)
    {
        var transfer = Host.Http.Get(address);
        yield return Wait.Until(() => transfer.IsDone);
        // If the slot showed friend A and paging bound friend B meanwhile, A's address no longer
        // matches and the picture is dropped. An emptied slot gives null, which does not match
        // either. Errors and undecodable bytes also keep the silhouette.
        if (transfer.Error is not null || friend?.picture.Url != address || Texture.Decode(transfer.Bytes) is not { } image)
            yield break;
        picture.Texture = image;
        silhouette.Active = false;
        picture.TweenAlpha(1, FadeSeconds);
        lastTextureUrl = address;
    }
}

internal sealed class FacebookFriendMediator : Mediator<FacebookFriendView>
{
    protected override void OnRegister() => View.Init();
}
