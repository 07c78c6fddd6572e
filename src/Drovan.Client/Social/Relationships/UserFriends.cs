namespace Drovan.Client.Social;

internal interface IUserFriends
{
    string UserId { get; }

    /// <summary>The live list: changing it changes who is a friend.</summary>
    List<string> FriendsIds { get; }

    bool IsFriend(IPlayer player);

    bool IsFriend(string userId);
}

/// <summary>One user's friend list. Keeps the list it is given, less its empty ids.</summary>
internal sealed class UserFriends : IUserFriends
{
    public UserFriends(List<string> friendsIds, string userId)
    {
        friendsIds.RemoveAll(id => id == "");
        FriendsIds = friendsIds;
        UserId = userId;
    }

    public string UserId { get; }

    public List<string> FriendsIds { get; }

    public bool IsFriend(IPlayer player) => IsFriend(player.UserId);

    public bool IsFriend(string userId) => FriendsIds.Contains(userId);
}
