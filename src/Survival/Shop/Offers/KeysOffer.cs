using Survival.Interaction;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A lock wants a key that the player does not have.</summary>
public sealed class KeyOfferNeed : Signal;

/// <summary>Opens the offer of keys when one is needed.</summary>
public sealed class KeyOfferListener : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public KeyOfferListener(KeyOfferNeed need, WindowsController windows) =>
        _subscriptions.Add(need.Subscribe(windows.Open<KeysOfferWindowManager>));

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Sells keys in bunches of several sizes.</summary>
public sealed class KeysOfferWindowManager(
    KeysOfferWindowView view,
    IAPsDataBase catalogue,
    MarketProxy market,
    AdvancedShopManager shop,
    VavizavidIvur analytics,
    OnBack back
) : AbstractWindowManager(view), IPopUp
{
    public const string IAPUid = "key_offer";

    private List<IAPItem> _iapItems = [];

    public override void Show()
    {
        base.Show();
        analytics.OfferShowed(IAPUid);
    }

    public override void Listen()
    {
        view.Listen(OnClose);
        _iapItems = FindRightIaps();
        view.Set(_iapItems);
        view.SetPrices(GetPrices());
        view.ListenBlocks(OnBuy, _iapItems);
    }

    /// <summary>Every row of the catalogue, in its order, whose first reward is keys.</summary>
    public List<IAPItem> FindRightIaps() =>
        [.. catalogue.GetAll.Where(row => row.Rewards is [{ Product.Uid: KnownItems.Key }, ..])];

    public List<string> GetPrices() => _iapItems.ConvertAll(row => market.Price(row.Uid));

    public void OnBuy(string uid) => shop.Buy(uid, IAPUid, OnBuyResult);

    public void OnBuyResult(Response response)
    {
        if (MarketResponse.IsSuccess(response))
            OnClose();
    }

    public void OnClose() => back.Fire();
}

/// <summary>The bunches of keys, one block each.</summary>
public sealed class KeysOfferWindowView : FramedPopup
{
    // The blocks the window has; the catalogue's key products beyond them are not shown.
    private const int BlockCount = 3;

    private readonly UISimpleButton _closeButton;
    private readonly List<KeysOfferWindowBlock> _blocks =
    [
        .. Enumerable.Range(0, BlockCount).Select(_ => new KeysOfferWindowBlock()),
    ];
    private LocalizationManager? _localization;

    public KeysOfferWindowView()
        : base("Keys.Header", Sizes.PopupWide + Gap.Huge)
    {
        _closeButton = Frame.Close;
        Frame.Add(new Row(Gap.Medium) { _blocks }.Aligned(Align.Stretch));
    }

    [Inject]
    private void Construct(LocalizationManager localization) => _localization = localization;

    /// <summary>Block i shows product i: how many keys, the word for that many, the keys given free and the picture.</summary>
    public void Set(List<IAPItem> products)
    {
        for (var index = 0; index < _blocks.Count && index < products.Count; index++)
        {
            var keys = products[index].Rewards[0];
            var free =
                keys.AmountFree == 0
                    ? ""
                    : string.Format("+{0} {1}", keys.AmountFree, _localization!.Get("Shop.ForFree")).ToUpperInvariant();
            _blocks[index]
                .Set(keys.Amount, _localization!.Get(FindRightKeyName(keys.Amount)), free, products[index].Icon);
            _blocks[index].Named(products[index].Uid);
        }
    }

    public void SetPrices(List<string> prices)
    {
        for (var index = 0; index < _blocks.Count && index < prices.Count; index++)
            _blocks[index].SetPrice(prices[index]);
    }

    public void ListenBlocks(Action<string> onBuy, List<IAPItem> products)
    {
        for (var index = 0; index < _blocks.Count && index < products.Count; index++)
            _blocks[index].Listen(onBuy, products[index].Uid);
    }

    public void Listen(Action onClose) => _closeButton.Listen(onClose);

    public override void Unlisten()
    {
        _closeButton.Unlisten();
        _blocks.ForEach(block => block.Unlisten());
    }

    /// <summary>The text key of the word for this many keys, chosen by the last digit alone.</summary>
    public static string FindRightKeyName(int quantity) =>
        (quantity % 10) switch
        {
            1 => "Keys.Txt1",
            2 or 3 or 4 => "Keys.Txt2",
            _ => "Keys.Txt3",
        };
}

/// <summary>One bunch of keys: the whole block is its buy button.</summary>
public sealed class KeysOfferWindowBlock : UISimpleButton
{
    private readonly Label _quantityKeys = Labels.Display();
    private readonly Label _quantityText = Labels.Heading().Centered();
    private readonly Label _quantityBonusKeys = Labels.Section().Centered();
    private readonly Label _costText;
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly UISimpleButton _price = Buttons.Good();

    public KeysOfferWindowBlock()
    {
        _costText = _price.Caption;
        _price.ClickThrough();
        Look = ButtonLook.Card;
        this.Padded(12)
            .With(
                new Column(Gap.Small)
                {
                    Parts.Showcase(_icon),
                    new Row(Gap.Small) { _quantityKeys, _quantityText }.Centered(),
                    _quantityBonusKeys.Grow(),
                    _price,
                }.Grow()
            );
    }

    public void Set(int keysQuantity, string keysText, string freeText, string icon)
    {
        (_quantityKeys.Text, _quantityText.Text, _quantityBonusKeys.Text) = ($"{keysQuantity}", keysText, freeText);
        (_icon.SpriteName, _icon.Visible) = (icon, icon != "");
    }

    public void SetPrice(string price) => _costText.Text = price;
}
