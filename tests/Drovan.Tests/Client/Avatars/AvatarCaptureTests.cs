/*
 * Exercises the queue and cache that turn avatars into textures for list rows. Each row is a
 * captured portrait in the player's scene; binding an avatar to it asks for an image, which
 * arrives some steps later unless the cache already has it. The tests encode a number in the red
 * of the skin and read it back from the middle of the picture, which shows whose image a row ended
 * up with.
 */
using Drovan.Client.Avatars;
using Drovan.Engine.Ui;
using Drovan.Rules.Avatars;
using Drovan.Testing;

namespace Drovan.Tests.Client.Avatars;

public sealed class AvatarCaptureTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly TestClient player;

    public AvatarCaptureTests() => player = world.StartGuest();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_row_whose_request_was_cleared_asks_again_for_the_same_avatar()
    {
        var row = Row(Avatar(1));
        player.Get<IAvatarToTexture>().ClearPending();
        world.Wait(1);
        Assert.Null(PictureOf(row).Texture);

        row.BindAvatar(Avatar(1));

        player.WaitFor(() => PictureOf(row).Alpha == 1);
        Assert.Equal(1, SkinOf(row));
    }

    [Fact]
    public void A_late_capture_does_not_land_on_a_row_that_shows_someone_else()
    {
        // Avatar 2 is captured beforehand so that its image is ready when the row changes over,
        // while the request for avatar 1 may still be under way. The wait after rebinding gives
        // that older image time to arrive wrongly.
        Captured(2);
        var row = Row(Avatar(1));
        world.Step(2);

        row.BindAvatar(Avatar(2));
        world.Wait(1);

        Assert.Equal(2, SkinOf(row));
    }

    [Fact]
    public void A_row_that_is_gone_does_not_hold_up_the_queue()
    {
        Row(Avatar(1)).SceneObject.Destroy();

        Assert.Equal(2, SkinOf(Captured(2)));
    }

    [Fact]
    public void The_oldest_image_leaves_the_cache_even_when_it_was_just_used()
    {
        for (var skin = 1; skin <= AvatarToTexture.LIST_MAX_SIZE; skin++)
            Captured(skin);
        Assert.NotNull(PictureOf(Row(Avatar(1))).Texture);

        // One image more than the cache holds pushes out avatar 1, although it was read a moment
        // ago: age counts from when an image was stored. The checks below do not wait after
        // binding, so a texture there can only come from the cache.
        Captured(99);

        Assert.NotNull(PictureOf(Row(Avatar(2))).Texture);
        Assert.Null(PictureOf(Row(Avatar(1))).Texture);
    }

    [Fact]
    public void A_window_that_grows_has_the_avatars_on_its_rows_made_again_at_its_new_pixel_size()
    {
        var row = Captured(1);
        var before = PictureOf(row).Texture!.Width;

        player.Host.Resize(1920, 1080);

        // The capture is cut to whole pixels, and loses a few at its edge.
        player.WaitFor(() => PictureOf(row).Texture!.Width != before);
        // The width follows the window height, from 768 to 1080. A picture 64 wide should become
        // 90, and 87 to 93 is accepted.
        Assert.InRange(PictureOf(row).Texture!.Width, (before * 1080 / 768) - 3, (before * 1080 / 768) + 3);
        Assert.Equal(1, SkinOf(row));
    }

    /// <summary>Avatars are told apart by the red of their skin.</summary>
    private static AvatarProxy Avatar(int skin)
    {
        var record = RandomAvatars.Create(new Random(1));
        record.colorSkin = new ColorDto(skin, 0, 0);
        return new AvatarProxy(record);
    }

    private static TextureWidget PictureOf(RenderTextureFromAvatarView row) => row.SceneObject.Require<TextureWidget>();

    private static int SkinOf(RenderTextureFromAvatarView row)
    {
        var image = PictureOf(row).Texture!;
        // Undoes the encoding in Avatar: a colour channel runs from 0 to 1, so 2/255 times 255
        // rounds back to 2.
        return (int)MathF.Round(image.GetPixel(image.Width / 2, image.Height / 2).R * 255);
    }

    private RenderTextureFromAvatarView Row(IAvatar avatar)
    {
        player.Host.Scenes.Add(AvatarLayout.CapturedPortrait(64, out var row));
        row.BindAvatar(avatar);
        return row;
    }

    private RenderTextureFromAvatarView Captured(int skin)
    {
        var row = Row(Avatar(skin));
        player.WaitFor(() => PictureOf(row).Texture is not null);
        return row;
    }
}
