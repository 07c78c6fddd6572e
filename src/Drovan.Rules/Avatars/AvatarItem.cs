using System.Globalization;

namespace Drovan.Rules.Avatars;

/// <summary>One thing an avatar can wear. Its number is unique within its category.</summary>
public sealed record AvatarItem(int Number, int Cost, bool IsVip)
{
    public const string Man = "man";
    public const string Woman = "woman";
    public const string Both = "both";

    /// <summary>The list position, for women, of an item that stands where it does for men.</summary>
    public const int SameAsMan = -1;

    public string Id { get; } = Number.ToString(CultureInfo.InvariantCulture);

    public string Sexes { get; init; } = Both;

    /// <summary>The categories that are not drawn while this item is worn.</summary>
    public IReadOnlyList<string> Hides { get; init; } = [];
}

/// <summary>A category with its items. An avatar cannot take off the item of a mandatory one.</summary>
public sealed record AvatarItemCategory(string Type, bool IsMandatory, OffsetMode Offsets, IReadOnlyList<AvatarItem> Items);

/// <summary>The directions in which the editor lets an item be moved.</summary>
public enum OffsetMode { None, Vertical, Total }
