using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Shows what a purchase brought: coins in the currency look, an item with its name in the item look.</summary>
public sealed class PurchaseDonePopupManager(
    PurchaseDonePopup view,
    OnBack back,
    IAPsDataBase catalogue,
    Items items,
    LocalizationManager localization
) : AbstractWindowManager(view), IPopUp, IOpen<Goods>
{
    private IAPItem? _iapItem;
    private (Item? Item, int Quantity) _normalItem;

    public void Open(Goods goods)
    {
        var first = goods.Reward.FirstOrDefault();
        if (first?.Product.Uid == KnownItems.Dublon)
            _iapItem = catalogue.Get(goods.Uid);
        else
            _normalItem = (items.Get(first?.Product.Uid), first?.Amount ?? 0);
    }

    public override void Show()
    {
        base.Show();
        if (_iapItem is { } row)
            view.Set(row.Icon, row.Rewards.FirstOrDefault()?.Amount ?? 0, true, "");
        else if (_normalItem.Item is { } item)
            view.Set(item.Icon, _normalItem.Quantity, false, localization.Get(item.Uid.Uid, "Name"));
    }

    public override void Listen() => view.Listen(OnClose, OnClose);

    public override void Unlisten()
    {
        base.Unlisten();
        _iapItem = null;
    }

    private void OnClose() => back.Fire();
}

/// <summary>What the purchase popup shows, and what runs when it closes.</summary>
public sealed record PurchasePopupValue(
    bool IsMoney,
    bool IsBigIcon,
    string Icon,
    bool IsSuperBox = false,
    int Quantity = 0,
    Action? OnCloseWindow = null
);

/// <summary>Confirms a purchase: the coins, the items or the superbox it brought.</summary>
public sealed class PurchasePopupManager(UIPurchasePopup view, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<PurchasePopupValue>
{
    private Action? _onCloseWindow;

    public void Open(PurchasePopupValue value)
    {
        view.SetIcon(value.Icon, value.Quantity, value.IsBigIcon, value.IsMoney, value.IsSuperBox);
        _onCloseWindow = value.OnCloseWindow;
    }

    public override void Listen() => view.Listen(OnClose);

    private void OnClose()
    {
        back.Fire();
        _onCloseWindow?.Invoke();
    }
}

/// <summary>Asks whether to pay a price; yes runs the kept action.</summary>
public class ItemsPurchasePopupManager(UIItemsPurchasePopup view, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<ItemsPurchasePopupManager.Data>
{
    private Action _onYes = () => { };

    public void Open(Data data)
    {
        _onYes = data.OnYes;
        view.Refresh(data.Value);
    }

    public override void Listen()
    {
        view.BringToFront();
        view.Listen(OnYes, OnNo);
    }

    private void OnYes()
    {
        back.Fire();
        _onYes();
    }

    private void OnNo() => back.Fire();

    /// <summary>The price shown, and what a yes does.</summary>
    public sealed record Data(int Value, Action? OnYesAction = null)
    {
        public Action OnYes { get; init; } = OnYesAction ?? (() => { });
    }
}

/// <summary>Offers coins for watching a video.</summary>
public sealed class VideoForDublonsManager(UIVideoForDublons view, OnBack back) : ItemsPurchasePopupManager(view, back);
