namespace Drovan.Client.Avatars;

internal interface IAvatarCategory
{
    string Type { get; }

    bool IsMandatory();

    bool IsTotalOffsetConfigurable();

    bool IsVerticalOffsetConfigurable();
}

/// <summary>The products of one avatar category, and how the editor treats them.</summary>
internal sealed class AvatarCategory(string type, bool isMandatory, OffsetMode offsetConfiguration)
    : AbstractCategoryProduct, IAvatarCategory
{
    public override string Name => type;

    public string Type => type;

    public bool IsMandatory() => isMandatory;

    public bool IsTotalOffsetConfigurable() => offsetConfiguration == OffsetMode.Total;

    public bool IsVerticalOffsetConfigurable() => offsetConfiguration == OffsetMode.Vertical;
}
