/*
 * Keeps categories in the order they were added and passes each product operation on to the
 * category of the given name. Names are matched exactly, including case. A missing category is
 * handled in two ways: FindCategory returns null, while the private Category method throws, and
 * the product operations build on one or the other.
 */
namespace Drovan.Client.Store;

/// <summary>A named group of categories. Operations that take a category name need it to exist, except the two lookups of it.</summary>
internal interface IFamilyProduct
{
    string Name { get; }

    IFamilyProduct AddCategory(ICategoryProduct category);

    ICategoryProduct? FindCategory(string categoryName);

    List<string> GetCategoryNames();

    int CountCategories();

    IFamilyProduct AddProduct(string categoryName, IProduct product);

    IProduct? GetProduct(string categoryName, int productIndex);

    int CountProducts(string categoryName);

    IProduct? FindProduct(string categoryName, string productName);

    int GetProductIndex(string categoryName, string productName);
}

/// <inheritdoc cref="IFamilyProduct"/>
internal sealed class FamilyProduct(string name) : IFamilyProduct
{
    private readonly List<ICategoryProduct> categories = [];

    public string Name => name;

    public IFamilyProduct AddCategory(ICategoryProduct category)
    {
        // Unique names let a lookup by name stop at the first match.
        if (FindCategory(category.Name) is not null)
            throw new InvalidOperationException($"[FamilyProduct] Category: {category.Name} already exists on: {Name}");

        categories.Add(category);
        return this;
    }

    public ICategoryProduct? FindCategory(string categoryName) => categories.Find(category => category.Name == categoryName);

    /// <summary>
    /// Builds a new list on each call, so a caller can change it without touching the family.
    /// </summary>
    public List<string> GetCategoryNames() => categories.ConvertAll(category => category.Name);

    public int CountCategories() => categories.Count;

    public IFamilyProduct AddProduct(string categoryName, IProduct product)
    {
        // This lookup already throws KeyNotFoundException when the category is missing. Product
        // names are unique within one category only, so two categories can each hold a product of
        // the same name.
        if (FindProduct(categoryName, product.Name) is not null)
            throw new InvalidOperationException($"[FamilyProduct] Product: {product.Name} already exists on category : {categoryName}");

        Category(categoryName).AddProduct(product);
        return this;
    }

    public IProduct? GetProduct(string categoryName, int productIndex) => Category(categoryName).GetProduct(productIndex);

    public int CountProducts(string categoryName) => Category(categoryName).CountProducts();

    public IProduct? FindProduct(string categoryName, string productName) => Category(categoryName).FindProduct(productName);

    /// <summary>
    /// Returns -1 both for a missing category and for a missing product, so a caller cannot tell
    /// the two apart.
    /// </summary>
    public int GetProductIndex(string categoryName, string productName) => FindCategory(categoryName)?.GetProductIndex(productName) ?? -1;

    /// <summary>
    /// Used where a missing category counts as a mistake by the caller; the message names both the
    /// category and the family.
    /// </summary>
    private ICategoryProduct Category(string categoryName) =>
        FindCategory(categoryName) ?? throw new KeyNotFoundException($"[FamilyProduct] Category: {categoryName} does not exist on: {Name}");
}
