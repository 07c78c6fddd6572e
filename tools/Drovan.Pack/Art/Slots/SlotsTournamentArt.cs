/*
 * Draws the tournament's awards and the small progress mark for the lobby. AddTo makes a medal and
 * a cup for each place from one table of metals, then the diploma and the stars, which belong to
 * no place; SlotsSharedArt calls it with the shared atlas. AddMark is separate because its pieces
 * go to whichever atlas its caller chooses. Neither method needs the other to have run.
 */
namespace Drovan.Pack.Art;

/// <summary>The tournament's medals, cups and diploma, each an illustration on a frame in its metal.</summary>
internal static class SlotsTournamentArt
{
    /// <summary>
    /// The name ends the picture names, as in tournament-medal-1-gold, so changing it renames both
    /// the medal and the cup. The metal is the one colour from which their lighter and darker tones
    /// are mixed.
    /// </summary>
    private static readonly (string Name, string Metal)[] Places = [("1-gold", "#FFD24A"), ("2-silver", "#D8E0EA"), ("3-bronze", "#D9894A")];

    /// <summary>The mark on a venue's card in the lobby while a tournament waits or runs there.</summary>
    public static void AddMark(AtlasContent atlas)
    {
        // The track is 16 larger than the fill both ways, so a full fill set in its middle leaves
        // a border of 8 all round.
        atlas.Add("tournament-mark-track", new Picture(120, 30, Rect(0, 0, 120, 30, 15).Fill("#000000AA").Stroke("#FFD24A", 2)));
        atlas.Add("tournament-mark-fill", new Picture(104, 14, Rect(0, 0, 104, 14, 7).Fill(Paint.Vertical("#FFE27A", "#F5A210"))));
        atlas.Add("tournament-mark-cup", new Picture(40, 40, Group(
            Circle(20, 20, 19).Fill(Paint.Radial("#FFF6D0", "#FFB61E")).Stroke("#B87400", 2),
            Illustration("trophy", 20, 20, 28))));
    }

    public static void AddTo(AtlasContent atlas)
    {
        foreach (var (name, metal) in Places)
        {
            // The ribbon comes first: its tails reach y = 22 while the disc begins at 14, so the
            // disc hides their ends.
            atlas.Add($"tournament-medal-{name}", new Picture(48, 56, Group(
                Outline("M12 0H22L28 22H18ZM36 0H26L20 22H30Z").Fill("#4C8DFF"),
                Circle(24, 34, 20).Fill(Paint.Vertical(metal.Lighter(0.4f), metal.Darker(0.3f))).Stroke(metal.Darker(0.5f), 2.5f),
                Star(24, 34, 11, 5).Fill(metal.Lighter(0.6f)))));
            // The inner disc is 18 smaller in radius, which leaves the metal visible as a ring
            // around the pale face.
            atlas.Add($"tournament-win-cup-{name}", new Picture(200, 200, Group(
                Circle(100, 100, 94).Fill(Paint.Radial(metal.Lighter(0.5f), metal.Darker(0.2f))).Stroke(metal.Darker(0.5f), 6).Shadow(4, 6),
                Circle(100, 100, 76).Fill(Paint.Radial("#FFFFFF", metal.Lighter(0.6f))),
                Illustration("trophy", 100, 100, 120).Shadow(3, 4))));
        }

        atlas.Add("tournament-win-diploma", new Picture(200, 200, Group(
            Rect(10, 20, 180, 160, 26).Fill(Paint.Vertical("#C69BFF", "#6A2FD0")).Stroke("#FFE27A", 6).Shadow(4, 6),
            Illustration("scroll", 100, 100, 124).Shadow(3, 4))));
        // The stars mirror each other about x = 130 and climb towards the middle, forming an arch;
        // move them in pairs.
        atlas.Add("tournament-stars", new Picture(260, 120, Group(
            Star(30, 70, 20, 9).Fill("#FFE27A"), Star(230, 70, 20, 9).Fill("#FFE27A"),
            Star(70, 30, 14, 6).Fill("#FFF3B0"), Star(190, 30, 14, 6).Fill("#FFF3B0"), Star(130, 16, 12, 5).Fill("#FFFFFF"))));
    }
}
