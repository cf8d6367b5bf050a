namespace Survival.Shop;

public sealed class ShopModule : GameModule { }
