/*
 * Holds the views of the purchase popups, which decide nothing about a purchase themselves. The
 * code that opens one fills in prices, icons and texts through the setters and passes its
 * callbacks to Listen, which ties them to the buttons. Unlisten releases the buttons again, except
 * in UIPurchasePopup, which keeps them bound. The widgets are built once in the constructors and
 * reused, so what a setter showed stays until another call changes it.
 */
using Survival.Inventory;

namespace Survival.Ui;

/// <summary>Asks before coins are spent.</summary>
public class UIItemsPurchasePopup : SlidingWindowPrefab
{
    /// <summary>
    /// This is the caption of the yes button, so the price stands on the button that spends it.
    /// </summary>
    private readonly Label _cost;
    private readonly UISimpleButton _yesButton = Buttons.Price().Named("Yes");
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _noButton = Buttons.Plain("Buttons.No");

    public UIItemsPurchasePopup()
        : this("ItemsPurchase") { }

    /// <summary>
    /// The uid selects the texts: "CoinsForVideo" reads Popups.CoinsForVideo.Header and
    /// Popups.CoinsForVideo.Description, which is how a subclass changes the wording without a
    /// layout of its own.
    /// </summary>
    protected UIItemsPurchasePopup(string uid)
    {
        var frame = new PopupFrame($"Popups.{uid}.Header")
        {
            Labels.Body($"Popups.{uid}.Description").Centered().Padded(Gap.Small),
            Buttons.Row(_noButton, _yesButton),
        };
        (_cost, _closeButton) = (_yesButton.Caption, frame.Close);
        Add(frame);
    }

    public void Refresh(int cost) => _cost.Text = cost.ToString();

    /// <summary>
    /// The close button, the no button and the window's own closing all lead to onNo, so only the
    /// yes button can agree to the price.
    /// </summary>
    public void Listen(Action onYes, Action onNo)
    {
        BringToFront();
        _closeButton.Listen(onNo);
        _noButton.Listen(onNo);
        ListenClose(onNo);
        _yesButton.Listen(onYes);
    }

    public override void Unlisten()
    {
        _yesButton.Unlisten();
        _closeButton.Unlisten();
        _noButton.Unlisten();
    }
}

/// <summary>Offers coins for a video.</summary>
public sealed class UIVideoForDublons() : UIItemsPurchasePopup("CoinsForVideo");

/// <summary>Offers missing items for a video, for money or in the shop.</summary>
public sealed class UIItemPurchseWithVideoPopup : SlidingWindowPrefab
{
    private readonly PopupFrame _frame = new("Popups.MissingItems.Header", Sizes.PopupWide);
    private readonly Label _descr = Labels.Body().Centered();

    // The most things a pack of the shop holds.
    private const int Slots = 6;

    /// <summary>
    /// The cells are created once and start hidden; SetCells then only fills and toggles them.
    /// </summary>
    private readonly List<ItemCell> _cells = [.. Enumerable.Range(0, Slots).Select(_ => new ItemCell().Hidden())];
    private readonly UISimpleButton _videoButton = Buttons.Video();
    private readonly UISimpleButton _coinsButton = Buttons.Price().Named("Coins");
    private readonly UISimpleButton _shopButton = Buttons.Plain("Buttons.Shop", Icons.Shop);
    private readonly UISimpleButton _buyButton = Buttons.Good().Named("Buy");
    private readonly UISimpleButton _closeButton;
    private readonly Label _price;

    public UIItemPurchseWithVideoPopup()
    {
        (_closeButton, _price) = (_frame.Close, _buyButton.Caption);
        Add(
            _frame.With(
                _descr,
                new Row { _cells }.Centered(),
                Buttons.Row(_shopButton, _videoButton, _coinsButton, _buyButton)
            )
        );
    }

    /// <summary>
    /// The coin button is hidden at the end of each call, whatever onCoins is, while the other
    /// buttons keep the visibility they had.
    /// </summary>
    public void Listen(Action onVideo, Action? onCoins, Action onClose, Action onShop, Action onBuy)
    {
        BringToFront();
        _videoButton.Listen(onVideo);
        _coinsButton.Listen(onCoins);
        _closeButton.Listen(onClose);
        _shopButton.Listen(onShop);
        _buyButton.Listen(onBuy);
        _coinsButton.Visible = false;
    }

