/*
 * Builds one window holding a money row and an item row, of which one is seen at a time. The
 * constructor puts both into the frame, and Set picks between them and fills the chosen one.
 * Listen ties the OK and close buttons to the caller's actions, separately from the content.
 */
namespace Survival.Ui;

/// <summary>Shows the coins or the items that were bought.</summary>
public sealed class PurchaseDonePopup : SlidingWindowPrefab
{
    private readonly UISimpleButton _close;
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");
    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly Row _moneyBlock;
    private readonly Row _itemBlock;
    private readonly Label _count = Labels.Title();
    private readonly Label _freeCount = Labels.Muted();
    private readonly Label _nameItem = Labels.Heading();
    private readonly Label _countItem = Labels.Number();

    public PurchaseDonePopup()
    {
        var frame = new PopupFrame("Popups.Purchase.Header");
        _close = frame.Close;
        (_moneyBlock, _itemBlock) = (
            new Row { Parts.IconText(Icons.Coin, _count), _freeCount }.Centered(),
            new Row { _nameItem, _countItem }.Centered()
        );
        Add(frame.With(Parts.Showcase(_icon), _moneyBlock, _itemBlock, Buttons.Row(_ok)));
    }

    public void Listen(Action onOk, Action onClose)
    {
        _ok.Listen(onOk);
        _close.Listen(onClose);
    }

    public override void Unlisten() => this.UnlistenControls();

    /// <summary>
    /// Both visibilities are written on every call, so a window used for an item and then for coins
    /// drops the item row. With money true, itemName is ignored and count goes beside the coin.
    /// </summary>
    public void Set(string icon, int count, bool money, string itemName)
    {
        _icon.SetSprite(icon);
        if (money)
        {
            (_moneyBlock.Visible, _itemBlock.Visible) = (true, false);
            _count.Text = count.ToString();
        }
        else
        {
            (_itemBlock.Visible, _moneyBlock.Visible) = (true, false);
            (_nameItem.Text, _countItem.Text) = (itemName, count.ToString());
        }
    }
}
