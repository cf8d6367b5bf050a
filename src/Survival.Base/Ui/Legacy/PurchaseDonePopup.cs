namespace Survival.Ui;

/// <summary>Shows the coins or the items that were bought.</summary>
public sealed class PurchaseDonePopup : FramedPopup
{
    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly Label _count = Labels.Title();
    private readonly Label _nameItem = Labels.Heading();
    private readonly Label _countItem = Labels.Number();
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");
    private readonly Row _moneyBlock;
    private readonly Row _itemBlock;

    public PurchaseDonePopup()
        : base("Popups.Purchase.Header")
    {
        (_moneyBlock, _itemBlock) = (
            Parts.IconText(Icons.Coin, _count).Centered(),
            new Row { _nameItem, _countItem }.Centered()
        );
        Frame.With(Parts.Showcase(_icon), _moneyBlock, _itemBlock, Buttons.Row(_ok));
    }

    public void Listen(Action onOk, Action onClose)
    {
        _ok.Listen(onOk);
        CloseWith(onClose);
    }

    public void Set(string icon, int count, bool money, string itemName)
    {
        _icon.SetSprite(icon);
        (_moneyBlock.Visible, _itemBlock.Visible) = (money, !money);
        (_count.Text, _nameItem.Text, _countItem.Text) = (count.ToString(), itemName, count.ToString());
    }
}
