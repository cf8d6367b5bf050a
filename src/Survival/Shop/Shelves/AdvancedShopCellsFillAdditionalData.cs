using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>What a cell shows, filled when the scene starts: its price is read then and kept.</summary>
public sealed class AdditionalCellData
{
    public string Price = "";
    public string OldPrice = "";

    /// <summary>In percent; 0 means none.</summary>
    public int Discount;
    public string Header = "";
    public string Description = "";
    public string Icon = "";
    public List<ItemForAdd> Items = [];

    /// <summary>Videos already watched towards the purchase, for the cells paid with several.</summary>
    public int VideoCount;
}

/// <summary>
/// Fills every cell of the shop and of the crafting window's shelf when the scene starts, and keeps the texts in step
/// with the language and the funded box's prizes in step with the player's level.
/// </summary>
public sealed class AdvancedShopCellsFillAdditionalData : IInitializable, IDisposable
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

    private readonly IAPsDataBase _catalogue;
    private readonly LocalizationManager _localization;
    private readonly Items _items;
    private readonly List<IAdvancedShopCellsFill> _fillers;
    private readonly AdvancedShopHelper _helper;
    private readonly AdvancedShopData _data;
    private readonly LocalizationSignal.OnLanguageChanged _languageChanged;
    private readonly LevelUpSignal _levelUp;

    // Every cell filled so far, separators aside, in the order they were filled.
    private readonly List<AdvancedShopCellValue> _cells = [];

    public AdvancedShopCellsFillAdditionalData(
        IAPsDataBase catalogue,
        LocalizationManager localization,
        Items items,
        List<IAdvancedShopCellsFill> fillers,
        AdvancedShopHelper helper,
        AdvancedShopData data,
        LocalizationSignal.OnLanguageChanged languageChanged,
        LevelUpSignal levelUp
    )
    {
        (_catalogue, _localization, _items, _fillers, _helper, _data) = (
            catalogue,
            localization,
            items,
            fillers,
            helper,
            data
        );
        (_languageChanged, _levelUp) = (languageChanged, levelUp);
        _languageChanged.Listen(SetTexts);
        _levelUp.Listen(OnLevelUp);
    }

    private static bool HasTexts(AdvancedShopCellType type) => !WithoutTexts.Contains(type);

    private static bool HasRowIcon(AdvancedShopCellType type) => !WithoutRowIcon.Contains(type);

    public void Initialize()
    {
        foreach (var cell in _data.GetAll().SelectMany(rubric => rubric.Cells))
            FillCell(cell);
        foreach (var cell in _data.GetCraftAll().SelectMany(rubric => rubric.Cells))
            FillCell(cell);
    }

    public void FillCell(AdvancedShopCellValue cell)
    {
        cell.AdditionalData = new();
        if (cell.Type == AdvancedShopCellType.VerticalSeparator)
            return;
        var data = cell.AdditionalData;
        (data.Price, data.OldPrice, data.Discount) = (
            _helper.GetPrice(cell.PurchaseUid),
            _helper.GetOldPrice(cell.PurchaseUid),
            _helper.GetDiscount(cell.PurchaseUid)
        );
        // A kind without a filler of its own takes the ordinary one.
        var filler =
            _fillers.FirstOrDefault(filler => filler.Type == cell.Type)
            ?? _fillers.First(filler => filler.Type == AdvancedShopCellType.NotDefined);
        filler.SetItems(cell);
        SetItemIcons(data);
        if (HasTexts(cell.Type))
            SetTexts(cell);
        if (HasRowIcon(cell.Type))
            data.Icon = UIAtlases.GetSprite(_catalogue.Get(cell.PurchaseUid).Icon)?.Name ?? "";
        if (!_cells.Contains(cell))
            _cells.Add(cell);
    }

    /// <summary>The shop's texts again in the language now chosen; the crafting window's shelf sets its own.</summary>
    public void SetTexts()
    {
        foreach (var cell in _data.GetAll().SelectMany(rubric => rubric.Cells))
            if (HasTexts(cell.Type) && cell.AdditionalData is not null)
                SetTexts(cell);
    }

    /// <summary>The funded box holds more prizes as the level rises: its cell's slots follow.</summary>
    public void OnLevelUp(int level)
    {
        if (_cells.Find(cell => cell.Type == AdvancedShopCellType.FundedBox) is not { } cell)
            return;
        _fillers.First(filler => filler.Type == AdvancedShopCellType.FundedBox).SetItems(cell);
        SetItemIcons(cell.AdditionalData!);
    }

    public void Dispose()
    {
        _languageChanged.Unlisten(SetTexts);
        _levelUp.Unlisten(OnLevelUp);
    }

    private void SetTexts(AdvancedShopCellValue cell)
    {
        var row = _catalogue.Get(cell.PurchaseUid);
        cell.AdditionalData!.Header = _localization.Get(row.Header);
        cell.AdditionalData.Description = _localization.Get(row.Description);
    }

    // A line whose item the game knows shows that item's picture; any other keeps the one it has.
    private void SetItemIcons(AdditionalCellData data)
    {
        foreach (var line in data.Items)
            if (_items.Get(line.Uid) is { } item)
                line.Icon = item.Icon;
    }
}

