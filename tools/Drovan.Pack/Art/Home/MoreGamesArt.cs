/*
 * Draws one card per game and language and files the cards in a separate package and atlas for
 * each language. AddTo walks the languages, then the games, and Card lays out the icon, name and
 * line. An alias is the same in each atlas, so switching language means switching atlas, not key.
 */
namespace Drovan.Pack.Art;

/// <summary>The cards of the family's games for the more-games panel, with their names and a line about each, in three languages.</summary>
internal sealed class MoreGamesArt : IContentSource
{
    private const float Width = 200;
    private const float Height = 236;

    /// <summary>Each game's icon name and its line in English, Spanish and Portuguese.</summary>
    private static readonly (string Alias, string Icon, string Name, string[] Lines)[] Games =
    [
        ("qlt", "quelta", "Quelta", ["Cards with friends", "Cartas con amigos", "Cartas com amigos"]),
        ("ksr", "Kessor", "Kessor", ["Eight-ball pool", "Billar de bola ocho", "Sinuca de bola oito"]),
        ("tlv", "Tilvane", "Tilvane", ["Three-ball billiards", "Billar a tres bandas", "Bilhar de três bolas"]),
        ("omb", "ombrel", "Ombrel", ["Snooker nights", "Noches de snooker", "Noites de snooker"]),
        ("hlv", "halvick", "Halvick", ["Draughts online", "Damas en línea", "Damas on-line"]),
        ("mrn", "morrin", "Morrin", ["Classic board duels", "Duelos de tablero", "Duelos de tabuleiro"]),
        ("drv", "drovan", "Drovan", ["Four in a row", "Cuatro en raya", "Quatro em linha"]),
        ("snv", "sunvor", "Sunvor", ["Chess for everyone", "Ajedrez para todos", "Xadrez para todos"]),
        ("pdl", "pardel", "Pardel", ["Race home with dice", "Carrera de dados", "Corrida de dados"]),
        ("fnr", "fenrow", "Fenrow", ["Dominoes by the table", "Dominó en la mesa", "Dominó na mesa"]),
    ];

    /// <summary>
    /// The position here picks the entry in a game's Lines, so both must keep the same order, and a
    /// new language needs a line in each game.
    /// </summary>
    private static readonly string[] Languages = ["en", "es", "pt"];

    public void AddTo(Catalogue catalogue)
    {
        for (var language = 0; language < Languages.Length; language++)
        {
            var atlas = catalogue.Package($"moregames-{Languages[language]}").Atlas($"more-games-{Languages[language]}");
            foreach (var (alias, icon, name, lines) in Games)
                atlas.Add(alias, new Picture(Width, Height, Card(icon, name, lines[language])));
        }
    }

    /// <summary>
    /// The face ends at y 226 and its lip at 232, leaving a margin within 236. The icon is scaled
    /// before it is moved, so the offset is in card units: 57.6 is half of 96 * 1.2, which centres
    /// an icon 96 wide.
    /// </summary>
    private static Shape Card(string icon, string name, string line) => Group(
        Rect(4, 10, Width - 8, Height - 14, 26).Fill(Palette.CardLip),
        Rect(4, 4, Width - 8, Height - 14, 26).Fill(Paint.Vertical(Palette.CardTop.Lighter(0.08f), Palette.CardBottom)),
        Rect(14, 8, Width - 28, 3, 1.5f).Fill(Palette.White.Alpha(0.3f)),
        GameIconArt.Icon(icon).Scale(1.2f).Move((Width / 2) - 57.6f, 18).Shadow(4, 6),
        Text(name, Width / 2, 160, 30).Fill(Palette.White),
        Text(line, Width / 2, 196, 17, Typeface.Body).Fill(Palette.Quiet));
}
