using Drovan.Rules.Slots;

namespace Drovan.Pack.Art;

/// <summary>
/// The slot machines' art: a package for each venue (backdrop, cabinet, emblem and symbols), the lobby's package (its backdrop,
/// marquee and a picture of each venue), and the package all venues share (paylines, marks, console buttons and banners).
/// </summary>
internal sealed class SlotsArt : IContentSource
{
    public const float Cell = 150;
    private const float SymbolSize = 150;

    public void AddTo(Catalogue catalogue)
    {
        foreach (var look in VenueLooks.All)
            AddVenue(catalogue.Package($"slots-{look.Name}").Atlas($"{look.Name}-1"), look);

        var lobby = catalogue.Package("slots-home").Atlas("slots-home-1");
        lobby.Add("backdrop", LobbyBackdrop());
        lobby.Add("title", new Picture(520, 120, Marquee(520, 120, "#8348EC", "#FFD24A")));
        foreach (var look in VenueLooks.All)
            lobby.Add($"slots-logo-{look.Name}", new Picture(220, 275, VenueCard(look)));
        SlotsChestArt.AddTo(lobby);
        SlotsTournamentArt.AddMark(lobby);

        SlotsSharedArt.AddTo(catalogue.Package("slots-shared-venue"));
    }

    private static void AddVenue(AtlasContent atlas, VenueLook look)
    {
        atlas.Add("backdrop", new Picture(VenueLooks.Width, VenueLooks.Height, look.Scenery(),
            Rect(0, 0, VenueLooks.Width, VenueLooks.Height).Fill(Paint.Radial(0.5f, 0.45f, 0.75f, (0.55f, "#00000000"), (1, "#00000066")))));
        atlas.Add("cabinet", new Picture(960, 640, Cabinet(look)));
        atlas.Add("logo", new Picture(420, 110, Marquee(420, 110, look.Body, look.Trim),
            Illustration(look.Emblem, 40, 55, 76), Illustration(look.Emblem, 380, 55, 76)));
        for (var symbol = 1; symbol <= SlotSymbols.Count; symbol++)
            atlas.Add($"symbol-{symbol}", new Picture(SymbolSize, SymbolSize, Symbol(look, symbol)));
        SlotsBonusArt.AddToVenue(atlas, look);
    }

    /// <summary>The machine around the reel window, which lies at 105 to 855 across and 115 to 565 down.</summary>
    private static Shape Cabinet(VenueLook look) => Group(
        Rect(18, 40, 924, 590, 60).Fill(look.Body.Darker(0.55f)).Shadow(10, 18, 0.5f),
        Rect(18, 30, 924, 590, 60).Fill(Paint.Vertical(look.Body.Lighter(0.25f), look.Body, look.Body.Darker(0.3f))),
        Rect(34, 46, 892, 558, 48).Stroke(look.Trim.Alpha(0.8f), 6),
        Repeat(26, bulb => Bulb(Around(bulb, 26), look.Trim)),
        Rect(87, 97, 786, 486, 30).Fill(Paint.Vertical(look.Trim.Lighter(0.3f), look.Trim, look.Trim.Darker(0.35f))),
        Rect(99, 109, 762, 462, 22).Fill(look.Body.Darker(0.7f)),
        Repeat(Paylines.Reels, reel => Rect(105 + reel * Cell, 115, Cell, 450)
            .Fill(Paint.Horizontal(look.Face.Darker(0.28f), look.Face, look.Face, look.Face.Darker(0.28f)))));

    /// <summary>A light on the cabinet's rim, going round it clockwise from the top left.</summary>
    private static (float X, float Y) Around(int index, int count)
    {
        var along = index / (float)count * 2 * (900 + 560);
        return along switch
        {
            < 900 => (30 + along, 38),
            < 1460 => (930, 38 + along - 900),
            < 2360 => (930 - (along - 1460), 598),
            _ => (30, 598 - (along - 2360)),
        };
    }

    private static Shape Bulb((float X, float Y) at, string color) => Group(
        Circle(at.X, at.Y, 13).Fill(Paint.Radial(color.Alpha(0.6f), color.Alpha(0))),
        Circle(at.X, at.Y, 6.5f).Fill(Paint.Radial("#FFFFFF", color)));

    /// <summary>A lit plate for a name, with a row of lights along its rim.</summary>
    public static Shape Marquee(float width, float height, string body, string trim) => Group(
        Rect(4, 8, width - 8, height - 10, height / 2.6f).Fill(body.Darker(0.5f)),
        Rect(4, 2, width - 8, height - 10, height / 2.6f).Fill(Paint.Vertical(body.Lighter(0.3f), body, body.Darker(0.2f))),
        Rect(12, 10, width - 24, height - 26, height / 3.2f).Stroke(trim, 4),
        Repeat((int)(width / 30), light => Circle(26 + light * ((width - 52) / ((int)(width / 30) - 1)), 10, 3.5f).Fill("#FFF6C8")),
        Repeat((int)(width / 30), light => Circle(26 + light * ((width - 52) / ((int)(width / 30) - 1)), height - 16, 3.5f).Fill("#FFF6C8")));

