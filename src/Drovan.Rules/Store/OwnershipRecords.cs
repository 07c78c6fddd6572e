namespace Drovan.Rules.Store;

/// <summary>What a player owns in one product family, as the server reports it in JSON.</summary>
public sealed record FamilyProductDto(string name, List<CategoryProductDto> categories)
{
    public FamilyProductDto()
        : this("", [])
    {
    }
}

/// <summary>What a player owns in one category.</summary>
public sealed record CategoryProductDto(string name, List<ProductDto> products)
{
    public CategoryProductDto()
        : this("", [])
    {
    }
}

/// <summary>One owned product and the number of copies held.</summary>
public sealed record ProductDto(string name, int stock)
{
    public ProductDto()
        : this("", 0)
    {
    }
}
