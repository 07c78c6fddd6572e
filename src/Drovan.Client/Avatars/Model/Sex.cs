namespace Drovan.Client.Avatars;

/// <summary>A sex is recognised through these tests, never by identity.</summary>
internal interface ISex
{
    string Name { get; }

    bool IsMan { get; }

    bool IsWoman { get; }

    bool IsUndefined { get; }
}

/// <summary>A sex that is known by its stored name.</summary>
internal abstract class NamedSex(string name) : ISex
{
    public string Name => name;

    public bool IsMan => name == AvatarDto.MAN;

    public bool IsWoman => name == AvatarDto.WOMAN;

    public bool IsUndefined => name == AvatarDto.UNDEFINED;

    /// <summary>Anything but exactly "man" or "woman" is undefined.</summary>
    public static ISex Parse(string? text) => text switch
    {
        AvatarDto.MAN => new Man(),
        AvatarDto.WOMAN => new Woman(),
        _ => new UndefinedSex(),
    };
}

internal sealed class Man() : NamedSex(AvatarDto.MAN);

internal sealed class Woman() : NamedSex(AvatarDto.WOMAN);

internal sealed class UndefinedSex() : NamedSex(AvatarDto.UNDEFINED);