    /// <summary>A symbol on its reel. The plain ones stand free; the special ones have frames of their own.</summary>
    private static Shape Symbol(VenueLook look, int symbol)
    {
        const float centre = SymbolSize / 2;
        var picture = look.Symbols[symbol - 1];
        return symbol switch
        {
            SlotSymbols.Jackpot => Group(
                Star(centre, centre, 70, 52, points: 12).Fill(Paint.Radial("#FFF3B0", "#FFB61E")).Stroke("#B87400", 3).Shadow(3, 4),
                Circle(centre, centre, 44).Fill(Paint.Vertical("#FFE27A", "#F5A210")).Stroke("#FFF6D0", 3),
                Illustration(picture, centre, centre - 4, 62),
                Group(Rect(30, 106, 90, 32, 16).Fill("#B0232F"), Centred("777", centre, 122, 26, 80).Fill("#FFE27A")).Shadow(2, 3)),
            SlotSymbols.Bonus => Group(
                Rect(14, 14, 122, 122, 30).Fill(Paint.Vertical("#C69BFF", "#6A2FD0")).Stroke("#FFE27A", 5).Shadow(3, 5),
                Circle(centre, centre - 6, 46).Fill(Paint.Radial("#FFFFFF66", "#FFFFFF00")),
                Illustration(picture, centre, centre - 4, 82)),
            SlotSymbols.Scatter => Group(
                Star(centre, centre, 72, 36, points: 8).Fill(Paint.Radial("#FFFFFF", "#7CD8FF")).Shadow(3, 5),
                Circle(centre, centre, 40).Fill(Paint.Radial("#2F63F0", "#1E45BE")).Stroke("#FFFFFF", 3),
                Illustration(picture, centre, centre, 60)),
            SlotSymbols.Wild => Wild(look),
            >= SlotSymbols.VenueBonusLow => VenueItem(picture, symbol - SlotSymbols.VenueBonusLow),
            _ => Group(
                Circle(centre, centre + 6, 60).Fill(Paint.Radial(look.Body.Alpha(0.22f), look.Body.Alpha(0))),
                Illustration(picture, centre, centre, 116).Shadow(4, 5, 0.3f)),
        };
    }

    private static Shape Wild(VenueLook look) => Group(
        Rect(10, 26, 130, 98, 26).Fill(Paint.Diagonal("#FF6B76", "#FFD24A", "#4FDB7F", "#4C8DFF", "#B57BFF")).Stroke("#FFFFFF", 5)
            .Shadow(3, 5),
        Illustration(look.Emblem, 75, 44, 40),
        Centred("WILD", 75, 96, 42, 112).Fill("#FFFFFF").Stroke(Palette.CardLip, 3));

    /// <summary>Letters centred on a point, made smaller where they would be wider than allowed.</summary>
    public static Shape Centred(string text, float x, float y, float size, float widest) =>
        Text(text, x, y, MathF.Min(size, size * widest / Typeface.Title.Measure(text, size)));

    /// <summary>The three venue-bonus items wear bronze, silver and gold.</summary>
    private static Shape VenueItem(string picture, int grade)
    {
        string[] metals = ["#D9894A", "#D8E0EA", "#FFD24A"];
        var metal = metals[grade];
        return Group(
            Circle(75, 75, 62).Fill(Paint.Vertical(metal.Lighter(0.35f), metal.Darker(0.3f))).Shadow(3, 5),
            Circle(75, 75, 50).Fill(Paint.Radial("#FFFFFF", metal.Lighter(0.5f))),
            Illustration(picture, 75, 75, 70 + grade * 6),
            Repeat(grade + 1, star => Star(75 + (star - grade / 2f) * 22, 130, 9, 4).Fill("#FFFFFF").Stroke(metal.Darker(0.4f), 1.5f)));
    }

    /// <summary>The lobby's floor, its row of lights along the top edge, and the lights' radius, up from the backdrop's lower edge.</summary>
    public const float LobbyFloor = 88;
    public const float LobbyLights = 84;
    public const float LobbyBulb = 5;

    /// <summary>The lobby's sky, wide and tall enough to cover any window without being stretched, like the backdrop of every other screen.</summary>
    private static Picture LobbyBackdrop() => new(Scenery.Width, Scenery.Height,
        Rect(0, 0, Scenery.Width, Scenery.Height).Fill(Paint.Radial(0.5f, 0.3f, 0.9f, (0, "#5A2BA8"), (0.6f, "#2A1466"), (1, "#0F0830"))),
        Repeat(21, index => Polygon((Scenery.Width / 2, -40), ((index - 4) * 105f + 177, Scenery.Height), ((index - 4) * 105f + 237, Scenery.Height))
            .Fill("#FFFFFF0A")),
        Scenery.Scatter(5, 92, index => Scenery.Twinkle(5 + index % 5 * 3).Fill(index % 3 == 0 ? "#FFD24ACC" : "#FFFFFF99")),
        Rect(0, Scenery.Height - LobbyFloor, Scenery.Width, LobbyFloor).Fill(Paint.Vertical("#1A0C40", "#0A0520")),
        Repeat(60, bulb => Circle(15 + bulb * 30, Scenery.Height - LobbyLights, LobbyBulb).Fill(bulb % 2 == 0 ? "#FFD24A" : "#FF6B76")));

    /// <summary>A venue's card in the lobby: its scenery through an arch, its emblem and three of its symbols.</summary>
    private static Shape VenueCard(VenueLook look)
    {
        var window = Rect(10, 10, 200, 255, 26);
        return Group(
            Group(look.Scenery().Scale(0.36f).Move(-136, 0), Rect(10, 10, 200, 255).Fill(Paint.Vertical("#00000000", "#00000088")))
                .Clip(window.Fill("#FFFFFF")),
            window.Stroke(look.Trim, 5),
            Circle(110, 104, 70).Fill(Paint.Radial(look.Trim.Alpha(0.7f), look.Trim.Alpha(0))),
            Illustration(look.Emblem, 110, 100, 110).Shadow(4, 6),
            Illustration(look.Symbols[4], 52, 214, 54).Shadow(2, 3),
            Illustration(look.Symbols[6], 110, 222, 58).Shadow(2, 3),
            Illustration(look.Symbols[5], 168, 214, 54).Shadow(2, 3));
    }
}
