/*
 * Fills a popup for a product of up to six visible items, each cell paired by index with a hint
 * component. The setters are independent of each other: SetItems handles the cells and hints, the
 * others the picture, texts and price. Listen connects the buy and close actions, and OnUpdate
 * keeps the shared hint view in front.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A store product made of several items: its picture, its items and its price.</summary>
public sealed class ManyItemsOfferWindow : FramedPopup
{
    private const int SlotCount = 6;

    private readonly ItemCell _icon = new(Sizes.Picture);
    private readonly Label _main = Labels.Body().Centered();
    private readonly ItemCell[] _slots = [.. Enumerable.Range(0, SlotCount).Select(_ => new ItemCell(Sizes.CellLarge))];
    private readonly HintStatusComponent[] _hints =
    [
        .. Enumerable.Range(0, SlotCount).Select(_ => new HintStatusComponent()),
    ];
    private readonly UISimpleButton _buy = Buttons.Good().Named("Buy");
    private HintStatusView? _hintView;

    public ManyItemsOfferWindow()
    {
        for (var i = 0; i < SlotCount; i++)
            _slots[i].With(_hints[i]);
        Frame.With(Parts.Showcase(_icon), _main, new Row(Gap.Small) { _slots }.Centered(), Buttons.Row(_buy));
    }

    /// <summary>One item is shown by the big picture alone.</summary>
    public void SetItems(IReadOnlyList<(Item Item, int Quantity)>? things)
    {
        // Null keeps the cells from the previous call, whereas an empty list hides them all.
        if (things is null)
            return;
        for (var i = 0; i < _slots.Length; i++)
        {
            // One item gives no visible cell, three give cells 0 to 2, and items past the sixth
            // are left out.
            _slots[i].Visible = things.Count > 1 && i < things.Count;
            if (!_slots[i].Visible)
                continue;
            _slots[i].Set(things[i].Item.Icon, things[i].Quantity);
            _hints[i].Set(things[i].Item.Uid.Uid, null, Vector3.Zero, HintDirection.Under);
            _hints[i].SetCellAsItem();
        }
    }

    public void SetIcon(string icon, int quantity) => _icon.Set(icon, quantity);

    public void SetTexts(string header, string main) =>
        (Frame.Title.Text, _main.Text) = (header.ToUpperInvariant(), main);

    public void SetCostOnButton(string cost) => _buy.Caption.Text = cost;

    // The item hints are drawn above the window.
    protected override void OnUpdate()
    {
        // The search repeats on each update until a hint view is found, and the found one is then
        // reused.
        if ((_hintView ??= SceneObject.FindAny<HintStatusView>()) is { } hint)
            hint.BringToFront();
    }

    public void Listen(Action onClose, Action onBuy)
    {
        _buy.Listen(onBuy);
        CloseWith(onClose);
    }
}
