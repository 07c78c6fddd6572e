/*
 * Tests avatar records apart from the editor: how edits are written back, how damaged records are
 * repaired, and how the catalogue orders hair. Records are mostly given as JSON and read into a
 * proxy as they stand; repair happens when the avatar factory clones them. The drawing test then
 * binds the repaired avatar to a portrait and reads the names of its sprite layers.
 */
using Drovan.Client.Avatars;
using Drovan.Client.Kernel;
using Drovan.Engine.Ui;
using Drovan.Rules.Avatars;
using Drovan.Testing;

namespace Drovan.Tests.Client.Avatars;

public sealed class AvatarModelTests
{
    [Fact]
    public void Edits_reach_the_record_and_keep_the_colour_and_offset_of_a_category()
    {
        // Offsets are cut towards zero when read, so 2.9 gives 2 and -2.9 gives -2. The record
        // itself keeps the fraction: x is still 2.9 at the end, because just y was changed.
        var avatar = Read("""{"components":[{"type":"hair","id":"33","color":{"r":1,"g":2,"b":3},"offset":{"x":2.9,"y":-2.9}}]}""");
        Assert.Equal((2, -2), (avatar.Hair.Offset!.x, avatar.Hair.Offset.y));

        avatar.ChangeComponent(new AvatarComponent("hair", "27"));
        avatar.ChangeComponentOffsetY(avatar.Hair, 5);
        // The record has no beard, so colouring it must add no component to the text below.
        avatar.ChangeComponentColor(avatar.Beard, new AvatarColor(9, 9, 9));

        Assert.Equal(
            """{"colorSkin":null,"colorHair":null,"sex":null,"components":["""
            + """{"type":"hair","id":"27","color":{"r":1,"g":2,"b":3},"offset":{"x":2.9,"y":5}}]}""",
            new Serializer().Serialize(avatar.AvatarDto));
    }

    [Fact]
    public void Random_avatars_need_no_purchase()
    {
        // One generator serves all hundred avatars, so they vary while the run stays repeatable.
        // The last argument of the rule check says that nothing is owned.
        var random = new Random(1);

        Assert.All(Enumerable.Range(0, 100).Select(_ => RandomAvatars.Create(random)), avatar =>
            Assert.True(AvatarRules.IsAllowed(avatar, isVip: false, isPremium: false, (_, _) => false)));
    }

    /// <summary>
    /// Missing mandatory items are filled in, and null, typeless or unknown entries are passed
    /// over. The unknown hair 999 becomes 33 for a man, while unknown glasses are left off, being
    /// optional. Topclothes 35 displaces the baseclothes worn with it.
    /// </summary>
    [Theory]
    [InlineData("""{"components":null,"sex":{}}""", "back-hair-018d head-004a baseclothes-015b body-002a", "")]
    [InlineData("""{"components":[null,{"id":"1"},{"type":"wings","id":"1"},{"type":"nose","id":"3"}]}""", "nose-003a", "")]
    [InlineData("""{"sex":{"sex":"man"},"components":[{"type":"hair","id":"999"},{"type":"glasses","id":"99"}]}""", "hair-033d", "glasses")]
    [InlineData("""{"components":[{"type":"baseclothes","id":"1"},{"type":"topclothes","id":"35"}]}""", "topclothes-035b", "baseclothes")]
    public void A_record_from_outside_is_repaired_and_drawn(string json, string drawn, string notDrawn)
    {
        using var world = new TestWorld();
        var avatar = world.StartGuest().Get<IAvatarFactory>().Clone(Read(json));
        var display = AvatarLayout.Portrait(100);

        display.BindAvatar(avatar);

        var layers = display.SceneObject.GetAllInChildren<Sprite>().ConvertAll(layer => layer.SpriteName);
        Assert.Empty(drawn.Split(' ').Except(layers));
        // Compares the part before the first hyphen, so baseclothes-001a counts as baseclothes.
        Assert.DoesNotContain(layers, layer => layer.Split('-')[0] == notDrawn);
    }

    [Fact]
    public void Women_have_an_order_of_their_own_for_hair()
    {
        using var world = new TestWorld();
        var catalogue = world.StartGuest().Get<AvatarConfigurationBase>();
        (int, int) PositionsOf(string id) => catalogue.GetComponent("hair", id) is { } hair
            ? (catalogue.GetProductPosition(hair, new Man()), catalogue.GetProductPosition(hair, new Woman()))
            : default;

        // Each pair is the position for a man, then for a woman: hair 33 comes first for him and
        // hundredth for her. An id missing from the catalogue would give (0, 0) and fail here.
        Assert.Equal([(41, 10), (21, 21), (1, 100)], [PositionsOf("19"), PositionsOf("45"), PositionsOf("33")]);
    }

    private static AvatarProxy Read(string json) => new(new Serializer().Deserialize<AvatarDto>(json));
}
