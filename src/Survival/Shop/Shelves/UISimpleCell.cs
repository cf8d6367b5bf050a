using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>An item that can be looked at but not moved; resting the pointer on it names it.</summary>
public sealed class UISimpleCell : ItemCell, IItemUidCell
{
    public UISimpleCell(float side = Sizes.CellSmall)
        : base(side) =>
        this.WithTooltip(() => ItemUid == "" ? "" : Resolve<LocalizationManager>().Get(ItemUid + ".Name"));

    public string ItemUid { get; private set; } = "";

    /// <summary>
    /// The count stands in a strip under a smaller picture: in a cell this small, "10" in the corner stood on the
    /// rope's ring and "30" on the fibre's stalks.
    /// </summary>
    public void Set(ItemForAdd? item)
    {
        ItemUid = item?.Uid ?? "";
        var quantity = item?.Quantity ?? 0;
        SetPrice(item?.Icon, quantity > 1 ? quantity.ToString() : "");
        Enable(true);
    }

    /// <summary>A disabled cell shows neither its picture nor its count.</summary>
    public void Enable(bool enable) => Icon.Visible = Count.Visible = enable;
}

/// <summary>
/// A fixed number of item slots in rows; when there are more items, the last slot counts the rest. Items that fill
/// less than a row sit in the middle of it.
/// </summary>
public sealed class ShopSlots : Grid
{
    private readonly int _capacity;
    private readonly int _columns;
    private readonly float _side;

    public ShopSlots(int capacity, int columns = 3, float side = Sizes.CellSmall)
        : base(columns) => (_capacity, _columns, _side, Justify) = (capacity, columns, side, Align.Center);

    /// <summary>How many slots there are.</summary>
    public int Capacity => _capacity;

    public void Set(IReadOnlyList<ItemForAdd> items, int? columns = null)
    {
        var shown = items.Count > _capacity ? _capacity - 1 : items.Count;
        Fill(items, shown, columns ?? Math.Clamp(items.Count, 1, _columns));
    }

    /// <summary>
    /// A box's content: every slot stands, the ones past the items empty; once the items fill the slots, the last slot
    /// counts those not shown.
    /// </summary>
    public void SetSlotsWithAdditionalCount(IReadOnlyList<ItemForAdd> items)
    {
        if (items.Count >= _capacity)
        {
            Fill(items, _capacity - 1, _columns);
            return;
        }
        Fill(items, items.Count, Math.Min(_capacity, _columns));
        Add(Enumerable.Range(0, _capacity - items.Count).Select(_ => new UISimpleCell(_side)));
    }

    private void Fill(IReadOnlyList<ItemForAdd> items, int shown, int columns)
    {
        Columns = columns;
        ClearChildren();
        Add(items.Take(shown).Select(item => new UISimpleCell(_side).Do(cell => cell.Set(item))));
        if (shown < items.Count)
            Add(
                new ItemCell(_side) { Labels.Heading().Centered().Do(label => label.Text = $"+{items.Count - shown}") }
            );
    }
}