/// <summary>Fills the items of one kind of cell, and for some kinds its picture or its count of videos.</summary>
public interface IAdvancedShopCellsFill
{
    AdvancedShopCellType Type { get; }

    /// <summary>Writes the cell's items, and whatever else this kind takes from them, into its content.</summary>
    void SetItems(AdvancedShopCellValue cell);
}

/// <summary>A box's possible prizes, the rarest last.</summary>
public class AdvancedShopFillLootBox(LootBoxItems lootBoxItems) : IAdvancedShopCellsFill
{
    public virtual AdvancedShopCellType Type => AdvancedShopCellType.LootBox;

    public virtual void SetItems(AdvancedShopCellValue cell) =>
        cell.AdditionalData!.Items = lootBoxItems.GetItems(lootBoxItems.GetLootBoxItems(cell.PurchaseUid));
}

/// <summary>
/// A box paid with videos: its prizes and how many videos have been watched for it. The last cell filled follows its
/// counter from then on.
/// </summary>
public sealed class AdvancedShopFillVideoLootBox : AdvancedShopFillLootBox
{
    private readonly AdvancedShopVideoCounterManager _videos;
    private AdvancedShopCellValue? _cell;

    public AdvancedShopFillVideoLootBox(LootBoxItems lootBoxItems, AdvancedShopVideoCounterManager videos)
        : base(lootBoxItems)
    {
        _videos = videos;
        _videos.Listen(_ => VideoCounts.Follow(_cell, _videos));
    }

    public override AdvancedShopCellType Type => AdvancedShopCellType.VideoLootBox;

    public override void SetItems(AdvancedShopCellValue cell)
    {
        base.SetItems(cell);
        cell.AdditionalData!.VideoCount = _videos.GetCount(cell.PurchaseUid);
        _cell = cell;
    }
}

/// <summary>The funded box: a line for each prize that its box holds at the player's level.</summary>
public sealed class AdvancedShopCellsFillFundedBox(FundedBoxContainer fundedBox) : IAdvancedShopCellsFill
{
    public AdvancedShopCellType Type => AdvancedShopCellType.FundedBox;

    public void SetItems(AdvancedShopCellValue cell) =>
        cell.AdditionalData!.Items = new ItemsForAdd(fundedBox.GetContainer().Cells).Items;
}

/// <summary>Any other cell: the catalogue row's rewards, in their order.</summary>
public sealed class AdvancedShopCellsFillOrdinary(AdvancedShopHelper helper) : IAdvancedShopCellsFill
{
    public AdvancedShopCellType Type => AdvancedShopCellType.NotDefined;

    public void SetItems(AdvancedShopCellValue cell) =>
        cell.AdditionalData!.Items = helper.GetItemRewards(cell.PurchaseUid);
}

/// <summary>The free video cell of a prize chosen for the player: that prize, shown by its own picture.</summary>
public sealed class AdvancedShopCellsFillDefinedVideo(IAdvancedShopDefinedVideoCellManager definedPrizes)
    : IAdvancedShopCellsFill
{
    public AdvancedShopCellType Type => AdvancedShopCellType.DefinedHorizontalVideo;

    public void SetItems(AdvancedShopCellValue cell)
    {
        if (definedPrizes.GetMyItem(cell.PurchaseUid) is not { } prize)
            return;
        cell.AdditionalData!.Items = [prize];
        cell.AdditionalData.Icon = UIAtlases.GetSprite(prize.Icon)?.Name ?? "";
    }
}

/// <summary>
/// A big cell paid with videos: the row's rewards and how many videos have been watched for it. The last cell filled
/// follows its counter from then on.
/// </summary>
public sealed class AdvancedShopFillVideoBig : IAdvancedShopCellsFill
{
    private readonly AdvancedShopHelper _helper;
    private readonly AdvancedShopVideoCounterManager _videos;
    private AdvancedShopCellValue? _cell;

    public AdvancedShopFillVideoBig(AdvancedShopHelper helper, AdvancedShopVideoCounterManager videos)
    {
        (_helper, _videos) = (helper, videos);
        _videos.Listen(_ => VideoCounts.Follow(_cell, _videos));
    }

    public AdvancedShopCellType Type => AdvancedShopCellType.VideoBig;

    public void SetItems(AdvancedShopCellValue cell)
    {
        cell.AdditionalData!.Items = _helper.GetItemRewards(cell.PurchaseUid);
        cell.AdditionalData.VideoCount = _videos.GetCount(cell.PurchaseUid);
        _cell = cell;
    }
}

internal static class VideoCounts
{
    /// <summary>Whichever product's count changed, the cell takes its own product's count again.</summary>
    public static void Follow(AdvancedShopCellValue? cell, AdvancedShopVideoCounterManager videos)
    {
        if (cell?.AdditionalData is { } data)
            data.VideoCount = videos.GetCount(cell.PurchaseUid);
    }
}
