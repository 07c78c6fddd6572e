/*
 * Answers how many friends and blocks each membership allows, straight from RelationshipLimits.
 * RelationshipManager picks the property that fits the player, but on iOS it takes the friend
 * limit from RelationshipLimits itself.
 */
namespace Drovan.Client.Social;

internal interface IRelationshipConfiguration
{
    int MaxFriendsRegularUser { get; }

    int MaxFriendsVipUser { get; }

    int MaxFriendsPremiumUser { get; }

    int MaxBlockedRegularUser { get; }

    int MaxBlockedVipUser { get; }

    int MaxBlockedPremiumUser { get; }
}

/// <summary>The sizes of the friend and block lists for each kind of membership.</summary>
internal sealed class RelationshipConfiguration : IRelationshipConfiguration
{
    public int MaxFriendsRegularUser => RelationshipLimits.RegularFriends;

    public int MaxFriendsVipUser => RelationshipLimits.VipFriends;

    public int MaxFriendsPremiumUser => RelationshipLimits.PremiumFriends;

    /// <summary>
    /// The three block limits read one constant, so membership makes no difference to them.
    /// </summary>
    public int MaxBlockedRegularUser => RelationshipLimits.Blocked;

    public int MaxBlockedVipUser => RelationshipLimits.Blocked;

    public int MaxBlockedPremiumUser => RelationshipLimits.Blocked;
}
