namespace Drovan.Client.Avatars;

internal interface IAvatarColor
{
    int R { get; }

    int G { get; }

    int B { get; }

    bool Equals(IAvatarColor? other);

    Color ToEngineColor();
}

/// <summary>The colour of skin, hair or an item: three channels from 0 to 255.</summary>
internal sealed class AvatarColor(int r, int g, int b) : IAvatarColor
{
    public AvatarColor(ColorDto stored) : this(stored.r, stored.g, stored.b) { }

    public int R => r;

    public int G => g;

    public int B => b;

    /// <summary>The stored form of a colour; none is stored as black.</summary>
    public static ColorDto ToDto(IAvatarColor? color) => color is null ? new(0, 0, 0) : new(color.R, color.G, color.B);

    public bool Equals(IAvatarColor? other) => other is not null && (other.R, other.G, other.B) == (r, g, b);

    public Color ToEngineColor() => Color.Bytes(r, g, b);
}
