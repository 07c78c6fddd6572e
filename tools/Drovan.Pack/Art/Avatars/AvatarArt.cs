/*
 * Draws the items of the avatar catalogue and hands them to the content catalogue as layered
 * sprites, miniatures and icons. AddTo goes through Shelves, lets each Shelf draw its items on
 * several threads, and waits for all the looks before it adds any of them. It then works in
 * catalogue order on one thread: AddLayers splits a look into sprites, Model dresses a plain
 * figure in the item, and the shelf's Frame crops that figure to a miniature. Bodies and the
 * background have no shelf and are added separately.
 */
using Drovan.Rules.Avatars;
using SkiaSharp;
using static Drovan.Rules.Avatars.AvatarTypes;

namespace Drovan.Pack.Art.Avatars;

/// <summary>The layers of every avatar item, its miniature for the editor's lists, and the icons of the categories.</summary>
internal sealed class AvatarArt : IContentSource
{
    private const float MiniatureSize = 128;

    /// <summary>
    /// Static fields are set in the order they stand, and Shelves reads these frames, so they must
    /// stay above it; further down they would still be null when the shelves are built. A frame
    /// reaches half its size each way from its centre: this one covers x from -145 to 145 and y
    /// from 117 to 407.
    /// </summary>
    private static readonly Frame Face = new(0, 262, 290);
    private static readonly Frame Head = new(0, 226, 410);
    private static readonly Frame Upper = new(0, 256, 210);
    private static readonly Frame Lower = new(0, 316, 170);
    private static readonly Frame Chest = new(0, 458, 284);

    private static readonly int[] SampleIrises = [0x5893FF, 0xB96521, 0x4A9006];

    /// <summary>Where each category's layers and miniatures go, what its miniatures show, and the item on its icon.</summary>
    private static readonly Shelf[] Shelves =
    [
        new(HEAD, HeadArt.Heads, Atlas: 0, Miniatures: 1, Face, Icon: 4),
        new(EARS, HeadArt.Ears, Atlas: 0, Miniatures: 0, new(76, 274, 190), Icon: 4),
        new(NOSE, HeadArt.Noses, Atlas: 0, Miniatures: 2, new(0, 296, 130), Icon: 20),
        new(HAIR, HairArt.Styles, Atlas: 1, Miniatures: 1, new(0, 240, 410), Icon: 66),
        new(EYES, EyeArt.Eyes, Atlas: 2, Miniatures: 1, new(0, 266, 180), Icon: 30),
        new(EYEBROWS, EyeArt.Eyebrows, Atlas: 2, Miniatures: 0, new(0, 248, 180), Icon: 14),
        new(MOUTH, MouthArt.Mouths, Atlas: 3, Miniatures: 2, new(0, 326, 120), Icon: 16),
        new(MOUTH_FEATURE, MouthArt.Features, Atlas: 3, Miniatures: 2, new(8, 326, 220), Icon: 7),
        new(FOREHEAD, FacePaintArt.Foreheads, Atlas: 3, Miniatures: 1, new(0, 226, 190), Icon: 3),
        new(CHEEKBONES, FacePaintArt.Cheeks, Atlas: 3, Miniatures: 0, Lower with { Y = 300, Size = 200 }, Icon: 8),
        new(EYE_FEATURE, FacePaintArt.RoundTheEyes, Atlas: 3, Miniatures: 0, Upper with { Size = 230 }, Icon: 8),
        new(BEARD, BeardArt.Beards, Atlas: 4, Miniatures: 0, new(0, 346, 260), Icon: 11),
        new(MOUSTACHE, BeardArt.Moustaches, Atlas: 4, Miniatures: 2, Lower, Icon: 12),
        new(BASE_CLOTHES, BaseClothesArt.Tops, Atlas: 5, Miniatures: 0, Chest, Icon: 14),
        new(TOP_CLOTHES, TopClothesArt.Jackets, Atlas: 6, Miniatures: 2, Chest, Icon: 11),
        new(NECKPIECE, AccessoryArt.Neckpieces, Atlas: 7, Miniatures: 2, new(0, 450, 230), Icon: 7),
        new(HEADPIECE, HatArt.Hats, Atlas: 7, Miniatures: 1, Head with { Y = 196 }, Icon: 12),
        new(GLASSES, GlassesArt.Glasses, Atlas: 7, Miniatures: 1, Upper with { Y = 270, Size = 240 }, Icon: 5),
        new(EARRINGS, AccessoryArt.Earrings, Atlas: 7, Miniatures: 0, new(90, 304, 130), Icon: 3),
        new(MISCELANEOUS, AccessoryArt.Props, Atlas: 7, Miniatures: 2, new(76, 360, 270), Icon: 6),
    ];

