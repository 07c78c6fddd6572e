/*
 * Builds the invitation panel and hands its parts to FacebookInviteFriendsView while the tree is
 * being made. Friend makes each slot and adds it to view.friends, whose count the view's Init
 * later takes as its page size. Reward makes the two prize wells, and their objects go to the view
 * so that it can dim them and show their badges. Presses on the buttons call straight into the
 * view.
 */
using MarketingTerms = Drovan.Client.Kernel.Terms.Marketing;

namespace Drovan.Client.Home;

/// <summary>A page of friends in two rows, the rewards above them, and the buttons to page, choose all and invite.</summary>
internal static class FacebookInviteFriendsLayout
{
    private const int Depth = 85;
    private const int PerLine = 4;
    /// <summary>
    /// Eight slots at four to a line give the two rows; the view pages by the same eight.
    /// </summary>
    private const int Slots = 8;
    private const float SlotWidth = 220;
    private const float SlotHeight = 84;
    /// <summary>
    /// Four slots of 220 and 40 to spare make 920.
    /// </summary>
    private const float Width = (PerLine * SlotWidth) + 40;

    /// <summary>
    /// The closing step points invitedFriends at the label already held as invitedUsers, so both
    /// fields name one object.
    /// </summary>
    public static FacebookInviteFriendsView Build() => Overlay("Invite Friends Panel", Depth).WithView<FacebookInviteFriendsView>(view =>
    [
        Scrim.Dim(),
        Dialog.Card(MarketingTerms.facebook_invite_friends_title, Width, Buttons.Close(view.Hide),
            view.registerAwardsLabel = Texts.Value(TextStyles.Body, Width, 56),
            Row(24,
                Reward(MarketingTerms.facebook_to_50, "500", out view.reward10Getted).AsObject(out view.reward10),
                Reward(MarketingTerms.facebook_more_50, "1.500", out view.reward50Getted).AsObject(out view.reward50)),
            view.invitedUsers = Texts.Value(TextStyles.Quiet, Width, 32),
            Cells(PerLine, SlotWidth, SlotHeight, Enumerable.Range(0, Slots).Select(_ => Friend().Set(slot => view.friends.Add(slot)))),
            Area(Width, 64,
                Buttons.Icon("caret-left-bold", view.PrevPage, Tone.Light, 56).Named("Previous").At(-Width / 2 + 28, 0).AsObject(out view.prevButton),
                Row(10,
                    view.checkboxSelectAll = Art.From(Art.Ui, FacebookFriendView.CHECKED, 40),
                    view.labelSelectAll = Texts.Term(MarketingTerms.facebook_invite_all, TextStyles.Body)).Pressable(view.ToggleSelectAllFriends)
                    .Named("Select All").At(-190, 0),
                Buttons.Primary(MarketingTerms.facebook_invite_button, view.InviteSelectedFriends, 280).At(120, 0),
                Buttons.Icon("caret-right-bold", view.NextPage, Tone.Light, 56).Named("Next").At(Width / 2 - 28, 0).AsObject(out view.nextButton))),
        view.coinParticles = Art.CoinShower().Inactive().SceneObject,
    ]).Set(view => view.invitedFriends = view.invitedUsers);

    /// <summary>
    /// The amount is plain text for display and is not tied to what the server grants. The badge
    /// goes out as its own object because the view switches it on once the gift has been opened.
    /// </summary>
    private static Box Reward(string term, string coins, out SceneObject collected) => Cards.Well(400, 72,
        Art.Coin(44).At(-160, 0),
        Texts.Value(TextStyles.Coins, 110, 40, coins).Left().At(-128, 12),
        Texts.Term(term, TextStyles.Small, 230, 28).Left().At(-128, -18),
        Cards.Badge(Tone.Go, Texts.Term(MarketingTerms.facebook_friends_awards_getted, TextStyles.Badge)).At(130, 0).AsObject(out collected));

    /// <summary>
    /// The slot is 12 smaller than its cell each way, 208 by 72, which leaves a gap between
    /// neighbours. Disc, silhouette and picture share one centre, so the picture takes the
    /// silhouette's place when it fades in. The press is put on the whole slot, so the name and
    /// picture toggle the tick as well as the checkbox does.
    /// </summary>
    private static FacebookFriendView Friend() => Area(SlotWidth - 12, SlotHeight - 12).WithView<FacebookFriendView>(slot =>
    [
        slot.background = Cards.ListRow(SlotWidth - 12, SlotHeight - 12),
        Cards.Disc(56, Palette.Quiet.WithAlpha(0.35f)).At(-68, 0),
        slot.silhouette = Art.Icon("user", 34).Tinted(Palette.Text).At(-68, 0).SceneObject,
        slot.picture = SceneObject.Create<TextureWidget>("Picture").Sized(56, 56).At(-68, 0),
        slot.name = Texts.Typed(TextStyles.Body with { Size = 18 }, 100, 52).Left().At(-34, 0),
        slot.checkbox = Art.From(Art.Ui, FacebookFriendView.CHECKED, 30).At(84, 0),
    ]).Set(slot => slot.SceneObject.Get<Widget>()!.Pressable(slot.ToogleSelect));
}
