using Drovan.Rules.Store;

namespace Drovan.Pack.Art;

/// <summary>What makes one design: its backdrop, its board, and the pieces of the first and the second seat, each about the origin.</summary>
internal sealed record TableDesign(Shape Backdrop, BoardLook Board, Shape FirstPiece, Shape SecondPiece);

/// <summary>One package for each table design, and the shop's pictures of them, made from the same drawings.</summary>
internal sealed class DesignArt : IContentSource
{
    private const float PieceSize = 96;

    /// <summary>The game in the shop's pictures: each column from the bottom up, by seat.</summary>
    private static readonly string[] SampleGame = ["", "2", "122", "2112", "1221", "11", "2"];

    private static readonly Dictionary<string, Func<TableDesign>> Designs = new()
    {
        [DesignType.CLASSIC] = PlayroomDesigns.Classic,
        [DesignType.BASIC] = PlayroomDesigns.Basic,
        [DesignType.CANDY] = PlayroomDesigns.Candy,
        [DesignType.SMILEY] = PlayroomDesigns.Smiley,
        [DesignType.NEON] = PlayroomDesigns.Neon,
        [DesignType.ANIMALS] = NatureDesigns.Animals,
        [DesignType.WOOD] = NatureDesigns.Wood,
        [DesignType.STONE] = NatureDesigns.Stone,
        [DesignType.ICE] = NatureDesigns.Ice,
        [DesignType.ELEMENTS] = NatureDesigns.Elements,
        [DesignType.ELVISH] = AdventureDesigns.Elvish,
        [DesignType.SPOOKY] = AdventureDesigns.Spooky,
        [DesignType.WILDWEST] = AdventureDesigns.WildWest,
        [DesignType.PIRATE] = AdventureDesigns.Pirate,
        [DesignType.EGYPT] = AdventureDesigns.Egypt,
        [DesignType.PLANETS] = SkyDesigns.Planets,
        [DesignType.SPACE] = SkyDesigns.Space,
    };

    public void AddTo(Catalogue catalogue)
    {
        var shop = catalogue.Package("store-atlas").Atlas("store-001");
        foreach (var name in DesignCatalogue.Offered)
        {
            var design = Designs[name]();
            AddTable(catalogue.Package(name).Atlas(name), design);
            shop.Add($"store-design-{name}", ShopPicture(design, 204));
            shop.Add($"store-preview-{name}", ShopPicture(design, 624));
        }
    }

    private static void AddTable(AtlasContent atlas, TableDesign design)
    {
        atlas.Add("backdrop", new Picture(Scenery.Width, Scenery.Height, design.Backdrop));
        atlas.Add("board-back", new Picture(BoardLook.Width, BoardLook.Height, design.Board.Back()));
        atlas.Add("board", new Picture(BoardLook.Width, BoardLook.Height, design.Board.Front()));
        atlas.Add("pieces-1", new Picture(PieceSize, PieceSize, design.FirstPiece.Move(PieceSize / 2, PieceSize / 2)));
        atlas.Add("pieces-2", new Picture(PieceSize, PieceSize, design.SecondPiece.Move(PieceSize / 2, PieceSize / 2)));
        atlas.Add("column-highlight", new Picture(104, 634, Rect(0, 0, 104, 634, 24).Fill(design.Board.Highlight)));
        atlas.Add("winner-highlight", new Picture(160, 160,
            Circle(80, 80, 80).Fill(Paint.Radial(0.5f, 0.5f, 0.5f, (0.55f, "#FFFFFFFF"), (0.76f, "#FFFFFFC0"), (1, "#FFFFFF00")))));
    }

    /// <summary>A game in progress, four by three, with the board a little smaller than in play so that the scenery shows.</summary>
    private static Picture ShopPicture(TableDesign design, float width)
    {
        const float ViewWidth = 1300;
        const float ViewHeight = ViewWidth * 3 / 4;
        var pieces = SampleGame.SelectMany((seats, column) => seats.Select((seat, row) =>
            (seat == '1' ? design.FirstPiece : design.SecondPiece).Move(BoardLook.ColumnX(column), BoardLook.RowY(row))));

        // The scenery stands further apart than the picture is wide, so its two sides are drawn together and blended behind the board.
        var rightSide = Rect(0, 0, ViewWidth, ViewHeight).Fill(Paint.Linear(0.3f, 0, 0.7f, 0, (0, "#00000000"), (1, Palette.Black)));
        var view = Group(
            design.Backdrop.Move(-200, 0).Scale(ViewHeight / Scenery.Height),
            design.Backdrop.Move(-1580, 0).Scale(ViewHeight / Scenery.Height).Move(ViewWidth, 0).Clip(rightSide),
            Group(design.Board.Back(), Group(pieces), design.Board.Front()).Move(-BoardLook.Width / 2, -BoardLook.Height / 2)
                .Scale(1.12f).Move(ViewWidth / 2, ViewHeight / 2 + 76),
            design.FirstPiece.Scale(1.7f).Move(ViewWidth / 2 - 110, 100).Shadow(8, 10),
            design.SecondPiece.Scale(1.7f).Move(ViewWidth / 2 + 110, 100).Shadow(8, 10));
        return new Picture(width, width * 3 / 4, view.Scale(width / ViewWidth).Clip(Rect(0, 0, width, width * 3 / 4, 16)));
    }
}
