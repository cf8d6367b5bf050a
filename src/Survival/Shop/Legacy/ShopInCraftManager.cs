using Survival.Ui;

namespace Survival.Shop;

/// <summary>Fills the crafting window's strip of two shop lines with the cells of an older-shop rubric.</summary>
public sealed class ShopInCraftManager(ModernShopData table, ModernShopManager shop)
{
    private const int Lines = 2;
    private const float SmallWidth = 220;
    private const float BigWidth = 470;

    public void CreateShop(ShopInCraftView view, string name)
    {
        if (!view.SceneObject.IsActive || !table.GetRubricNames().Contains(name))
            return;
        var lines = view.CreateLines(Lines);
        shop.SetWidthCells(BigWidth, SmallWidth);
        shop.OpenRubricWithPurchases(name, lines, true);
    }
}
