using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The mail: filter tabs over a list with one row for each message.</summary>
public sealed class AdvancedShopMailPanelView : FramedPopup
{
    private const float ListHeight = 5 * Sizes.Cell + Gap.Huge;
    private readonly AdvancedShopFilters _filters = new();
    private readonly ScrollView _list = Parts.ScrollList();
    private readonly Column _empty = new Column
    {
        new Image(Icons.Mail, Sizes.Picture) { Color = Theme.Dimmed },
        Labels.Muted("Mail.Empty"),
    }.Centered();
    private readonly Dictionary<int, AdvancedShopMailCell> _cells = [];

    public AdvancedShopMailPanelView()
        : base("Shop.Mail", Sizes.PopupWide + Sizes.Picture)
    {
        _filters.Centered();
        Frame.With(
            _filters,
            new Widget { _list, _empty }
                .Skinned(Theme.Well)
                .Padded(Gap.Small)
                .Tall(ListHeight)
        );
    }

    /// <summary>The filter chosen last; it stays between openings.</summary>
    public AdvancedShopFilterName LastName => _filters.LastName;

    public void Listen(Action<AdvancedShopFilterName> onFilter, Action onClose)
    {
        _filters.Listen(onFilter);
        Frame.Close.Listen(onClose);
    }

    public void Reset(bool isEmpty)
    {
        _filters.SetSwitch(_filters.LastName.ToString());
        (_filters.Visible, _empty.Visible) = (!isEmpty, isEmpty);
        _list.ClearChildren();
        _cells.Clear();
    }

    public void AddCell(int index, Item item, string name, int quantity, Action onTake)
    {
        var cell = new AdvancedShopMailCell(item, name, quantity);
        cell.Listen(onTake);
        _cells[index] = cell;
        _list.Add(cell);
    }

    public void ShowInventoryFull(int index) => _cells.GetValueOrDefault(index)?.ShowInventoryFull();
}

/// <summary>One message: the item, its name and amount, and the button that takes it.</summary>
public sealed class AdvancedShopMailCell : Row
{
    private const float NoticeSeconds = 3;

    private readonly UISimpleButton _takeButton;
    private readonly Label _inventoryFull = Labels.Strong("Mail.InventoryFull").Tinted(Theme.Bad).Hidden();

    public AdvancedShopMailCell(Item item, string name, int quantity)
        : base(Gap.Medium)
    {
        _takeButton = Buttons
            .Good(item.Kind is ThingClass.LootBox or ThingClass.SuperBox ? "Shop.Open" : "Buttons.Take")
            .Compact()
            .Named("Take");
        var itemNameWithQuantity = Labels.Strong().Do(label => label.Text = $"{name}: {quantity}");
        var itemIcon = new ItemCell(Sizes.CellSmall).Do(cell => cell.Set(item.Icon));
        this.With(itemIcon, itemNameWithQuantity.Grow(), _inventoryFull, _takeButton)
            .Named($"Message_{item.Uid}")
            .Skinned(Theme.Card)
            .Padded(12, Gap.Small);
    }

    public void Listen(Action onTake) => _takeButton.Listen(onTake);

    /// <summary>Says for a moment that the inventory has no room for it.</summary>
    public void ShowInventoryFull()
    {
        _inventoryFull.PopIn();
        Delay.RealSeconds(NoticeSeconds, () => _inventoryFull.FadeAway(), _inventoryFull);
    }
}

/// <summary>The filters of the mail, as tabs; the one chosen last is kept while the scene lives.</summary>
public sealed class AdvancedShopFilters : UITabSwitchGroup
{
    public AdvancedShopFilters() =>
        Add(Enum.GetValues<AdvancedShopFilterName>().Select(name => new AdvancedShopFilterButton(name)));

    public AdvancedShopFilterName LastName { get; private set; } = AdvancedShopFilterName.All;

    public void Listen(Action<AdvancedShopFilterName> onClick) =>
        Listen(uid =>
        {
            LastName = Enum.Parse<AdvancedShopFilterName>(uid);
            onClick(LastName);
        });
}

/// <summary>The tab of one filter.</summary>
public sealed class AdvancedShopFilterButton(AdvancedShopFilterName name)
    : UITabSwitch(name.ToString(), $"Filter.{name}")
{
    public AdvancedShopFilterName Name { get; } = name;
}
