using Survival.Building;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Holds a number of shop cells of given kinds, one under another.</summary>
public class ContainerForShopCells : Column
{
    private int _fillPlaces;

    /// <summary>The kinds of cell that it takes.</summary>
    public readonly List<AdvancedShopCellType> ForCells;

    /// <summary>How many cells fit.</summary>
    public readonly int MaxPlaces;

    public ContainerForShopCells(IEnumerable<AdvancedShopCellType> forCells, int maxPlaces) =>
        (ForCells, MaxPlaces) = ([.. forCells], maxPlaces);

    public virtual bool IsFull() => _fillPlaces >= MaxPlaces;

    /// <summary>Where the next cell goes.</summary>
    public virtual Widget GetPlace() => this;

    public virtual void Increment() => _fillPlaces++;
}

/// <summary>Several holders side by side, filled one after another, that count as one.</summary>
public sealed class CompositContainer : ContainerForShopCells
{
    private readonly List<ContainerForShopCells> _containers;
    private int _currContainerIdx;

    public CompositContainer(IReadOnlyList<ContainerForShopCells> containers)
        : base(
            containers.SelectMany(container => container.ForCells).Distinct(),
            containers.Sum(part => part.MaxPlaces)
        )
    {
        _containers = [.. containers];
        Add(new Row(Gap.Small) { containers }.Aligned(Align.Start));
    }

    public ContainerForShopCells CurrContainer => _containers[_currContainerIdx];

    public override bool IsFull() => _currContainerIdx == _containers.Count - 1 && CurrContainer.IsFull();

    public override Widget GetPlace() => CurrContainer.GetPlace();

    public override void Increment()
    {
        if (CurrContainer.IsFull())
            _currContainerIdx++;
        CurrContainer.Increment();
    }
}

/// <summary>A recipe for the holder of some kinds of cell, and how many cells each holder it makes takes.</summary>
public sealed record ShopCellContainerTemplate(
    Func<ContainerForShopCells> Create,
    AdvancedShopCellType[] ForCells,
    int MaxPlaces
);

/// <summary>A thin upright rule between groups of cells: a shop cell that shows nothing else and does nothing.</summary>
public sealed class AdvancedShopCellSeparator : AbstractAdvancedShopCell
{
    private const float RuleHeight = 400;

    public AdvancedShopCellSeparator(string uid)
        : base(new AdvancedShopCellValue { Uid = uid, Type = AdvancedShopCellType.VerticalSeparator })
    {
        ClearChildren();
        Look = null;
        this.Padded(0).Sized(Gap.Large, 0);
        Add(new Image(Theme.Rule).Sized(1, RuleHeight).Floating(Anchor.Center));
    }

    public override void Click() { }

    public override void SetIcon(string sprite) { }

    public override void SetPrice(string price, string oldPrice, int discount) { }

    public override void SetRubricNameAboveCell(string name) { }

    public override void SetStopTimer(string uid) { }
}

/// <summary>Marks the first cell of a rubric, so that the scrolling can tell where each rubric starts.</summary>
/// <remarks>The scrolling lives in the world layer, below the shop, so it finds the marker by its interface.</remarks>
public sealed class StartRubricMarker : Widget, IStartRubricMarker
{
    public StartRubricMarker() => this.Sized(0, 0).Floating(Anchor.TopLeft);
}
