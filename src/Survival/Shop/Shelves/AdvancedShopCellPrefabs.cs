using Survival.Building;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>
/// The recipes of the shop's cells by kind, of the holders that stand small cells two by two, of the ribbons and of
/// the separators.
/// </summary>
public sealed class AdvancedShopCellPrefabs : IRubricCellTable
{
    private const int SmallCellsPerColumn = 2;

    private readonly List<(
        AdvancedShopCellType Type,
        Func<AdvancedShopCellValue, AbstractAdvancedShopCell> Prefab
    )> _cells =
    [
        (AdvancedShopCellType.Big, value => new AdvancedShopBigCell(value)),
        (AdvancedShopCellType.CraftBig, value => new AdvancedShopBigCell(value)),
        (AdvancedShopCellType.VideoBig, value => new AdvancedShopVideoBigCell(value)),
        (AdvancedShopCellType.Horizontal, value => new AdvancedShopHorizontalCell(value)),
        (AdvancedShopCellType.MediumCell, value => new AdvancedShopHorizontalCell(value)),
        (AdvancedShopCellType.NotDefined, value => new AdvancedShopHorizontalCell(value)),
        (AdvancedShopCellType.LootBox, value => new AdvancedShopLootBoxCell(value)),
        (AdvancedShopCellType.VideoLootBox, value => new AdvancedShopVideoLootBoxCell(value)),
        (AdvancedShopCellType.FundedBox, value => new AdvancedShopFundedCell(value)),
        (AdvancedShopCellType.HorizontalVideo, value => new AdvancedShopHorizontalVideoCell(value)),
        (AdvancedShopCellType.SmallCellVideo, value => new AdvancedShopCoinsVideoCell(value)),
        (AdvancedShopCellType.DefinedHorizontalVideo, value => new AdvancedShopHorizontalVideoCell(value)),
        (AdvancedShopCellType.CoinsVertical, value => new AdvancedShopCoinsCellWithText(value)),
        (AdvancedShopCellType.ExpVertical, value => new AdvancedShopCoinsCellWithText(value)),
        (AdvancedShopCellType.SmallCell, value => new AdvancedShopCoinsCellWithText(value)),
        (AdvancedShopCellType.CraftOneItem, value => new AdvancedShopCoinsCellWithText(value)),
        (AdvancedShopCellType.VerticalCoinsEliteCell, value => new AdvancedShopVerticalCoinsCell(value)),
        (AdvancedShopCellType.SuperBox, value => new AdvancedShopSuperBoxCell(value)),
    ];

    // The first holder that lists a cell's kind takes it; a kind that none lists stands on the shelf alone. A holder is
    // one column of two. A holder left with room takes the next small cells whatever rubric they belong to; in our
    // shelves only the last rubric with small cells has an odd number of them, so none lands in another's section.
    private readonly List<ShopCellContainerTemplate> _containers =
    [
        new(
            () => new ContainerForShopCells(AbstractAdvancedShopCell.SmallKinds, SmallCellsPerColumn),
            AbstractAdvancedShopCell.SmallKinds,
            SmallCellsPerColumn
        ),
    ];

    private readonly List<RibbonsViewType> _ribbons =
    [
        .. Enum.GetValues<AdvancedShopRibbonType>()
            .Where(type => type != AdvancedShopRibbonType.Off)
            .Select(type => new RibbonsViewType { Type = type, Prefab = () => Ribbon(type) }),
    ];

    private readonly List<(AdvancedShopCellType Type, Func<string, AdvancedShopCellSeparator> Prefab)> _separators =
    [
        (AdvancedShopCellType.VerticalSeparator, uid => new AdvancedShopCellSeparator(uid)),
    ];

    /// <summary>The recipe of a kind of cell; a kind without one is told about and gets the first.</summary>
    public Func<AdvancedShopCellValue, AbstractAdvancedShopCell> Get(AdvancedShopCellType type)
    {
        if (_cells.Find(cell => cell.Type == type) is { Prefab: { } prefab })
            return prefab;
        Log.Warning(
            $"Не найден префаб покупки для {type}. Срочно создайте и добавьте в таблицу {nameof(AdvancedShopCells)}"
        );
        return _cells[0].Prefab;
    }

    public ShopCellContainerTemplate? GetContainer(AdvancedShopCellType type) =>
        _containers.Find(container => container.ForCells.Contains(type));

    public bool IsCell(Widget widget) => widget is AbstractAdvancedShopCell;

    public int? PlacesPerRow(Widget cell) =>
        cell is AbstractAdvancedShopCell shop ? GetContainer(shop.Type)?.MaxPlaces : null;

    public Func<string, AdvancedShopCellSeparator>? GetSeparator(AdvancedShopCellType type) =>
        _separators.Find(separator => separator.Type == type).Prefab;

    /// <summary>The recipe of a ribbon; a ribbon without one is told about and gets the first.</summary>
    public Func<Widget> GetRibbonPrefab(AdvancedShopRibbonType type)
    {
        if (_ribbons.Find(ribbon => ribbon.Type == type) is { } found)
            return found.Prefab;
        Log.Warning(
            $"Не найден префаб ленточки для {type}. Срочно создайте и добавьте в таблицу {nameof(AdvancedShopCells)}"
        );
        return _ribbons[0].Prefab;
    }

    private static Widget Ribbon(AdvancedShopRibbonType type) =>
        new Badge()
            .Do(ribbon => ribbon.Children.OfType<Label>().Single().Localize($"Ribbon.{type}"))
            .Padded(Gap.Small, 0)
            .Floating(Anchor.TopLeft, -Gap.Tiny);
}

/// <summary>A kind of ribbon and the recipe of its look.</summary>
public sealed class RibbonsViewType
{
    public AdvancedShopRibbonType Type;
    public Func<Widget> Prefab = null!;
}