    public void AddTo(Catalogue catalogue)
    {
        var bodies = catalogue.BuiltIn.Atlas(AvatarGrid.Atlases[0]);
        foreach (var (number, body) in HeadArt.Bodies)
            AddLayers(bodies, SpriteId(BODY, number), body());

        // The catalogue decides what is drawn: a look without an item is passed over, and an item
        // without a look makes Draw throw. The art functions run at the same time, so they must
        // not write to shared state. AsOrdered keeps catalogue order whichever thread ends first,
        // and ToList finishes all the drawing here.
        var looks = Shelves
            .SelectMany(shelf => AvatarCatalogue.FindCategory(shelf.Type)!.Items.Select(item => (Shelf: shelf, Item: item)))
            .AsParallel().AsOrdered()
            .Select(each => (each.Shelf, each.Item, Look: each.Shelf.Draw(each.Item.Number)))
            .ToList();
        // Miniatures borrow faces, hair and shirts from other shelves, so the model needs the full
        // set. Two items with the same type and number would make ToDictionary throw.
        var model = new Model(looks.ToDictionary(each => (each.Shelf.Type, each.Item.Number), each => each.Look));
        var miniatures = catalogue.Package(AvatarGrid.MiniaturePackage);
        foreach (var (shelf, item, look) in looks)
        {
            var atlas = catalogue.BuiltIn.Atlas(AvatarGrid.Atlases[shelf.Atlas]);
            var id = SpriteId(shelf.Type, item.Number);
            AddLayers(atlas, id, look);
            // For hair the second look is the back part, for other types the right-hand one of a
            // pair; the prefix keeps its sprites apart from those of the first.
            if (look.Second is { } second)
                AddLayers(atlas, (shelf.Type == HAIR ? AvatarGrid.BackPrefix : AvatarGrid.RightPrefix) + id, second);

            var miniature = shelf.Frame.Crop(model.Wearing(shelf.Type, item, look).ToShape());
            miniatures.Atlas(AvatarGrid.MiniatureAtlases[shelf.Miniatures]).Add($"mini-{id}", miniature);
            // The icon is the same picture as this item's miniature. If no item has the shelf's
            // Icon number, the type gets no icon here.
            if (item.Number == shelf.Icon)
                catalogue.Ui.Add($"avatarometer-icon-{shelf.Type}", miniature);
        }

        var backdrop = new Picture(MiniatureSize, MiniatureSize, Illustration("rainbow", 64, 64, 104));
        miniatures.Atlas(AvatarGrid.MiniatureAtlases[0]).Add($"mini-{SpriteId(BACKGROUND, 1)}", backdrop);
        catalogue.Ui.Add($"avatarometer-icon-{BACKGROUND}", backdrop);
    }

    /// <summary>
    /// A miniature shows its item in the colour that the item is worn in until the player picks another, so that what is picked is
    /// what is worn.
    /// </summary>
    private static int WornColor(string type) => AvatarPalettes.ColorTypeOf.TryGetValue(type, out var palette)
        && AvatarPalettes.All[palette][0] is var (r, g, b)
            ? (r << 16) | (g << 8) | b
            : 0xFFFFFF;

    private static string SpriteId(string type, int number) => $"{type}-{number:000}";

