/*
 * Maps the profile panel's view types to their mediators in the given context. The mediators of
 * the panel, the friends list and the medal list then make their view's first call from
 * OnRegister, which is RenderLoading or Init.
 */
namespace Drovan.Client.Social;

/// <summary>The profile panel and the lists that open inside it.</summary>
internal sealed class UserProfileContextLoader : IContextLoader
{
    public void LoadMediators(Context context)
    {
        context.Mediators.Map<UserProfileView, UserProfileMediator>();
        context.Mediators.Map<UserProfileDataView, UserProfileDataMediator>();
        context.Mediators.Map<UserProfileFriendsSummaryView, UserProfileFriendsSummaryMediator>();
        context.Mediators.Map<UserProfileButtonsView, UserProfileButtonsMediator>();
        context.Mediators.Map<UserProfileFriendsView, UserProfileFriendsMediator>();
        context.Mediators.Map<UserProfileMedalsView, UserProfileMedalsMediator>();
        context.Mediators.Map<UserProfileMedalRowView, UserProfileMedalRowMediator>();
    }
}
