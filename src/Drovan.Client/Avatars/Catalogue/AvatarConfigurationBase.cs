namespace Drovan.Client.Avatars;

/// <summary>The avatar categories, items and palettes, kept in a family of the product catalogue. Filled once, by Init.</summary>
internal abstract class AvatarConfigurationBase(IFamilyProduct family)
{
    private readonly Dictionary<string, List<IAvatarColor>> colors = [];
    private readonly Dictionary<IAvatarProduct, int> productManPosition = [];
    private readonly Dictionary<IAvatarProduct, int> productWomanPosition = [];

    public void Init()
    {
        DefineCategories();
        DefineComponents();
        DefineColors();
    }

    public int CountComponents(string category) => family.CountProducts(category);

    /// <summary>The item's place, from 1, in the list for that sex.</summary>
    public int GetProductPosition(IAvatarProduct product, ISex sex) => (sex.IsMan ? productManPosition : productWomanPosition)[product];

    public List<string> GetCategoryNames() => family.GetCategoryNames();

    /// <summary>None for no id, an unknown id or an unknown category.</summary>
    public IAvatarProduct? GetComponent(string type, string? id) =>
        id is null ? null : family.FindCategory(type)?.FindProduct(id) as IAvatarProduct;

    public IAvatarProduct? GetComponent(string type, int index) => family.GetProduct(type, index) as IAvatarProduct;

    /// <summary>The items of a category that an avatar of the sex may wear, in catalogue order; none for an undefined sex.</summary>
    public IEnumerable<IAvatarProduct> GetComponentsFor(string type, ISex sex) => Enumerable.Range(0, CountComponents(type))
        .Select(index => GetComponent(type, index)!)
        .Where(product => (sex.IsMan && product.IsManAvailable()) || (sex.IsWoman && product.IsWomanAvailable()));

    public IAvatarCategory? FindCategory(string name) => family.FindCategory(name) as IAvatarCategory;

    public List<IAvatarColor> GetColors(string type) => colors[type];

    protected abstract void DefineCategories();

    protected abstract void DefineComponents();

    protected abstract void DefineColors();

    protected void AddCategory(string type, bool isMandatory, string offsetConfiguration) =>
        family.AddCategory(new AvatarCategory(type, isMandatory, offsetConfiguration));

    protected void AddComponent(
        string type,
        string id,
        bool isVipProduct,
        int cost,
        string sexAvailability,
        IReadOnlyList<string>? categoryIncompatibilies = null,
        int womanPosition = AvatarItem.SameAsMan)
    {
        var product = new AvatarProduct(type, id, isVipProduct, cost, sexAvailability, categoryIncompatibilies ?? []);
        family.AddProduct(type, product);
        var position = CountComponents(type);
        productManPosition[product] = position;
        productWomanPosition[product] = womanPosition == AvatarItem.SameAsMan ? position : womanPosition;
    }

    protected void AddColor(string type, IAvatarColor color)
    {
        if (!colors.TryGetValue(type, out var palette))
            colors[type] = palette = [];
        palette.Add(color);
    }
}
