namespace Drovan.Client.Avatars;

internal interface IAvatarCategory
{
    string Type { get; }

    bool IsMandatory();

    bool IsTotalOffsetConfigurable();

    bool IsVerticalOffsetConfigurable();
}

/// <summary>The products of one avatar category, and how the editor treats them.</summary>
/// <param name="offsetConfiguration">Which offset buttons the editor offers: one of the OFFSET_ texts.</param>
internal sealed class AvatarCategory(string type, bool isMandatory, string offsetConfiguration)
    : AbstractCategoryProduct, IAvatarCategory
{
    public const string OFFSET_NONE = "offset_none";
    public const string OFFSET_TOTAL = "offset_total";
    public const string OFFSET_VERTICAL = "offset_vertical";

    public override string Name => type;

    public string Type => type;

    /// <summary>The text of a mode of the shared catalogue.</summary>
    public static string OffsetConfigurationOf(OffsetMode mode) => mode switch
    {
        OffsetMode.Total => OFFSET_TOTAL,
        OffsetMode.Vertical => OFFSET_VERTICAL,
        _ => OFFSET_NONE,
    };

    public bool IsMandatory() => isMandatory;

    public bool IsTotalOffsetConfigurable() => offsetConfiguration == OFFSET_TOTAL;

    public bool IsVerticalOffsetConfigurable() => offsetConfiguration == OFFSET_VERTICAL;
}
