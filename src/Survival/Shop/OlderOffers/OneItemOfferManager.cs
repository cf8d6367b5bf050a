using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>What the one-item offer asks of the older shop, which answers it.</summary>
/// <remarks>
/// The older shop lives with the code the game no longer runs, while the inventory's tab switcher names this window's
/// manager; the manager reaches the shop through what the shop answers.
/// </remarks>
public interface IOneItemOfferShop
{
    string FindIAPForItem(string item);
    string GetIcon(string uid);
    int GetQuantity(string uid);
    string GetHeader(string uid);
    string GetMainText(string uid);
    string GetCost(string uid);
    void Buy(string marketUid, Action? onSuccesful);
}

/// <summary>Sells the catalogue row that consists of one given item, or the row of that very uid.</summary>
public sealed class OneItemOfferManager : AbstractWindowManager, IPopUp, IOpen<OneItemOfferManager.OneItemOfferValue>
{
    private readonly OneItemOfferWindow _view;
    private readonly OnBack _onBack;
    private readonly IOneItemOfferShop _modernShopManager;

    // Asked only whether it has a row of the item's own uid.
    private readonly IAPsDataBase _catalogue;
    private string _uidForBuy = "";
    private Action<List<Valuable>?>? _onBuy;
    private bool _isBigIcon;

    public OneItemOfferManager(
        OneItemOfferWindow view,
        OnBack onBack,
        IOneItemOfferShop modernShopManager,
        IAPsDataBase catalogue
    )
        : base(view) => (_view, _onBack, _modernShopManager, _catalogue) = (view, onBack, modernShopManager, catalogue);

    public void Open(OneItemOfferValue value)
    {
        Fill(value.Item);
        _onBuy = value.OnBuy;
        _isBigIcon = value.BigIcon;
    }

    public void Fill(string item)
    {
        _uidForBuy = _modernShopManager.FindIAPForItem(item);
        if (_uidForBuy != "")
            return;
        if (_catalogue.CheckUid(item))
            _uidForBuy = item;
        else
            Log.Error("Не найдена покупка для вещи " + item);
    }

    public override void Listen()
    {
        _view.Listen(Close, OnBuy);
        if (_uidForBuy == "")
        {
            Close();
            return;
        }
        if (_isBigIcon)
            _view.SetBigIcon(_modernShopManager.GetIcon(_uidForBuy));
        else
            _view.SetIcon(_modernShopManager.GetIcon(_uidForBuy), _modernShopManager.GetQuantity(_uidForBuy));
        _view.SetTexts(_modernShopManager.GetHeader(_uidForBuy), _modernShopManager.GetMainText(_uidForBuy));
        _view.SetCostOnButton(_modernShopManager.GetCost(_uidForBuy));
    }

    public void Close() => _onBack.Fire();

    public void OnBuy() => _modernShopManager.Buy(_uidForBuy, SuccessBuyWithoutInBackpack);

    public void SuccessBuyWithoutInBackpack()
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
        (_headerText.Text, _mainText.Text) = (header.ToUpperInvariant(), main);

    public void SetCostOnButton(string cost) => _buyButtonText.Text = cost;

    public void Listen(Action onClose, Action onBuy)
    {
        _closeButton.Listen(onClose);
        _buyButton.Listen(onBuy);
    }
}
