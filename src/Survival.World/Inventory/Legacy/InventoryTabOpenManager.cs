/*
 * Offers a tab at a price that the opener sets. Open keeps the value and Listen passes its cost
 * and action to the window, so Open has to come first.
 */
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Sells an inventory tab for dublons.</summary>
public sealed class InventoryTabOpenManager(InventoryTabOpenWindow view, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<InventoryTabOpenValue>
{
    /// <summary>
    /// The default stands until Open is called: a cost of 0 and no action.
    /// </summary>
    private InventoryTabOpenValue _value = new();

    public void Open(InventoryTabOpenValue value) => _value = value;

    public override void Listen() => view.Listen(_value.Cost, _value.OnBuy, back.Fire);
}

/// <summary>The tab's price and what the buy button does.</summary>
public sealed class InventoryTabOpenValue
{
    public int Cost;
    public Action? OnBuy;
}

/// <summary>The price of a tab.</summary>
public sealed class InventoryTabOpenWindow : FramedPopup
{
    private readonly UISimpleButton _buy = Buttons.Price().Named("Buy");

    public InventoryTabOpenWindow()
        : base("Popups.InventoryCell.Header") =>
        Frame.With(Labels.Body("Popups.InventoryCell.Description").Centered(), Buttons.Row(_buy));

    /// <summary>
    /// The buy button runs only onBuy, so closing the window after a purchase is left to that
    /// action.
    /// </summary>
    public void Listen(int cost, Action? onBuy, Action onClose)
    {
        _buy.Caption.Text = $"{cost}";
        _buy.Listen(onBuy);
        CloseWith(onClose);
    }
}
