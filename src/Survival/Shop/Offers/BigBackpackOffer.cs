using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Offers the big backpack, now and then, to a player who has none and has run out of room.</summary>
public sealed class BackpacksOfferListener : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly BackpacksOfferNeed _backpacksOfferNeed;
    private readonly OffersData _offersData;
    private readonly PlayerBackpacksManager _playerBackpacksManager;
    private readonly WindowsController _windows;
    private readonly OfferReason _reason;
    private int _countShowBigBackpackOffer;

    public BackpacksOfferListener(
        BackpacksOfferNeed backpacksOfferNeed,
        OffersData offersData,
        PlayerBackpacksManager playerBackpacksManager,
        WindowsController windows,
        OfferReason reason
    )
    {
        (_backpacksOfferNeed, _offersData, _playerBackpacksManager, _windows, _reason) = (
            backpacksOfferNeed,
            offersData,
            playerBackpacksManager,
            windows,
            reason
        );
        _subscriptions.Add(_backpacksOfferNeed.Subscribe(OnNeed));
    }

    public void OnNeed(bool necessarily)
    {
        // Unasked for, it is offered because the bag was full; asked for, the recipe's shortfall is said.
        if (!necessarily)
            _reason.NoRoom();
        if (CheckNeedShowBigBackpack(necessarily))
            _windows.Open<BigBackpackOfferWindowManager>();
        else
            _reason.Take();
        _countShowBigBackpackOffer++;
    }

    /// <summary>Not to one who has the big backpack already; when asked for; else at every n-th need.</summary>
    public bool CheckNeedShowBigBackpack(bool necessarily)
    {
        if (GetContainer().Contains(AdvancedShopBuyer.BigBackpack))
            return false;
        if (_playerBackpacksManager.GetBelt().Contains(AdvancedShopBuyer.BigBackpack))
            return false;
        if (necessarily)
            return true;
        var repeat = _offersData.RepeatBigBackpackOffer;
        // Every n-th need, the first included; 0 offers it at the first alone.
        return repeat == 0 ? _countShowBigBackpackOffer == 0 : _countShowBigBackpackOffer % repeat == 0;
    }

    public StackContainer GetContainer() => _playerBackpacksManager.GetLargeBackpack();

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Sells the big backpack.</summary>
public sealed class BigBackpackOfferWindowManager(
    BigBackpackOfferWindowView view,
    OffersData offers,
    AdvancedShopHelper helper,
    MarketProxy market,
    AdvancedShopManager shop,
    VavizavidIvur analytics,
    OnBack back,
    OfferReason reason
) : AbstractWindowManager(view), IPopUp
{
    public override void Show()
    {
        // What ran short is said above the offer (issue 49).
        view.SetReason(reason.Take());
        base.Show();
        analytics.OfferShowed(offers.BigBackpackOfferName);
    }

    public override void Listen()
    {
        view.Listen(OnClose, OnBuy);
        Set();
        SetCost();
    }

    public void Set()
    {
        var uid = offers.BigBackpackOfferName;
        view.Set(helper.GetHeader(uid).ToUpperInvariant(), helper.GetMainText(uid));
    }

    public void SetCost() => view.SetCost(market.Price(offers.BigBackpackOfferName));

    public void OnBuy()
    {
        OnClose();
        shop.Buy(offers.BigBackpackOfferName);
    }

    public void OnClose() => back.Fire();
}

/// <summary>The offer of the big backpack: its header, its text and the price on its buy button.</summary>
public sealed class BigBackpackOfferWindowView : FramedPopup
{
    private readonly Label _header;
    private readonly Label _reason = Labels.Strong().Tinted(Theme.Bad).Centered().Named("Reason").Hidden();
    private readonly Label _description = Labels.Body().Centered();
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _buyButton = Buttons.Good().Named("Buy");
    private readonly Label _costText;

    public BigBackpackOfferWindowView()
    {
        (_header, _closeButton, _costText) = (Frame.Title, Frame.Close, _buyButton.Caption);
        // The window's own picture of the big backpack.
        Frame.With(
            _reason,
            Parts.Showcase(new Image("BigBackpack", Sizes.Picture)),
            _description,
            Buttons.Row(_buyButton)
        );
    }

    public void Listen(Action onClose, Action onBuy)
    {
        _closeButton.Listen(onClose);
        _buyButton.Listen(onBuy);
    }

    public void Set(string header, string description)
    {
        (_header.Text, _description.Text) = (header, description);
        _description.Visible = description != "";
    }

    public void SetCost(string cost) => _costText.Text = cost;

    /// <summary>What ran short or was full, said above the offer; none hides the line.</summary>
    public void SetReason(string? text) => (_reason.Text, _reason.Visible) = (text ?? "", text is not null);
}
