/*
 * Shows one fixed store product as a popup and closes it when the purchase succeeds. The manager
 * looks up the header, rewards and price through AdvancedShopHelper and passes them to the view,
 * which lays them out and returns clicks through the two callbacks. Each reward becomes one
 * FoodOfferWindowSlot. The view's Construct must have run before SetSlots, which needs the
 * localization for the names.
 */
using System.Globalization;
using Survival.Inventory;
using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Sells a pack of food, water and bandages to a player who has run out.</summary>
public sealed class FoodOfferWindowManager(
    FoodOfferWindowView view,
    AdvancedShopHelper advancedShopHelper,
    AdvancedShopManager advancedShopManager,
    OnBack onBack,
    VavizavidIvur analytics
) : AbstractWindowManager(view), IPopUp
{
    /// <summary>
    /// One uid serves the lookups, the purchase and the analytics, so it has to match the product's
    /// uid in the shop's data.
    /// </summary>
    public const string IAPUid = "Resources_offer_lack";

    private readonly FoodOfferWindowView _view = view;
    private readonly AdvancedShopHelper _advancedShopHelper = advancedShopHelper;
    private readonly AdvancedShopManager _advancedShopManager = advancedShopManager;
    private readonly OnBack _onBack = onBack;
    private readonly VavizavidIvur _analytics = analytics;

    public override void Show()
    {
        base.Show();
        _analytics.OfferShowed(IAPUid);
    }

    /// <summary>
    /// The manager keeps none of these values, so each call asks the helper for them again.
    /// </summary>
    public override void Listen()
    {
        _view.Listen(OnBuy, OnClose);
        _view.Set(_advancedShopHelper.GetIapItem(IAPUid));
        _view.SetSlots(_advancedShopHelper.GetItemRewards(IAPUid));
        _view.SetPrice(_advancedShopHelper.GetPrice(IAPUid));
    }

    /// <summary>
    /// The window stays open during the purchase, and OnBuyResult decides whether it closes.
    /// </summary>
    public void OnBuy() => _advancedShopManager.Buy(IAPUid, IAPUid, OnBuyResult);

    public void OnBuyResult(Response response)
    {
        // Any other response leaves the offer open, so the player can try again or close it.
        if (MarketResponse.IsSuccess(response))
            OnClose();
    }

    public void OnClose() => _onBack.Fire();
}

/// <summary>The food pack's contents and its price.</summary>
/// <remarks>One of the game's framed popups, for their common frame, title and close button.</remarks>
public sealed class FoodOfferWindowView : FramedPopup
{
    private readonly Label _header;
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _buyButton = new UISimpleButton().Named("Buy");
    private readonly AdvancedShopPriceWithDiscount _price = new();
    private readonly Template<FoodOfferWindowSlot> _slotPrefab = new(
        nameof(FoodOfferWindowSlot),
        () => new FoodOfferWindowSlot()
    );
    private readonly Grid _slotsArea = new() { Justify = Align.Center };
    /// <summary>
    /// This and _container stay null until Construct is called, since the view's constructor takes
    /// no arguments.
    /// </summary>
    private LocalizationManager? _localization;
    private Injector? _container;

    public FoodOfferWindowView()
    {
        _buyButton.With(_price).MinWidth = 4 * Sizes.Button;
        Frame.With(Labels.Body("Offer.Food.Description").Centered(), _slotsArea, Buttons.Row(_buyButton));
        (_header, _closeButton) = (Frame.Title, Frame.Close);
    }

    [Inject]
    private void Construct(LocalizationManager localization, Injector container) =>
        (_localization, _container) = (localization, container);

    public void Listen(Action onBuy, Action onClose)
    {
        _buyButton.Listen(onBuy);
        _closeButton.Listen(onClose);
    }

    /// <summary>
    /// A product that was not found gives an empty key here instead of a null reference.
    /// </summary>
    public void Set(IAPItem? row) => _header.Localize(row?.Header ?? "");

    public void SetSlots(IEnumerable<ItemForAdd> rewards)
    {
        // Clearing first makes a repeated call replace the slots rather than add to them.
        _slotsArea.ClearChildren();
        foreach (var reward in rewards)
        {
            var slot = _slotPrefab.Build();
            _container?.Inject(slot.SceneObject);
            // The name's key is the item's uid with ".Name" added, and the slot receives the
            // finished text.
            slot.Set(_localization!.Get(reward.Uid + ".Name"), reward.Icon, reward.Quantity);
            _slotsArea.Add(slot);
        }
        // Set after the loop because it counts the slots just added: 2 rewards give 2 columns, and
        // 5 give 3 columns, so rows of 3 and 2.
        _slotsArea.Columns = Math.Min(3, _slotsArea.Children.Count);
    }

    /// <summary>The plain price: this offer shows no discount.</summary>
    public void SetPrice(string price) => _price.Set(new ShopPrice(price, "", 0));
}

/// <summary>
/// One thing of the food pack: its picture in a cell, with a small copy of it beside the count, which is written out
/// also when it is one, and its name below.
/// </summary>
public sealed class FoodOfferWindowSlot : Column
{
    private readonly Label _header = Labels.Small().Centered();
    /// <summary>
    /// This and _quantity belong to the ItemCell built in the constructor, so Set changes the cell
    /// by writing to them directly.
    /// </summary>
    private readonly Image _icon;
    private readonly Image _iconMini = new Image(null, Sizes.IconSmall).At(Anchor.BottomLeft, Ui.Gap.Tiny, Ui.Gap.Tiny);
    private readonly Label _quantity;

    public FoodOfferWindowSlot()
        : base(Ui.Gap.Tiny)
    {
        var cell = new ItemCell();
        (_icon, _quantity) = (cell.Icon, cell.Count);
        cell.Add(_iconMini);
        Add(cell);
        Add(_header);
        this.Aligned(Align.Center).Wide(Sizes.Picture);
    }

    public void Set(string header, string icon, int quantity)
    {
        // The text is already translated by the view, so it is assigned as it is and not localized
        // again.
        _header.Text = header;
        (_icon.Sprite, _iconMini.Sprite) = (UIAtlases.GetSprite(icon), UIAtlases.GetSprite(icon));
        // The invariant culture keeps the number's format independent of the device's language.
        _quantity.Text = quantity.ToString(CultureInfo.InvariantCulture);
    }
}
