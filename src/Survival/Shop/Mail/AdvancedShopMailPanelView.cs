using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The mail: filter tabs over a list with one row for each message.</summary>
public sealed class AdvancedShopMailPanelView : FramedPopup
{
    private const float ListHeight = 5 * Sizes.Cell + Gap.Huge;
    private const float NoticeSeconds = 3;

    private readonly UITabSwitchGroup _filters = new();
    private readonly ScrollView _list = Parts.ScrollList();
    private readonly Column _empty = new Column
    {
        new Image(Icons.Mail, Sizes.Picture) { Color = Theme.Dimmed },
        Labels.Muted("Mail.Empty"),
    }.Centered();
    private readonly Dictionary<int, Label> _notices = [];

    public AdvancedShopMailPanelView()
        : base("Shop.Mail", Sizes.PopupWide + Sizes.Picture)
    {
        _filters
            .Centered()
            .Add(Enum.GetNames<AdvancedShopFilterName>().Select(name => new UITabSwitch(name, $"Filter.{name}")));
        Frame.With(
            _filters,
            new Widget { _list, _empty }
                .Skinned(Theme.Well)
                .Padded(Gap.Small)
                .Tall(ListHeight)
        );
    }

    public void Listen(Action<AdvancedShopFilterName> onFilter, Action onClose)
    {
        _filters.Listen(name => onFilter(Enum.Parse<AdvancedShopFilterName>(name)));
        CloseWith(onClose);
    }

    public void Reset(AdvancedShopFilterName filter, bool isEmpty)
    {
        _filters.SetSwitch(filter.ToString());
        (_filters.Visible, _empty.Visible) = (!isEmpty, isEmpty);
        _list.ClearChildren();
        _notices.Clear();
    }

    public void AddCell(int index, Item item, string name, int quantity, Action onTake)
    {
        var take = Buttons
            .Good(item.Kind is ThingClass.LootBox or ThingClass.SuperBox ? "Shop.Open" : "Buttons.Take")
            .Compact()
            .Named("Take");
        take.Listen(onTake);
        var title = Labels.Strong().Do(label => label.Text = $"{name}: {quantity}");
        _notices[index] = Labels.Strong("Mail.InventoryFull").Tinted(Theme.Bad).Hidden();
        var icon = new ItemCell(Sizes.CellSmall).Do(cell => cell.Set(item.Icon));
        _list.Add(
            new Row(Gap.Medium) { icon, title.Grow(), _notices[index], take }
                .Named($"Message_{item.Uid}")
                .Skinned(Theme.Card)
                .Padded(12, Gap.Small)
        );
    }

    public void ShowInventoryFull(int index)
    {
        if (!_notices.TryGetValue(index, out var notice))
            return;
        notice.PopIn();
        Delay.RealSeconds(NoticeSeconds, () => notice.FadeAway(), notice);
    }
}
