/*
 * Holds the fixed colours of texts and boxes, single ones in Palette and three-part ones in Tone.
 * Both are filled once by static initialisers and are read-only afterwards. Surfaces builds its
 * box styles from them: Raised uses a tone's gradient and lip, Flat only its gradient.
 */
namespace Drovan.Client.Theme;

/// <summary>The game's colours.</summary>
internal static class Palette
{
    public static readonly Color Text = Color.White;
    public static readonly Color Quiet = Color.Hex(0xAEB4E8);
    public static readonly Color Link = Color.Hex(0x7CD8FF);
    public static readonly Color Error = Color.Hex(0xFF9AA3);

    /// <summary>Text on white or gold.</summary>
    public static readonly Color Ink = Color.Hex(0x1B1F4B);

    public static readonly Color Night = Color.Hex(0x0F1136);
    public static readonly Color Well = Color.Hex(0x14173F);
    public static readonly Color Shadow = Color.Hex(0x06082A);
    public static readonly Color Coins = Color.Hex(0xFFE27A);
    public static readonly Color Go = Color.Hex(0x4FDB7F);
    public static readonly Color Blue = Color.Hex(0x4C8DFF);
    public static readonly Color Violet = Color.Hex(0xB57BFF);
    public static readonly Color Danger = Color.Hex(0xEE3E4F);
    public static readonly Color Focus = Color.Hex(0x38B6FF);
    public static readonly Color Warning = Color.Hex(0xFFB61E);

    /// <summary>
    /// Has to stay below the colours it lists: static initialisers run in textual order, so a
    /// colour declared further down would still have its default value here.
    /// </summary>
    public static readonly IReadOnlyList<Color> Festive = [Coins, Go, Link, Violet, Danger, Text];
}

/// <summary>The colour of a raised surface: its gradient and the lip under it.</summary>
internal sealed record Tone(Color Top, Color Bottom, Color Lip)
{
    public static readonly Tone Card = new(0x343B85, 0x2A2F6E, 0x1A1E4D);

    /// <summary>A card on a card.</summary>
    public static readonly Tone Light = new(0x4850A6, 0x3B4292, 0x242962);

    /// <summary>The main action: one a screen.</summary>
    public static readonly Tone Go = new(0x4FDB7F, 0x22B05A, 0x15803F);

    public static readonly Tone Blue = new(0x4C8DFF, 0x2F63F0, 0x1E45BE);

    /// <summary>Slots and VIP.</summary>
    public static readonly Tone Violet = new(0xB57BFF, 0x8348EC, 0x5F2DBE);

    public static readonly Tone Danger = new(0xFF6B76, 0xEE3E4F, 0xB0232F);
    public static readonly Tone Gold = new(0xFFD95A, 0xF5A210, 0xB87400);

    /// <summary>
    /// Lets a tone be written as three bare hex numbers, such as new(0x343B85, 0x2A2F6E, 0x1A1E4D),
    /// which pass through Color.Hex into the primary constructor.
    /// </summary>
    public Tone(int top, int bottom, int lip) : this(Color.Hex(top), Color.Hex(bottom), Color.Hex(lip)) { }
}
