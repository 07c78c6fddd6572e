/*
 * Builds the bubble that UserButtonsView drives: a column of action buttons in a card, plus the
 * arrow beside it. Build ties each button to a method of the view and fills the fields that the
 * view needs before Init. Those methods do nothing until BindPlayer has set a player. Afterwards
 * the view moves card and arrow in Positionate, and swaps the friend button's caption and icon in
 * Render.
 */
namespace Drovan.Client.Social;

/// <summary>A card of actions with an arrow on one side; it starts closed, and its owner places it.</summary>
internal static class UserButtonsLayout
{
    private const float CardX = 31;
    private const float ButtonWidth = 330;
    private const float ButtonHeight = 58;

    /// <summary>
    /// Build gives the friend button this icon to start with; Render sets the right one for the
    /// player shown.
    /// </summary>
    public const string AddFriendIcon = "user-plus";
    public const string RemoveFriendIcon = "user-minus";

    public static UserButtonsView Build() => ViewOf<UserButtonsView>("User Buttons", view =>
    [
        Cards.Hugging(Surfaces.Dialog with { Border = Palette.Blue, BorderWidth = 3 }, 28, 24, view.grid = Column(12,
            Action("user", Terms.UserProfile.SEE_PROFILE, view.SeeProfile, Tone.Blue).AsObject(out view.seeProfileButton),
            Action("sword", Terms.UserProfile.CHALLENGE, view.Challenge, Tone.Go).AsObject(out view.challengeButton),
            Action("sword", Terms.UserProfile.CUSTOM_CHALLENGE, view.CustomChallenge, Tone.Light).AsObject(out view.customChallengeButton),
            Action("chat-circle-dots", Terms.UserProfile.CHAT, view.Chat, Tone.Blue).AsObject(out view.chatButton),
            Action(AddFriendIcon, Terms.UserProfile.ADD_AS_FRIEND, view.AddRemoveAsFriend, Tone.Light)
                .Set(button => (view.addRemoveFriendButtonText, view.addRemoveFriendIcon) = (button.Label!, IconOf(button)))
                .AsObject(out view.addRemoveFriendButton)))
            .Named("Bubble").Hittable().At(CardX, 0).As(out view.background),
        Art.From(Art.Ui, UserButtonsView.ARROW_LEFT, 24, 40).Named("Arrow").As(out view.arrow),
    ]);

    public static Button Action(string icon, string term, Action onClick, Tone tone) =>
        Buttons.Text(tone, term, onClick, ButtonWidth, ButtonHeight, icon);

    /// <summary>The friend button's icon says what it will do, as its caption does.</summary>
    public static string FriendIcon(bool isFriend) => isFriend ? RemoveFriendIcon : AddFriendIcon;

    /// <summary>
    /// Finds a hidden icon as well. The button must have a face with a sprite in it, since the
    /// null-forgiving marks check nothing at run time.
    /// </summary>
    public static Sprite IconOf(Button button) => button.Face!.GetInChildren<Sprite>(includeInactive: true)!;
}
