namespace Drovan.Rules.Players;

/// <summary>How long the friend and block lists may grow.</summary>
public static class RelationshipLimits
{
    public const int RegularFriends = 25;
    public const int VipFriends = 150;
    public const int PremiumFriends = 5000;
    public const int IosFriends = 50000;
    public const int Blocked = 50000;
}
