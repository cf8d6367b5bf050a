/*
 * Presents a two-bundle offer as a popup and a HUD panel with a button for reaching it. In
 * UISpecialOffer, SetData picks the visible bundle by index and fills it, while Listen takes an
 * index of its own, so callers pass the same one to both. Listen remembers that index, and
 * Unlisten uses it to release the matching buy button. The HUD panel shares no state with the
 * popup and starts hidden.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The special offer: one layout for each of its two bundles, of which only the offered one shows.</summary>
public sealed class UISpecialOffer : FramedPopup, IPopUp
{
    public const int Bundles = 2;

    private readonly SpecialOfferViewSetter[] _views =
    [
        .. Enumerable.Range(0, Bundles).Select(_ => new SpecialOfferViewSetter()),
    ];
    private int _currentIndex;

    public UISpecialOffer()
        : base("Popups.SpecialOffer.Header", Sizes.PopupWide) => Frame.With(_views);

    public void SetData(
        int index,
        string realMoney,
        int moneyForGive,
        IReadOnlyList<Item> items,
        IReadOnlyList<int> amount
    )
    {
        for (var i = 0; i < _views.Length; i++)
            _views[i].Visible = i == index;
        // An index outside 0 to 1 fills nothing, and the loop above has then hidden both bundles.
        if (index >= 0 && index < _views.Length)
            _views[index].SetData(realMoney, moneyForGive, items, amount);
    }

    public void Listen(int index, Action onBuy, Action onClose)
    {
        // Clamped, unlike in SetData: 5 becomes 1 and -1 becomes 0, so the lookups here and in
        // Unlisten stay within the array.
        _currentIndex = Math.Clamp(index, 0, _views.Length - 1);
        _views[_currentIndex].Listen(onBuy);
        Frame.Close.Listen(onClose);
    }

    public override void Unlisten()
    {
        // Only the last index is remembered, so call this before listening with a different one.
        _views[_currentIndex].Unlisten();
        base.Unlisten();
    }
}

/// <summary>One bundle of the special offer: its store price, the coins it gives and its items.</summary>
public sealed class SpecialOfferViewSetter : Column
{
    private const int Slots = 4;

    private readonly Label _price = Labels.Title();
    private readonly Label _coins = Labels.Heading();
    private readonly ItemCell[] _slots = [.. Enumerable.Range(0, Slots).Select(_ => new ItemCell(Sizes.CellLarge))];
    private readonly UISimpleButton _buy = Buttons.Good("Buttons.Buy").Named("Buy");

    public SpecialOfferViewSetter()
        : base(Gap.Medium)
    {
        this.Centered();
        this.With(
            Parts.IconText(Icons.Coin, _coins),
            new Row(Gap.Small) { _slots }.Centered(),
            _price,
            Buttons.Row(_buy)
        );
    }

    public void SetData(string realMoney, int moneyForGive, IReadOnlyList<Item> items, IReadOnlyList<int> amount)
    {
        (_price.Text, _coins.Text) = (realMoney, moneyForGive.ToString());
        for (var i = 0; i < _slots.Length; i++)
        {
            // Three items with two amounts show three slots, the third with amount 0, and hide the
            // fourth. Items past the fourth are not shown.
            _slots[i].Visible = i < items.Count;
            if (i < items.Count)
                _slots[i].Set(items[i].Icon, amount.ElementAtOrDefault(i));
        }
    }

    public void Listen(Action onBuy) => _buy.Listen(onBuy);

    public void Unlisten() => _buy.Unlisten();
}

/// <summary>The HUD icon that reopens the special offer.</summary>
public sealed class SpecialOfferIconPanel : AbstractPanel
{
    private readonly Image _icon = new Image().Sized(Sizes.Icon + Gap.Small);
    private readonly UISimpleButton _button = new UISimpleButton().Sized(Sizes.HudButton).Named("SpecialOffer");

    public SpecialOfferIconPanel() =>
        this.Sized(Sizes.HudButton)
            .Skinned(Theme.HudPill)
            .Docked(HudRegion.TopRight, 42)
            .With(_icon.At(Anchor.Center), _button)
            .Hidden();

    public bool IsActive => Visible;

    public bool IsButtonShown => _button.Visible;

    public void SetIcon(string icon) => _icon.SpriteName = icon;

    /// <summary>
    /// Toggles the button alone; the panel and its icon keep their own visibility, which IsActive
    /// reports.
    /// </summary>
    public void ShowButton(bool isShown) => _button.Visible = isShown;

    public void Listen(Action onClick) => _button.Listen(onClick);

    public override void Unlisten() => _button.Unlisten();
}
