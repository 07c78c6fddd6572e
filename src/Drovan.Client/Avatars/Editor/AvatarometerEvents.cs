namespace Drovan.Client.Avatars;

/// <summary>The events of the avatar scene.</summary>
internal static class AvatarometerEvents
{
    /// <summary>Carries the working copy, which is a new object after every restore and save.</summary>
    public const string ON_AVATAR_READY = "ON_AVATAR_READY";
    public const string ON_CATEGORY_SELECT = "ON_AVATAR_CATEGORY_SELECT";
    public const string ON_PRODUCT_SELECT = "ON_AVATAR_PRODUCT_SELECT";
    public const string ON_SHOP_PRODUCT_SELECT = "ON_SHOP_PRODUCT_SELECT";
    public const string ON_COLOR_SELECT = "ON_AVATAR_COLOR_SELECT";
    public const string ON_SHOW_SELECTED_ITEMS = "ON_AVATAR_SHOW_SELECTED_ITEMS";

    /// <summary>Carries the item whose present colour the swatches should mark, or none.</summary>
    public const string ON_COLOR_AUTOSELECT = "ON_COLOR_AUTOSELECT";
}

/// <summary>The payload of <see cref="AvatarometerEvents.ON_CATEGORY_SELECT"/>.</summary>
internal sealed record AvatarSelectCategoryEvent(string category);
