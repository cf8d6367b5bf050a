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
public sealed class AdvancedShopCellsFillAdditionalData(AdvancedShopHelper helper, List<IAdvancedShopCellsFill> fillers)
{
    // The kinds that take the header and description of their catalogue row, and those that show its picture.
    private static readonly AdvancedShopCellType[] WithoutTexts =
    [
        AdvancedShopCellType.CoinsVertical,
        AdvancedShopCellType.NotDefined,
        AdvancedShopCellType.SuperBox,
        AdvancedShopCellType.ExpVertical,
        AdvancedShopCellType.VerticalSeparator,
    ];
    private static readonly AdvancedShopCellType[] WithoutRowIcon =
    [
        AdvancedShopCellType.Horizontal,
        AdvancedShopCellType.NotDefined,
        AdvancedShopCellType.SuperBox,
        AdvancedShopCellType.DefinedHorizontalVideo,
        AdvancedShopCellType.VerticalSeparator,
        AdvancedShopCellType.VerticalCoinsEliteCell,
    ];

    public static bool HasTexts(AdvancedShopCellType type) => !WithoutTexts.Contains(type);

    public static bool HasRowIcon(AdvancedShopCellType type) => !WithoutRowIcon.Contains(type);

    public AdditionalCellData FillCell(AdvancedShopCellValue cell)
    {
        if (cell.Type == AdvancedShopCellType.VerticalSeparator)
            return new("", "", "", [], new(""), 0);
        var uid = cell.PurchaseUid;
        var price = helper.GetIapItem(uid).Cost > 0 ? helper.GetFullPrice(uid) : new("");
        var texts = HasTexts(cell.Type);
        var data = new AdditionalCellData(
            texts ? helper.GetHeader(uid) : "",
            texts ? helper.GetMainText(uid) : "",
            HasRowIcon(cell.Type) ? helper.GetIcon(uid) : "",
            [],
            price,
            0
        );
        // A kind without a filler of its own takes the ordinary one.
        var filler =
            fillers.FirstOrDefault(filler => filler.Type == cell.Type)
            ?? fillers.First(filler => filler.Type == AdvancedShopCellType.NotDefined);
        return filler.SetItems(cell, data);
    }
}

/// <summary>Fills the items of one kind of cell, and for some kinds its picture or its count of videos.</summary>
public interface IAdvancedShopCellsFill
{
    AdvancedShopCellType Type { get; }

    /// <summary>The content with the cell's items, and whatever else this kind takes from them, written in.</summary>
    AdditionalCellData SetItems(AdvancedShopCellValue cell, AdditionalCellData data);
}

/// <summary>A box's possible prizes, the rarest last.</summary>
public class AdvancedShopFillLootBox(LootBoxItems lootBoxItems) : IAdvancedShopCellsFill
{
    public virtual AdvancedShopCellType Type => AdvancedShopCellType.LootBox;

    public virtual AdditionalCellData SetItems(AdvancedShopCellValue cell, AdditionalCellData data) =>
        data with
        {
            Items = lootBoxItems.GetLootBoxItemsByUid(cell.PurchaseUid),
        };
}

/// <summary>A box paid with videos: its prizes and how many videos have been watched for it.</summary>
public sealed class AdvancedShopFillVideoLootBox(LootBoxItems lootBoxItems, AdvancedShopVideoCounterManager videos)
    : AdvancedShopFillLootBox(lootBoxItems)
{
    public override AdvancedShopCellType Type => AdvancedShopCellType.VideoLootBox;

    public override AdditionalCellData SetItems(AdvancedShopCellValue cell, AdditionalCellData data) =>
        base.SetItems(cell, data) with
        {
            VideoCount = videos.GetCount(cell.PurchaseUid),
        };
}

/// <summary>The funded box: the prizes that it holds at the player's level.</summary>
public sealed class AdvancedShopCellsFillFundedBox(FundedBoxContainer fundedBox) : IAdvancedShopCellsFill
{
    public AdvancedShopCellType Type => AdvancedShopCellType.FundedBox;

    public AdditionalCellData SetItems(AdvancedShopCellValue cell, AdditionalCellData data) =>
        data with
        {
            Items = fundedBox.GetOpenPrizes(),
        };
}

/// <summary>Any other cell: the catalogue row's rewards, in their order.</summary>
public sealed class AdvancedShopCellsFillOrdinary(AdvancedShopHelper helper) : IAdvancedShopCellsFill
{
    public AdvancedShopCellType Type => AdvancedShopCellType.NotDefined;

    public AdditionalCellData SetItems(AdvancedShopCellValue cell, AdditionalCellData data) =>
        data with
        {
            Items = helper.GetItemRewards(cell.PurchaseUid),
        };
}

/// <summary>The free video cell of a prize chosen for the player: that prize, shown by its own picture.</summary>
public sealed class AdvancedShopCellsFillDefinedVideo(IAdvancedShopDefinedVideoCellManager definedPrizes)
    : IAdvancedShopCellsFill
{
    public AdvancedShopCellType Type => AdvancedShopCellType.DefinedHorizontalVideo;

    public AdditionalCellData SetItems(AdvancedShopCellValue cell, AdditionalCellData data) =>
        definedPrizes.GetMyItem(cell.PurchaseUid) is { } prize
            ? data with
            {
                Items = [prize],
                Icon = prize.Icon,
            }
            : data with
            {
                Items = [],
            };
}

/// <summary>A big cell paid with videos: the row's rewards and how many videos have been watched for it.</summary>
public sealed class AdvancedShopFillVideoBig(AdvancedShopHelper helper, AdvancedShopVideoCounterManager videos)
    : IAdvancedShopCellsFill
{
    public AdvancedShopCellType Type => AdvancedShopCellType.VideoBig;

    public AdditionalCellData SetItems(AdvancedShopCellValue cell, AdditionalCellData data) =>
        data with
        {
            Items = helper.GetItemRewards(cell.PurchaseUid),
            VideoCount = videos.GetCount(cell.PurchaseUid),
        };
}
