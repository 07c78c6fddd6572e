namespace Drovan.Rules.Avatars;

/// <summary>An avatar as it travels and is stored. The property names are its JSON keys; one from outside may lack any.</summary>
public sealed class AvatarDto
{
    public const string MAN = "man";
    public const string WOMAN = "woman";
    public const string UNDEFINED = "undefined";

    public ColorDto? colorSkin { get; set; }

    public ColorDto? colorHair { get; set; }

    public AvatarSexDto? sex { get; set; }

    public List<AvatarComponentDto?>? components { get; set; } = [];
}

/// <summary>A colour of three channels from 0 to 255.</summary>
public sealed record ColorDto(int r, int g, int b);

/// <summary>The sex of the figure: "man", "woman" or "undefined".</summary>
public sealed record AvatarSexDto(string? sex);

/// <summary>How far an item is moved from its place, in steps; y is up.</summary>
public sealed record OffsetDto(double x, double y);

/// <summary>What is worn in one category; no id means nothing.</summary>
public sealed class AvatarComponentDto
{
    public string? type { get; set; }

    public string? id { get; set; }

    public ColorDto? color { get; set; }

    public OffsetDto? offset { get; set; }
}
