using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A box beside its nine possible prizes, of which the losing ones fade away when it is opened.</summary>
public sealed class LootboxWindow : FramedPopup
{
    /// <summary>The ordinary frame of a slot; a prize in any other comes with a second prize.</summary>
    public const string DefaultBackSlot = "superbox_cell";

    private const int SlotCount = 9;
    private const float Beat = 0.25f;
    private const float PrizeScale = 1.35f;
    private const float PrizeHold = 0.35f;

    private readonly Image _icon = new(null, Sizes.Picture + Gap.Huge);
    private readonly Label _count = Labels.Title().Named("Count");
    private readonly UISimpleCell[] _slots =
    [
        .. Enumerable.Range(0, SlotCount).Select(_ => new UISimpleCell(Sizes.CellLarge)),
    ];
    private readonly UISimpleButton _buy = Buttons.Good("Buttons.Buy");
    private readonly UISimpleButton _open = Buttons.Primary("Shop.Open");
    private LootboxData _data = new();
    private bool _isLocked;

    public LootboxWindow()
        : base(null, Sizes.PopupWide)
    {
        var box = new Column { Parts.Showcase(_icon), _count, Labels.Small("Lootbox.Hint").Centered() }
            .Justified(Align.Center)
            .Grow();
        Frame.With(new Row(Gap.Large) { box, Parts.Well(new Grid(3) { _slots }) }, Buttons.Row(_buy, _open));
    }

    public void SetBox(LootboxData data)
    {
        _data = data;
        (Frame.Title.Text, _icon.SpriteName, _buy.Visible) = (data.Name, data.Icon, !data.IsFree);
        SetItems();
        SetCount();
    }

    /// <summary>Slot j shows entry j while it is available; food and resources also say how many they give.</summary>
    public void SetItems()
    {
        foreach (var (index, slot) in _slots.Index())
        {
            var entry = index < _data.Items.Count && _data.Items[index].IsAvailable ? _data.Items[index] : null;
            var counted = entry is not null && _data.Kinds[index] is ThingClass.Consumable or ThingClass.Resources;
            slot.Set(entry is null ? null : new(entry.Name, counted ? entry.Count : 1, _data.IconsForItems[index]));
            slot.IsSelected = entry is not null && entry.Icon != DefaultBackSlot;
        }
    }

    public void SetCount()
    {
        ActivateOpenButton(_data.Count > 0);
        _count.Text = _data.Count > 0 ? $"{_data.Count}" : "";
    }

    public void IncCount(int count)
    {
        _data.Count += count;
        SetCount();
    }

    public void ActivateOpenButton(bool on) => _open.SetBlocked(!on);

    /// <summary>The window takes no input while it is locked: from an opening until its prizes are shown.</summary>
    public void SetLockButton(bool on) => _isLocked = !on;

    public void Listen(Action onBuy, Action onOpen, Action onClose)
    {
        _buy.Listen(UnlessLocked(onBuy));
        _open.Listen(UnlessLocked(onOpen));
        Frame.Close.Listen(UnlessLocked(onClose));
    }

    /// <summary>The losing slots fade one after another, then the prizes swell; the callback comes a second later.</summary>
    public void EffectVictoria(List<int> prizes, Action callback)
    {
        var order = ShuffleSlot(prizes);
        var delay = -Beat;
        for (var index = order.Count - 1; index >= 0; index--)
            if (prizes.Contains(order[index]))
                Victoria(_slots[order[index]], delay);
            else
                HideItem(_slots[order[index]], delay += Beat);
        Delay.RealSeconds(delay + 4 * Beat, () => EndVictoria(callback), this);
    }

    private void EndVictoria(Action callback)
    {
        var canOpen = _data.Count > 0;
        callback();
        Delay.RealSeconds(Beat, ShowAllItems, this);
        Delay.RealSeconds(2 * Beat, () => ActivateOpenButton(canOpen), this);
    }

    /// <summary>The prizes first, then the other slots in a random order.</summary>
    private List<int> ShuffleSlot(List<int> prizes)
    {
        var order = new List<int>(prizes);
        while (order.Count < _slots.Length)
            if (Rng.Range(0, _slots.Length) is var slot && !order.Contains(slot))
                order.Add(slot);
        return order;
    }

    // A prize swells quickly, holds a moment and settles back slowly.
    private static void Victoria(UISimpleCell slot, float delay)
    {
        slot.FadeTo(1, Beat).SetDelay(delay).Unscaled();
        slot.ScaleTo(PrizeScale, Beat).SetDelay(delay).Unscaled();
        slot.ScaleTo(1, 2 * Beat).SetDelay(delay + Beat + PrizeHold).Unscaled();
    }

    private static void HideItem(UISimpleCell slot, float delay) => slot.FadeTo(0, 2 * Beat).SetDelay(delay).Unscaled();

    private void ShowAllItems()
    {
        foreach (var slot in _slots)
            slot.FadeTo(1, 2 * Beat).Unscaled();
    }

    private Action UnlessLocked(Action action) =>
        () =>
        {
            if (!_isLocked)
                action();
        };
}
