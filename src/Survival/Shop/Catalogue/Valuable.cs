using Survival.Core;

namespace Survival.Shop;

/// <summary>The products that the merchant keeps count of.</summary>
public sealed class Products : MerchantList<Product>;
