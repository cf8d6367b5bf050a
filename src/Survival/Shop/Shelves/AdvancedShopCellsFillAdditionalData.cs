using Survival.Inventory;

namespace Survival.Shop;

/// <summary>Everything that a cell shows at one moment.</summary>
public sealed record AdditionalCellData(
    string Header,
    string Description,
    string Icon,
    List<ItemForAdd> Items,
    ShopPrice Price,
    int VideoCount
);

/// <summary>Gathers a cell's content afresh at each showing, so that it follows the language, the level and the video counts.</summary>
public sealed class AdvancedShopCellsFillAdditionalData(
    AdvancedShopHelper helper,
    LootBoxItems lootBoxItems,
    FundedBoxContainer fundedBox,
    IAdvancedShopDefinedVideoCellManager definedPrizes,
    AdvancedShopVideoCounterManager videos
)
{
    public AdditionalCellData FillCell(AdvancedShopCellValue cell)
    {
        var uid = cell.PurchaseUid;
        List<ItemForAdd> items = cell.Type switch
        {
            AdvancedShopCellType.LootBox or AdvancedShopCellType.VideoLootBox => lootBoxItems.GetLootBoxItemsByUid(uid),
            AdvancedShopCellType.FundedBox => fundedBox.GetOpenPrizes(),
            AdvancedShopCellType.DefinedHorizontalVideo => definedPrizes.GetMyItem(uid) is { } prize ? [prize] : [],
            _ => helper.GetItemRewards(uid),
        };
        var icon =
            cell.Type == AdvancedShopCellType.DefinedHorizontalVideo && items is [var only]
                ? only.Icon
                : helper.GetIcon(uid);
        var price = helper.GetIapItem(uid).Cost > 0 ? helper.GetFullPrice(uid) : new("");
        return new(helper.GetHeader(uid), helper.GetMainText(uid), icon, items, price, videos.GetCount(uid));
    }
}
