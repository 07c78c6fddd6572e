namespace Drovan.Rules.Avatars;

/// <summary>Who may wear what, and what a storable avatar looks like.</summary>
public static class AvatarRules
{
    /// <summary>For a player who is not premium: a VIP item needs the status, and an item with a price has to be bought.</summary>
    public static bool MayWear(bool isVipItem, bool isFree, bool isBought, bool isVipPlayer) =>
        (!isVipItem || isVipPlayer) && (isFree || isBought);

    /// <summary>Whether the editor could have made this avatar for the player.</summary>
    /// <param name="owns">Whether the player has bought the item of a category and an id.</param>
    public static bool IsAllowed(AvatarDto avatar, bool isVip, bool isPremium, Func<string, string, bool> owns) =>
        IsWellFormed(avatar) && (isPremium || avatar.components!.All(worn =>
            AvatarCatalogue.Find(worn!.type, worn.id) is not { } item
            || MayWear(item.IsVip, item.Cost == 0, owns(worn.type!, item.Id), isVip)));

    /// <summary>Complete, with at most one known item of each known category, and with colours and offsets in range.</summary>
    public static bool IsWellFormed(AvatarDto avatar) =>
        avatar is { colorSkin: { } skin, colorHair: { } hair, components: { } components }
        && avatar.sex?.sex is AvatarDto.MAN or AvatarDto.WOMAN or AvatarDto.UNDEFINED
        && IsInRange(skin)
        && IsInRange(hair)
        && components.All(IsWellFormed)
        && components.DistinctBy(worn => worn!.type).Count() == components.Count;

    private static bool IsWellFormed(AvatarComponentDto? worn) =>
        worn is not null
        && AvatarCatalogue.FindCategory(worn.type) is not null
        && (string.IsNullOrEmpty(worn.id) || AvatarCatalogue.Find(worn.type, worn.id) is not null)
        && (worn.color is null || IsInRange(worn.color))
        && (worn.offset is null || (IsInRange(worn.offset.x) && IsInRange(worn.offset.y)));

    private static bool IsInRange(ColorDto color) => color is { r: >= 0 and <= 255, g: >= 0 and <= 255, b: >= 0 and <= 255 };

    private static bool IsInRange(double offset) => Math.Abs(offset) <= AvatarCatalogue.MaxOffset;
}
