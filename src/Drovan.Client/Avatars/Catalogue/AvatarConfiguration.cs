/*
 * Copies the static category, item and palette tables into the configuration that the editor,
 * factory and validator query. The inherited Init runs the three overrides once, categories before
 * the items that go into them.
 */
namespace Drovan.Client.Avatars;

/// <summary>Fills the client's catalogue from the one it shares with the server.</summary>
internal sealed class AvatarConfiguration(ApplicationConfiguration appConfig)
    : AvatarConfigurationBase(appConfig.ProductConfiguration.AvatarFamily())
{
    protected override void DefineCategories()
    {
        foreach (var category in AvatarCatalogue.Categories)
            AddCategory(category.Type, category.IsMandatory, AvatarCategory.OffsetConfigurationOf(category.Offsets));
    }

    protected override void DefineComponents()
    {
        foreach (var (type, _, _, items) in AvatarCatalogue.Categories)
        {
            // Table order matters: the base class numbers an item by the count after adding it, so
            // a category's third item gets position 3.
            foreach (var item in items)
                AddComponent(type, item.Id, item.IsVip, item.Cost, item.Sexes, item.Hides, AvatarCatalogue.WomanPosition(type, item));
        }
    }

    protected override void DefineColors()
    {
        foreach (var (type, palette) in AvatarPalettes.All)
        {
            foreach (var color in palette)
                AddColor(type, new AvatarColor(color));
        }
    }
}
