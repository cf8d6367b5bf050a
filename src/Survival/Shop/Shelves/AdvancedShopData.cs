using Survival.Core;

namespace Survival.Shop;

/// <summary>The kinds of shop cell: each has its own look and its own way of being paid for.</summary>
public enum AdvancedShopCellType
{
    Big,
    Horizontal,
    CoinsVertical,
    LootBox,
    FundedBox,
    NotDefined,
    SuperBox,
    HorizontalVideo,
    ExpVertical,
    CraftBig,
    CraftOneItem,
    VideoLootBox,
    DefinedHorizontalVideo,
    VideoBig,
    VerticalSeparator,
    SmallCell,
    MediumCell,
    SmallCellVideo,
    VerticalCoinsEliteCell,
}

/// <summary>The ribbon on a cell's corner.</summary>
public enum AdvancedShopRibbonType
{
    Off,
    Hit,
    Limited,
    Sale,
    Free,
    BonusForFirst,
}

/// <summary>One cell of the shop and the catalogue row that it sells.</summary>
public sealed class AdvancedShopCellValue
{
    public string PurchaseUid = "";

    /// <summary>The cell's own name, one of its own over both lists of the table.</summary>
    public string Uid = "";
    public AdvancedShopCellType Type;
    public AdvancedShopRibbonType Ribbon;

    /// <summary>What the cell shows, filled when the scene starts; never in the table.</summary>
    public AdditionalCellData? AdditionalData;
}

/// <summary>A section of the shop, titled by the text "Rubric." and its uid.</summary>
public sealed class AdvancedShopRubricValue
{
    public string Uid = "";
    public string Icon = "";
    public List<AdvancedShopCellValue> Cells = [];
}

/// <summary>What the shop shows where.</summary>
public sealed class AdvancedShopData : DownloadableScriptableObject
{
    // The shop's rubrics as the content lists them.
    [Stored]
    private List<AdvancedShopRubricValue> _data = [];

    // The shelf beside the crafting window: one rubric for each of its tabs.
    [Stored]
    private List<AdvancedShopRubricValue> _craftData = [];

    // The shelves work on a copy of the rubrics, made once for the run: the shop panel takes cells out of it (the
    // bought funded box) while the table's own rows stay as they were loaded.
    private List<AdvancedShopRubricValue>? _cloneData;

    /// <summary>The rubrics of the shop, in the order they are shown: the working copy, made at the first call.</summary>
    public List<AdvancedShopRubricValue> GetAll()
    {
        if (_cloneData is null or [])
            _cloneData =
            [
                .. _data.Select(rubric => new AdvancedShopRubricValue
                {
                    Uid = rubric.Uid,
                    Icon = rubric.Icon,
                    Cells =
                    [
                        .. rubric.Cells.Select(cell => new AdvancedShopCellValue
                        {
                            PurchaseUid = cell.PurchaseUid,
                            Uid = cell.Uid,
                            Type = cell.Type,
                            Ribbon = cell.Ribbon,
                            AdditionalData = cell.AdditionalData,
                        }),
                    ],
                }),
            ];
        return _cloneData;
    }

    /// <summary>The craft rubrics themselves, without a copy.</summary>
    public List<AdvancedShopRubricValue> GetCraftAll() => _craftData;
}
