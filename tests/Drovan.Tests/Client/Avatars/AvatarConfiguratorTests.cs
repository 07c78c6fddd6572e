/*
 * Tests how the avatar configurator applies a new item when worn items and new ones exclude each
 * other, how far offsets go, and how layers are looked up in atlases. Edit builds a configurator
 * by hand around the small catalogue, dresses an avatar and returns it with a list that collects
 * update events. The tests then change a component and look at both the avatar and that list.
 */
using Drovan.Client.Avatars;
using Drovan.Client.Kernel;
using Drovan.Client.Players;
using Drovan.Client.Store;
using Drovan.Engine.Mvcs;
using Drovan.Engine.Rendering;
using Drovan.Rules.Avatars;

namespace Drovan.Tests.Client.Avatars;

/// <summary>The category rules, on a small catalogue of their own: the game's has no item that they would swap.</summary>
public sealed class AvatarConfiguratorTests
{
    /// <summary>
    /// Hair 3 excludes the headpiece being put on. For a man the search passes 1 (it costs coins),
    /// 2 (VIP), 3 (no hats) and 5 (women's) and stops at 4; for a woman it stops earlier, at 5.
    /// With an undefined sex the hair stays 3, and the headpiece goes on all the same.
    /// </summary>
    [Theory]
    [InlineData("man", "3", "4")]
    [InlineData("undefined", "3", "3")]
    [InlineData("woman", "3", "5")]
    public void A_worn_item_that_excludes_a_new_one_is_swapped_for_the_first_plain_item_that_fits(string sex, string hair, string swapped)
    {
        var (configurator, events) = Edit(sex, ("hair", hair), ("headpiece", null));

        configurator.ChangeCompoment(new AvatarComponent("headpiece", "1"));

        Assert.Equal((swapped, "1"), (configurator.GetAvatar().Hair.Id, configurator.GetAvatar().HeadPiece.Id));
        // Two categories may change, yet listeners hear of one update.
        Assert.Equal([CoreEvents.AVATAR_UPDATED], events);
        Assert.True(configurator.HasAvatarChanged());
    }

    [Fact]
    public void A_mandatory_item_takes_off_the_optional_categories_it_excludes_and_keeps_the_mandatory_ones()
    {
        var (configurator, _) = Edit("man", ("hair", "4"), ("headpiece", "1"), ("eyes", "1"));

        // Hair 6 excludes both headpiece and eyes. The headpiece is optional and ends with a null
        // id; eyes are mandatory, so they stay although excluded.
        configurator.ChangeCompoment(new AvatarComponent("hair", "6"));

        var avatar = configurator.GetAvatar();
        Assert.Equal(("6", null, "1"), (avatar.Hair.Id, avatar.HeadPiece.Id, avatar.Eyes.Id));
    }

    [Fact]
    public void Offsets_walk_in_steps_up_to_nine_and_a_refused_step_still_counts_as_an_edit()
    {
        var (configurator, events) = Edit("man", ("eyes", "1"));
        var eyes = configurator.GetAvatar().Eyes;

        // Ten steps against a limit of nine: the last one neither moves the eyes nor raises an
        // event, which is why the event count equals the limit.
        for (var step = 0; step < 10; step++)
            configurator.ChangeComponentOffsetY(eyes, -1);

        Assert.Equal(-AvatarCatalogue.MaxOffset, configurator.GetAvatar().Eyes.Offset!.y);
        Assert.Equal(AvatarCatalogue.MaxOffset, events.Count);
        Assert.True(configurator.HasAvatarChanged());
    }

    [Fact]
    public void A_layer_is_taken_from_the_first_atlas_that_holds_it_and_only_when_all_eight_are_there()
    {
        // The sprite loader returns null because the lookup under test needs nothing but names.
        Atlas Holding(string atlas, params string[] sprites) => new(atlas, sprites, _ => null!);
        List<Atlas> atlases = [.. AvatarGrid.Atlases.Select(name => Holding(name, name == AvatarGrid.ATLAS_3 ? ["hair-007b", "nose-001a"] : []))];
        // Now hair-007b lies in two atlases, and the earlier one must win, while nose-001a is
        // still found further on. With seven atlases the lookup gives null, even though the first
        // of them holds the name.
        atlases[0] = Holding(AvatarGrid.ATLAS_0, "hair-007b");

        var map = new AvatarAtlases(atlases);

        Assert.Equal((AvatarGrid.ATLAS_0, AvatarGrid.ATLAS_3), (map.Find("hair-007b")?.Name, map.Find("nose-001a")?.Name));
        Assert.Null(new AvatarAtlases(atlases[..7]).Find("hair-007b"));
    }

    private static (AvatarConfigurator Configurator, List<string> Events) Edit(string sex, params (string Type, string? Id)[] worn)
    {
        var catalogue = new Catalogue();
        catalogue.Init();
        var dispatcher = new EventDispatcher();
        var configurator = new AvatarConfigurator(
            catalogue, new Session(dispatcher, null!), new AvatarValidator(catalogue), new AvatarFactory(new Serializer(), catalogue), dispatcher);
        configurator.BindAvatar(new AvatarProxy(new AvatarDto
        {
            sex = new AvatarSexDto(sex),
            components = [.. worn.Select(item => new AvatarComponentDto { type = item.Type, id = item.Id })],
        }));
        // The listener is added after the avatar is bound, so that events contains nothing but
        // what the test itself causes.
        var events = new List<string>();
        dispatcher.AddListener(CoreEvents.AVATAR_UPDATED, () => events.Add(CoreEvents.AVATAR_UPDATED));
        return (configurator, events);
    }

    /// <summary>Hair 3 and 6 do not go with hats; of the others, only 4 is free, ordinary and for men, and 5 for women.</summary>
    private sealed class Catalogue() : AvatarConfigurationBase(new FamilyProduct("avatar_family"))
    {
        protected override void DefineCategories()
        {
            AddCategory("hair", isMandatory: true, AvatarCategory.OFFSET_NONE);
            AddCategory("eyes", isMandatory: true, AvatarCategory.OFFSET_TOTAL);
            AddCategory("headpiece", isMandatory: false, AvatarCategory.OFFSET_VERTICAL);
        }

        /// <summary>
        /// The order of the lines matters: hair 5 stands before 4, so that women and men get
        /// different first matches. Hair 1, 2 and 7 are there to be passed over, and moving or
        /// repricing an item changes the expected swaps.
        /// </summary>
        protected override void DefineComponents()
        {
            string[] noHats = ["headpiece"];
            AddComponent("hair", "1", isVipProduct: false, 100, AvatarItem.Both);
            AddComponent("hair", "2", isVipProduct: true, 0, AvatarItem.Both);
            AddComponent("hair", "3", isVipProduct: false, 0, AvatarItem.Both, noHats);
            AddComponent("hair", "5", isVipProduct: false, 0, AvatarItem.Woman);
            AddComponent("hair", "4", isVipProduct: false, 0, AvatarItem.Both);
            AddComponent("hair", "6", isVipProduct: false, 0, AvatarItem.Both, ["headpiece", "eyes"]);
            AddComponent("hair", "7", isVipProduct: false, 500, AvatarItem.Both, noHats);
            AddComponent("eyes", "1", isVipProduct: false, 0, AvatarItem.Both);
            AddComponent("headpiece", "1", isVipProduct: false, 0, AvatarItem.Both);
        }

        protected override void DefineColors() => AddColor(ColorTypes.HAIR, new AvatarColor(1, 2, 3));
    }
}
