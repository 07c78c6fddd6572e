namespace Drovan.Pack.Art;

/// <summary>The pictures of the lobby's online tile and top bar, and of the reconnection screen.</summary>
internal sealed class LobbyArt : IContentSource
{
    private const float Cell = 58;

    /// <summary>A corner of a match, row by row: r and y are pieces, a dot is a hole.</summary>
    private const string Position = "..r" + ".ry" + "ryy";

    public void AddTo(Catalogue catalogue)
    {
        catalogue.Ui.Add("lobby-board", new Picture(240, 240, Board(Position).Rotate(8, 120, 116).Shadow(6, 6)));
        catalogue.Ui.Add("connection-lost", new Picture(240, 240,
            Board("..." + "r.." + "yr.").Rotate(-6, 120, 116).Shadow(6, 6),
            Circle(188, 184, 44).Fill(Paint.Vertical(Palette.Red.Lighter(0.2f), Palette.Red)).Stroke(Palette.White, 5).Shadow(3, 3),
            Icon("wifi-slash-bold", 188, 184, 54).Fill(Palette.White)));

        foreach (var name in (string[])["topbar-{0}", "{0}-topbar"])
        {
            catalogue.Ui.Add(string.Format(name, "vip-off"), new Picture(64, 64, Crown(Palette.White)));
            catalogue.Ui.Add(string.Format(name, "vip-on"), new Picture(64, 64, Crown(Gold), Jewel(Palette.Red)));
            catalogue.Ui.Add(string.Format(name, "premium"), new Picture(64, 64, Crown(Ice), Jewel(Palette.VioletBottom)));
        }
        // The kinds of account are stars: a plain one, a gold one, and an icy one with a jewel. The rating panel uses the first two.
        catalogue.Ui.Add("profile-free", new Picture(96, 96, AccountStar(Paint.Vertical("#8D94D6", "#5B62B0"))));
        catalogue.Ui.Add("profile-vip", new Picture(96, 96, AccountStar(Gold)));
        catalogue.Ui.Add("profile-premium", new Picture(96, 96, AccountStar(Ice), Jewel(Palette.VioletBottom).Scale(1.6f).Move(-3, -10)));
        catalogue.Ui.Add("chips-day-today-bg", new Picture(124, 176, DayCard(Paint.Vertical(Palette.GoldTop, Palette.GoldBottom), "#D9820B")));
        catalogue.Ui.Add("chips-day-day-bg", new Picture(124, 176, DayCard(Paint.Vertical(Palette.BlueTop, Palette.BlueBottom), "#1E45BE")));
        catalogue.Ui.Add("vip-small", new Picture(32, 32, Group(Crown(Gold), Jewel(Palette.Red)).Scale(0.5f)));
        catalogue.Ui.Add("status-vip", new Picture(32, 32, Group(Crown(Gold), Jewel(Palette.Red)).Scale(0.5f)));
        catalogue.Ui.Add("premium-small", new Picture(32, 32, Group(Crown(Ice), Jewel(Palette.VioletBottom)).Scale(0.5f)));
    }

    /// <summary>A cell of a bonus calendar: a raised card with a lip and a light top edge.</summary>
    private static Shape DayCard(Paint face, string lip) => Group(
        Rect(4, 10, 116, 162, 20).Fill(lip),
        Rect(4, 4, 116, 160, 20).Fill(face),
        Rect(10, 8, 104, 5, 2.5f).Fill(Palette.White.Alpha(0.45f))).Shadow(3, 5);

    private static Shape AccountStar(Paint paint) => Star(48, 50, 44, 21).Fill(paint).Stroke(Palette.White.Alpha(0.85f), 4).Shadow(3, 3);

    private static Paint Gold => Paint.Vertical(Palette.GoldTop, Palette.GoldBottom);

    private static Paint Ice => Paint.Vertical("#E4F8FF", Palette.Sky);

    private static Shape Crown(Paint paint) => Icon("crown-simple", 32, 32, 56).Fill(paint);

    private static Shape Jewel(string color) => Star(32, 36, 8, 6, points: 4).Fill(color).Stroke(color, 1.5f);

    private static Shape Board(string position) => Group(
        Rect(27, 29, 186, 186, 26).Fill(Palette.BlueBottom.Darker(0.3f)),
        Rect(27, 23, 186, 186, 26).Fill(Paint.Vertical(Palette.BlueTop, Palette.BlueBottom)),
        Repeat(position.Length, index => Hole(position[index]).Move(62 + (index % 3 * Cell), 58 + (index / 3 * Cell))));

    private static Shape Hole(char content) => Group(
        Circle(0, 0, 23.5f).Fill(Palette.BlueBottom.Darker(0.6f)),
        content switch
        {
            'r' => ThemeArt.Piece(0, -0.5f, 22, Palette.Red),
            'y' => ThemeArt.Piece(0, -0.5f, 22, Palette.GoldBottom),
            _ => Shape.None,
        });
}
