namespace Drovan.Client.Avatars;

/// <summary>Anything that names a catalogue item.</summary>
internal interface IAvatarItem
{
    string? Id { get; }

    string Type { get; }
}

internal interface IAvatarComponent : IAvatarItem
{
    IAvatarColor? Color { get; }

    Vec2? Offset { get; }

    void ChangeColor(IAvatarColor? color);

    void ChangeOffsetX(int x);

    void ChangeOffsetY(int y);

    /// <summary>Whether something is worn.</summary>
    bool IsActived();
}

/// <summary>What is worn in one category, with its tint and displacement; no id means nothing is worn.</summary>
internal sealed class AvatarComponent(string type, string? id, IAvatarColor? color = null, Vec2? offset = null) : IAvatarComponent
{
    public string Type { get; set; } = type;

    public string? Id { get; set; } = id;

    public IAvatarColor? Color { get; set; } = color;

    public Vec2? Offset { get; set; } = offset;

    public void ChangeColor(IAvatarColor? color) => Color = color;

    public void ChangeOffsetX(int x) => (Offset ??= new Vec2()).x = x;

    public void ChangeOffsetY(int y) => (Offset ??= new Vec2()).y = y;

    public bool IsActived() => !string.IsNullOrEmpty(Id);
}
