namespace Drovan.Client.Store;

/// <summary>A named, ordered list of products.</summary>
internal interface ICategoryProduct
{
    string Name { get; }

    ICategoryProduct AddProduct(IProduct product);

    IProduct? FindProduct(string productName);

    IProduct? GetProduct(int productIndex);

    int GetProductIndex(string productName);

    int CountProducts();

    List<IProduct> FindAll();

    /// <summary>Moves the named products to the front in the given order; the others keep their order behind them.</summary>
    void SortProducts(List<string> sortedProductNames);
}

/// <inheritdoc cref="ICategoryProduct"/>
internal abstract class AbstractCategoryProduct : ICategoryProduct
{
    private List<IProduct> products = [];

    public abstract string Name { get; }

    protected IReadOnlyList<IProduct> Products => products;

    public ICategoryProduct AddProduct(IProduct product)
    {
        if (FindProduct(product.Name) is not null)
            throw new InvalidOperationException($"[CategoryProduct] Product: {product.Name} already exists on: {Name}");

        products.Add(product);
        return this;
    }

    public IProduct? FindProduct(string productName) => products.Find(product => product.Name == productName);

    public IProduct? GetProduct(int productIndex) => productIndex < products.Count ? products[productIndex] : null;

    public int GetProductIndex(string productName) => products.FindIndex(product => product.Name == productName);

    public int CountProducts() => products.Count;

    public List<IProduct> FindAll() => [.. products];

    public void SortProducts(List<string> sortedProductNames) =>
        products = [.. products.OrderBy(product => sortedProductNames.IndexOf(product.Name) is >= 0 and var rank ? rank : int.MaxValue)];
}

/// <summary>A category that is nothing more than its name and its products.</summary>
internal sealed class CategoryProduct(string name) : AbstractCategoryProduct
{
    public override string Name => name;
}
