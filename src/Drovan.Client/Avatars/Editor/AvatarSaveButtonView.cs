/*
 * Validates the working copy against the player after each relevant event and shows the result as
 * a label and one of two icons.
 */
namespace Drovan.Client.Avatars;

/// <summary>Says whether saving will keep the avatar at once or lead to the shop.</summary>
internal sealed class AvatarSaveButtonView : View
{
    public Label label = null!;
    public SceneObject saveIcon = null!;
    public SceneObject cartIcon = null!;

    [Inject] public IAvatarValidator avatarValidator { get; set; } = null!;

    [Inject] public ISession session { get; set; } = null!;

    [Inject] public IAvatarConfigurator avatarConfigurator { get; set; } = null!;

    public void Render()
    {
        // The avatar is fetched on each call, because a restore or a save replaces the working
        // copy with a new object.
        var isValid = avatarValidator.validate(session.Player, avatarConfigurator.GetAvatar());
        label.Term = isValid ? Terms.Avatarometer.SAVE_AVATAR : Terms.Avatarometer.VIEW_CART;
        saveIcon.Active = isValid;
        cartIcon.Active = !isValid;
    }
}

internal sealed class AvatarSaveButtonMediator : Mediator<AvatarSaveButtonView>
{
    protected override void OnRegister()
    {
        // AVATAR_UPDATED reports a change to the avatar's side of the check, SESSION_PLAYER_SAVED
        // one to the player's.
        Listen(CoreEvents.AVATAR_SAVED, View.Render);
        Listen(CoreEvents.AVATAR_UPDATED, View.Render);
        Listen(CoreEvents.SESSION_PLAYER_SAVED, View.Render);
    }
}
