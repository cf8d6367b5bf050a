using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Sells the catalogue row that consists of one given item, or the row of that very uid.</summary>
public sealed class OneItemOfferManager(
    OneItemOfferWindow view,
    OnBack back,
    IAPsDataBase catalogue,
    AdvancedShopHelper helper,
    AdvancedShopManager shop
) : AbstractWindowManager(view), IPopUp, IOpen<OneItemOfferManager.OneItemOfferValue>
{
    private string _uidForBuy = "";
    private Action<List<Valuable>?>? _onBuy;
    private bool _isBigIcon;

    public void Open(OneItemOfferValue value)
    {
        Fill(value.Item);
        (_onBuy, _isBigIcon) = (value.OnBuy, value.BigIcon);
    }

    public override void Listen()
    {
        view.Listen(Close, OnBuy);
        if (_uidForBuy == "")
        {
            Close();
            return;
        }
        if (_isBigIcon)
            view.SetBigIcon(helper.GetIcon(_uidForBuy));
        else
            view.SetIcon(helper.GetIcon(_uidForBuy), helper.GetQuantity(_uidForBuy));
        view.SetTexts(helper.GetHeader(_uidForBuy), helper.GetMainText(_uidForBuy));
        view.SetCostOnButton(helper.GetPrice(_uidForBuy));
    }

    private void Fill(string item)
    {
        _uidForBuy = helper.FindIAPForItem(item);
        if (_uidForBuy == "" && catalogue.CheckUid(item))
            _uidForBuy = item;
        else if (_uidForBuy == "")
            Log.Error("Не найдена покупка для вещи " + item);
    }

    private void Close() => back.Fire();

    private void OnBuy() =>
        shop.Buy(
            _uidForBuy,
            "Shop",
            response =>
            {
                if (MarketResponse.IsSuccess(response))
                    SuccessBuyWithoutInBackpack();
            }
        );

    private void SuccessBuyWithoutInBackpack()
    {
        Close();
        _onBuy?.Invoke(null);
    }

    /// <summary>An item or catalogue uid, what follows the purchase, and whether to show the picture large, with no count.</summary>
    public sealed class OneItemOfferValue(string item, Action<List<Valuable>?>? onBuy, bool bigIcon)
    {
        public string Item = item;
        public Action<List<Valuable>?>? OnBuy = onBuy;
        public bool BigIcon = bigIcon;
    }
}

/// <summary>One product with its price.</summary>
public sealed class OneItemOfferWindow : FramedPopup
{
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _buyButton = Buttons.Good().Named("Buy");
    private readonly Label _buyButtonText;
    private readonly UIUpgradableResultSlot _icon = new(Sizes.CellLarge);
    private readonly UIUpgradableResultSlot _bigIcon = new(Sizes.Picture);
    private readonly Label _headerText;
    private readonly Label _mainText = Labels.Body().Centered();

    public OneItemOfferWindow()
    {
        Frame.With(new Widget { Parts.Showcase(new Widget { _icon, _bigIcon }) }, _mainText, Buttons.Row(_buyButton));
        (_closeButton, _headerText, _buyButtonText) = (Frame.Close, Frame.Title, _buyButton.Caption);
    }

    public void SetBigIcon(string name)
    {
        _bigIcon.IconsSet(name);
        (_icon.Visible, _bigIcon.Visible) = (false, true);
    }

    public void SetIcon(string name, int quantity)
    {
        _icon.Set(name, quantity);
        (_icon.Visible, _bigIcon.Visible) = (true, false);
    }

    public void SetTexts(string header, string main) =>
        (_headerText.Text, _mainText.Text, _mainText.Visible) = (header.ToUpperInvariant(), main, main.Length > 0);

    public void SetCostOnButton(string cost) => _buyButtonText.Text = cost;

    /// <summary>The close button, and the back key or a tap beside the popup as the game's popups close.</summary>
    public void Listen(Action onClose, Action onBuy)
    {
        _closeButton.Listen(onClose);
        ListenClose(onClose);
        _buyButton.Listen(onBuy);
    }
}

/// <summary>Raises the one-item offer on every fifth shortage, if only one ingredient is missing.</summary>
public sealed class OneItemOfferStarter(WindowsController windows, IDataService data)
{
    public const int SHOW_NUMBER = 5;
    public const string SAVE_KEY = "one.item.offer.starter";

    private int _startCount;
    private Action<List<Valuable>?>? _onBuy;

    public bool IfNotEnoughItemsThenBuyOneItemOffer(List<Ingredient> missing, Action<List<Valuable>?>? onBuy)
    {
        _onBuy = onBuy;
        var isDue = IsNeedShow() && missing.Count == 1;
        if (isDue)
            ShowWindow(missing[0].Thing.Uid);
        return isDue;
    }

    public bool IsNeedShow()
    {
        var count = _startCount++;
        Save();
        return count % SHOW_NUMBER == 0;
    }

    public void ShowWindow(string item) =>
        windows
            .Window<OneItemOfferManager, OneItemOfferManager.OneItemOfferValue>()
            .Fire(new(item, OnBuy, bigIcon: false));

    private void OnBuy(List<Valuable>? things) => _onBuy?.Invoke(things);

    private void Save()
    {
        data.SetInt(SAVE_KEY, _startCount);
        data.Save();
    }
}
