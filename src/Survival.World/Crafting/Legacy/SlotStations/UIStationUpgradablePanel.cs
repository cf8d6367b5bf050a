/*
 * Shows a chosen recipe above four production slots, or a purchase panel in place of both.
 * SetRecipe, ResetRecipe and ShowOpenNewSlot each leave exactly one of three views visible in the
 * upper card: the recipe, a placeholder or the open-a-slot message. ShowPremiumPanel and
 * HidePremiumPanel switch the whole main panel against the purchase panel, without changing which
 * of those views is selected. Listen and Unlisten bind and release the buttons, and the slot
 * methods forward by index.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>A slot station in the station window: the chosen recipe over the row of four production slots.</summary>
public sealed class UIStationUpgradablePanel : UIStationAbstractPanel
{
    private const string OutputName = "Output";

    private readonly Grid _gridOutput = new(4) { Justify = Align.Center };
    private readonly UIUpgradableResultDisplay _resultDisplay = new();
    private readonly UIBonfireProgressContainerDisplay _progressDisplay = new();
    private readonly Widget _choiseRecipe = RecipeCard.Placeholder().Grow();
    private readonly Label _openNewSlot = Labels.Muted("Station.OpenNewSlot").Centered().Hidden();
    /// <summary>
    /// One hint for each production slot; ShowInventoryFull selects among them by slot number.
    /// </summary>
    private readonly InventoryFullHint[] _hints = [new(), new(), new(), new()];
    private readonly InventoryFullHintsSelector _inventoryFullHints;
    private readonly Column _mainPanel;
    private readonly Column _premiumPanel;
    private readonly UISimpleButton _premium = Buttons.Primary("Buttons.Buy").Named("Premium");
    private readonly Label _itemName = Labels.Heading();
    private readonly Label _panelDescription = Labels.Muted();
    private readonly Image _itemIcon = new(null, Sizes.CellLarge);
    private bool _isDestroy;

    public UIStationUpgradablePanel()
    {
        // The selector receives the same hint objects that are laid over the slot area below, so
        // it controls the ones on display.
        _inventoryFullHints = new InventoryFullHintsSelector(_hints);
        // Neither item grid is shown: the recipe comes through SetRecipe and the output appears in
        // the production slots.
        _gridInput.Visible = false;
        _gridOutput.Visible = false;
        _speedUp.Visible = _takeAll.Visible = false;
        _mainPanel = new Column
        {
            Parts.Card(_choiseRecipe, _resultDisplay.Grow(), _openNewSlot).Grow(),
            Parts.Well(_progressDisplay, _gridOutput).With(_hints),
        }.Grow();
        _premiumPanel = new Column(Gap.Medium) { _itemIcon, _itemName, _panelDescription, _premium }
            .Centered()
            .Hidden();
        _layout.With(_mainPanel, _premiumPanel);
        Add(_inventoryFullHints);
    }

    public UIBonfireProgressContainerDisplay Slots => _progressDisplay;

    public void Listen(
        string name,
        Action<int> onCollect,
        Action onBack,
        Action onCook,
        Action<int> onBuy,
        Action<int> onFirstBuy,
        Action<int> onSpeedUp,
        Action onPremium
    )
    {
        // With the input grid hidden there is nothing to drag, so no drag item is passed on.
        base.Listen(() => { }, null!, () => { });
        _resultDisplay.Listen(onBack, onCook);
        // The slots take buy before collect, the reverse of this method's parameters; both have
        // the same type, so a mix-up would compile.
        _progressDisplay.Listen(onBuy, onCollect, onSpeedUp, onFirstBuy);
        // The speed-up button shows its text instead of a coin and cost.
        _progressDisplay.SetDublonIcon(false);
        _premium.Listen(onPremium);
    }

    public override void Unlisten()
    {
        _resultDisplay.Unlisten();
        _progressDisplay.Unlisten();
        _premium.Unlisten();
        base.Unlisten();
    }

    public void SetRecipe(
        StationRecipe recipe,
        StackContainer container,
        string buttonText,
        int seconds,
        List<WindowView> effects
    )
    {
        // A call that arrives after destruction is dropped before it touches any widget.
        if (_isDestroy)
            return;
        (_resultDisplay.Visible, _choiseRecipe.Visible, _openNewSlot.Visible) = (true, false, false);
        // The time comes from the caller's seconds, not from the recipe's own duration.
        _resultDisplay.SetTimer(TimeUtil.GetHMS(seconds));
        _resultDisplay.SetRecipe(recipe, container, effects);
        _resultDisplay.SetButtonText(buttonText);
    }

    public void ResetRecipe() =>
        (_resultDisplay.Visible, _openNewSlot.Visible, _choiseRecipe.Visible) = (false, false, true);

    public void ShowOpenNewSlot() =>
        (_resultDisplay.Visible, _choiseRecipe.Visible, _openNewSlot.Visible) = (false, false, true);

    /// <summary>
    /// Only visibility changes in the main panel, so HidePremiumPanel brings it back as it was,
    /// including any updates made meanwhile.
    /// </summary>
    public void ShowPremiumPanel(string itemName, string itemIcon, string description)
    {
        (_premiumPanel.Visible, _mainPanel.Visible) = (true, false);
        (_itemName.Text, _itemIcon.SpriteName, _panelDescription.Text) = (itemName, itemIcon, description);
    }

    public void HidePremiumPanel() => (_premiumPanel.Visible, _mainPanel.Visible) = (false, true);

    public void ShowHint(int i, string text, string icon) => _progressDisplay.ShowHint(i, text, icon);

    public void SetTimer(int i, int seconds, int maxSeconds) => _progressDisplay.SetTimer(i, seconds, maxSeconds);

    public void ResetItem(int i) => _progressDisplay.ResetItem(i);

    public void SetItem(int i, Item? item, int count, string buttonText) =>
        _progressDisplay.SetItem(i, item, buttonText, count);

    public void RefreshSlot(int i, int state) => _progressDisplay.SetSlot(i, state);

    public void SetCostBuyCells(int cost, bool firstBuy) => _progressDisplay.SetCostBuyCells(cost, firstBuy);

    public void SetBlink(int i, bool flag) => _progressDisplay.SetBlink(i, flag);

    /// <summary>
    /// Shows or hides the whole slot, whereas RefreshSlot changes what a slot shows.
    /// </summary>
    public void ActivateSlot(int i, bool flag) => _progressDisplay.Activate(i, flag);

    public void FocusButton(bool flag) => _resultDisplay.FocusButton(flag);

    public void ShowInventoryFull(int slot) => _inventoryFullHints.Show(slot);

    protected override void ContainerRegister()
    {
        base.ContainerRegister();
        _containers[OutputName] = new(() => new UIDragItemCell(), _gridOutput);
    }

    protected override void OnDestroyed()
    {
        // Set before the base teardown, so a SetRecipe call made during it is already ignored.
        _isDestroy = true;
        base.OnDestroyed();
    }
}
