using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A box beside its nine possible prizes, of which the losing ones fade away when it is opened.</summary>
public sealed class LootboxWindow : FramedPopup
{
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
    private bool _isRevealing;
    private bool _isOpening;

    public LootboxWindow()
        : base(null, Sizes.PopupWide)
    {
        var box = new Column { Parts.Showcase(_icon), _count, Labels.Small("Lootbox.Hint").Centered() }
            .Justified(Align.Center)
            .Grow();
        Frame.With(new Row(Gap.Large) { box, Parts.Well(new Grid(3) { _slots }) }, Buttons.Row(_buy, _open));
    }

    public void SetBox(string name, string icon, IEnumerable<(ItemForAdd? Item, bool IsRare)> prizes, bool canBuy)
    {
        (Frame.Title.Text, _icon.SpriteName, _buy.Visible) = (name, icon, canBuy);
        foreach (var (index, slot) in _slots.Index())
        {
            var (item, isRare) = prizes.ElementAtOrDefault(index);
            slot.Set(item);
            slot.IsSelected = isRare && item is not null;
        }
    }

    public void SetCount(int count)
    {
        _count.Text = count > 0 ? $"×{count}" : "";
        _open.SetBlocked(count == 0);
    }

    public void Listen(Action onBuy, Action onOpen, Action onClose)
    {
        _buy.Listen(UnlessRevealing(onBuy));
        _open.Listen(UnlessRevealing(onOpen, orOpening: true));
        CloseWith(UnlessRevealing(onClose));
    }

    public void EffectVictoria(List<int> prizes, Action onEnd)
    {
        _isRevealing = true;
        var losers = _slots.Where((_, index) => !prizes.Contains(index)).OrderBy(_ => Rng.Value).ToList();
        foreach (var (turn, slot) in losers.Index())
            slot.FadeTo(0, 2 * Beat).SetDelay(turn * Beat).Unscaled();
        var last = (losers.Count - 1) * Beat;
        foreach (var slot in prizes.Select(index => _slots[index]))
        {
            // A prize swells quickly, holds a moment and settles back slowly.
            slot.ScaleTo(PrizeScale, Beat).SetDelay(last).Unscaled();
            slot.ScaleTo(1, 2 * Beat).SetDelay(last + Beat + PrizeHold).Unscaled();
        }
        Delay.RealSeconds(last + 4 * Beat, () => EndVictoria(losers, onEnd), this);
    }

    // The window answers again at once; the open button a moment later, once the slots are back.
    private void EndVictoria(List<UISimpleCell> losers, Action onEnd)
    {
        _isRevealing = false;
        _isOpening = true;
        onEnd();
        losers.ForEach(slot => slot.FadeTo(1, 2 * Beat).SetDelay(Beat).Unscaled());
        Delay.RealSeconds(2 * Beat, () => _isOpening = false, this);
    }

    private Action UnlessRevealing(Action action, bool orOpening = false) =>
        () =>
        {
            if (!_isRevealing && !(orOpening && _isOpening))
                action();
        };
}