    private static void AddLayers(AtlasContent atlas, string id, Look look)
    {
        // Layers without ink get no sprite, and Aggregate below, which throws on an empty
        // sequence, never meets one.
        foreach (var layer in Look.BackToFront.Where(layer => look.On(layer).Any()))
        {
            var inked = SKRect.Inflate(look.On(layer).Select(ink => ink.Form.Bounds).Aggregate(SKRect.Union), 2, 2);
            // Art has x = 0 on the middle line of the figure, while a picture starts at its left
            // edge. Bounds and drawing must move by the same half width, or Inked would no longer
            // frame the ink.
            inked.Offset(AvatarGrid.Width / 2f, 0);
            var drawing = Figure.LayerOf(look, layer).Move(AvatarGrid.Width / 2f, 0);
            atlas.Add(id + (char)layer, new Picture(AvatarGrid.Width, AvatarGrid.Height, drawing) { Inked = inked });
        }
    }

    private sealed record Shelf(string Type, Dictionary<int, Func<Look>> Looks, int Atlas, int Miniatures, Frame Frame, int Icon)
    {
        public Look Draw(int number)
        {
            try
            {
                var look = Looks[number]();
                return Type is BASE_CLOTHES or TOP_CLOTHES or NECKPIECE ? HeadArt.OnTheBody(look) : look;
            }
            catch (Exception error) when (error is KeyNotFoundException or InvalidOperationException or FormatException)
            {
                // Puts the sprite's id before the cause. As Draw runs in a parallel query, AddTo's
                // ToList passes this on inside an AggregateException.
                throw new ContentException($"{SpriteId(Type, number)} cannot be drawn: {error.Message}");
            }
        }
    }

    /// <summary>A square of the head grid, by its centre.</summary>
    private sealed record Frame(float X, float Y, float Size)
    {
        /// <summary>
        /// Brings the frame's top left corner to 0,0 and then scales. With X 0, Y 262 and Size 290,
        /// the centre lands first on 145,145 and then, scaled by 128 / 290, on 64,64. The move is
        /// in grid units, so it has to come before the scaling.
        /// </summary>
        public Picture Crop(Shape figure) => new(MiniatureSize, MiniatureSize, figure
            .Move((Size / 2) - X, (Size / 2) - Y)
            .Scale(MiniatureSize / Size)
            .Clip(Rect(0, 0, MiniatureSize, MiniatureSize, 16)));
    }

    /// <summary>The plain figure on which the miniatures show their item.</summary>
    private sealed class Model(Dictionary<(string Type, int Number), Look> looks)
    {
        private const int Shirt = 0xDADDDE;

        private readonly Look body = HeadArt.Bodies[2]();

        public Figure Wearing(string type, AvatarItem item, Look look)
        {
            // Only items for women alone change the eyes, hair and shirt. The item numbers used
            // below must be in the catalogue, or the lookup throws here, outside the handling in
            // Draw.
            var isWoman = item.Sexes == AvatarItem.Woman;
            var figure = new Figure(SkinColor: 0xFFCB9C, HairColor: 0x935F37)
                .With(BODY, body)
                .With(HEAD, looks[(HEAD, 4)])
                .With(EARS, looks[(EARS, 1)])
                .With(NOSE, looks[(NOSE, 4)])
                .With(MOUTH, looks[(MOUTH, 30)])
                .With(EYES, looks[(EYES, isWoman ? 9 : 8)], SampleIrises[1])
                .With(EYEBROWS, looks[(EYEBROWS, 21)])
                .With(HAIR, looks[(HAIR, isWoman ? 6 : 60)]);
            if (item.Hides.Count == 0)
                figure = figure.With(BASE_CLOTHES, looks[(BASE_CLOTHES, isWoman ? 15 : 1)], Shirt);
            // Eyes take a sample colour by number: item 8 gives 8 % 3 = 2, the third one.
            // WornColor packs the first colour of the type's palette, so that (255, 128, 0)
            // becomes 0xFF8000, and gives white to a type without a palette.
            return figure.With(type, look, type switch
            {
                EYES => SampleIrises[item.Number % SampleIrises.Length],
                MOUTH => 0xD03E6A,
                _ => WornColor(type),
            });
        }
    }
}
