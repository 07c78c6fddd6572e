using Drovan.Engine.Assets;
using Drovan.Engine.Rendering;
using Drovan.Rules.Slots;

namespace Drovan.Tests.Pack;

/// <summary>The paylines as packed, drawn at their own size: 836 wide, the marks' middles at the two edges, 150 to a row.</summary>
public sealed class PaylineArtTests
{
    private const int Width = 836, Height = 450, RowHeight = 150;

    /// <summary>Under the mark, a little in from the picture's edge.</summary>
    private const int UnderTheMark = 12;

    [Fact]
    public void Each_line_runs_to_its_own_mark_and_to_no_other()
    {
        var atlases = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.data", SearchOption.AllDirectories)
            .Select(AssetPackage.Open)
            .SelectMany(package => package.AssetNames.Select(package.Require<object>)).OfType<Atlas>().ToList();
        var marks = Enumerable.Range(1, Paylines.Count).Select(line =>
            (Line: line, X: Paylines.IsMarkedOnTheLeft(line) ? UnderTheMark : Width - UnderTheMark, Y: (int)((Height / 2) + (Paylines.MarkHeight(line) * RowHeight)))).ToList();

        Assert.All(Enumerable.Range(1, Paylines.Count), line =>
        {
            var art = atlases.Select(atlas => atlas.Find($"line-{line}")).Single(found => found is not null)!;
            var picture = Texture.Of(art, Width, Height);
            var touched = marks.Where(mark => picture.GetPixel(mark.X, mark.Y).A > 0.5f).Select(mark => mark.Line);
            Assert.Equal([line], touched);
        });
    }
}