    public override void Unlisten()
    {
        _videoButton.Unlisten();
        _coinsButton.Unlisten();
        _closeButton.Unlisten();
        _shopButton.Unlisten();
        _buyButton.Unlisten();
    }

    public void ShowShop() => _shopButton.Visible = true;

    /// <summary>
    /// Text and visibility change together, so setting a price is also what brings the buy button
    /// up.
    /// </summary>
    public void SetPrice(string text) => (_price.Text, _buyButton.Visible) = (text, true);

    public void SetVisibleVideoButton(bool visible) => _videoButton.Visible = visible;

    public void SetDescription(string text) => _descr.Text = text;

    /// <summary>
    /// Clears the offers left from an earlier showing, so call it before ShowShop, SetPrice and
    /// SetVisibleVideoButton, which bring single buttons back. The coin button is not touched, as
    /// Listen hides it.
    /// </summary>
    public void DeactivateAllButtons() => _buyButton.Visible = _videoButton.Visible = _shopButton.Visible = false;

    /// <summary>
    /// Walks the cells and not the ingredients, so leftovers are hidden and anything past the sixth
    /// ingredient is not shown. With two ingredients, cells 0 and 1 are filled and 2 to 5 hidden.
    /// </summary>
    public void SetCells(IReadOnlyList<Ingredient> ingredients)
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            _cells[i].Visible = i < ingredients.Count;
            // The check keeps the index inside a list shorter than the cells. An item that is not
            // found gives a null icon, but its amount is still passed on.
            if (i < ingredients.Count)
                _cells[i].Set(Resolve<Items>().Get(ingredients[i].Thing)?.Icon, ingredients[i].Amount);
        }
    }
}

/// <summary>Shows what was bought and where it went.</summary>
public sealed class UIPurchasePopup : SlidingWindowPrefab
{
    private readonly Image _bigIcon = new(null, Sizes.Picture + Gap.Huge);
    private readonly Image _smallIcon = new(null, Sizes.CellLarge);
    private readonly Label _quantityText = Labels.Title();
    private readonly UISimpleButton _okButton = Buttons.Primary("Buttons.Ok");
    private readonly UISimpleButton _closeButton;
    private readonly Label _textAboutMoney = Labels.Body("Popups.Purchase.Money").Centered();
    private readonly Label _textAboutItems = Labels.Body("Popups.Purchase.Items").Centered();
    private readonly Label _textAboutSuperboxItem = Labels.Body("Popups.Purchase.Superbox").Centered();

    public UIPurchasePopup()
    {
        // The hidden parts match a big icon of an ordinary item; SetIcon sets the visibility of
        // all of them again.
        var frame = new PopupFrame("Popups.Purchase.Header")
        {
            Parts.Showcase(new Column { _bigIcon, _smallIcon.Hidden() }),
            _quantityText,
            _textAboutMoney.Hidden(),
            _textAboutItems,
            _textAboutSuperboxItem.Hidden(),
            Buttons.Row(_okButton),
        };
        _closeButton = frame.Close;
        Add(frame);
    }

    /// <summary>
    /// Both buttons and the window's own closing share one callback, since there is nothing to
    /// choose here.
    /// </summary>
    public void Listen(Action onClose)
    {
        _closeButton.Listen(onClose);
        _okButton.Listen(onClose);
        ListenClose(onClose);
    }

    /// <summary>The buttons keep their callback: the next opening binds them anew.</summary>
    public override void Unlisten() { }

    /// <summary>
    /// Exactly one of the three texts is visible, and the superbox wins: with isMoney and
    /// isSuperbox both true, only the superbox text shows. Only the icon in use gets the new
    /// sprite, the other is hidden. A quantity of 0 hides the number, for things that are not
    /// counted.
    /// </summary>
    public void SetIcon(string icon, int quantity, bool isBig, bool isMoney, bool isSuperbox)
    {
        _textAboutSuperboxItem.Visible = isSuperbox;
        _textAboutMoney.Visible = isMoney && !isSuperbox;
        _textAboutItems.Visible = !isMoney && !isSuperbox;
        (_bigIcon.Visible, _smallIcon.Visible) = (isBig, !isBig);
        (isBig ? _bigIcon : _smallIcon).SetSprite(icon);
        (_quantityText.Text, _quantityText.Visible) = (quantity.ToString(), quantity != 0);
    }
}
