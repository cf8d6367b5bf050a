using Survival.Ui;

namespace Survival.Shop;

/// <summary>One offer: a picture, an amount and a price; with no price it is given for a video.</summary>
/// <remarks>The shop's, as the lootbox buy window fills it too; the watch window above the shop takes it from here.</remarks>
public sealed class WatchBuyButton : Column
{
    private readonly Image _icon = new(null, Sizes.CellLarge);
    private readonly Label _amount = Labels.Title();
    private readonly Label _cost;
    private readonly UISimpleButton _buy = Buttons.Good().Named("Buy");
    private readonly UISimpleButton _video = Buttons.Video();

    /// <summary>The price is written on the buy button.</summary>
    public WatchBuyButton()
    {
        _cost = _buy.Caption;
        this.Skinned(Theme.Card).Padded(12).Wide(174).With(Parts.Showcase(_icon), _amount, _buy, _video);
    }

    public void Set(string amount, int amountFree, string cost, string icon) => Set(amount, cost, icon);

    public void Set(string amount, string cost, string icon)
    {
        _icon.SetSprite(icon);
        (_amount.Text, _cost.Text, _buy.Visible, _video.Visible) = (amount, cost, cost.Length > 0, cost.Length == 0);
    }

    /// <summary>An offer's name has no place on the slot.</summary>
    public void SetName(string name) { }

    public void Listen(Action<int> onBuy, int index)
    {
        _buy.Listen(onBuy, index);
        _video.Listen(onBuy, index);
    }

    public void Unlisten() => this.UnlistenControls();
}
