namespace Drovan.Rules.Store;

/// <summary>The current offers of one product family, as the server reports them in JSON.</summary>
public sealed record StoreFamilyDto(string name, List<StoreCategoryDto> categories);

/// <summary>The offers of one category, in display order.</summary>
public sealed record StoreCategoryDto(string name, List<StoreProductDto> products);

/// <summary>A product's current price and whether only VIP players may have it.</summary>
public sealed record StoreProductDto(string name, int saleAmount, bool isVip);
