/*
 * Builds two station panels on UIStationAbstractPanel, together with the card that shows what a
 * bonfire recipe yields. Both panels hide the base's speed-up and take-all buttons and leave the
 * production slots to a UIBonfireProgressContainerDisplay, to which most of their slot methods
 * forward. The owner hands over its callbacks with Listen, pushes state in through the Set, Show
 * and Reset methods, and detaches with Unlisten. The panels decide nothing about production; they
 * switch which widgets are visible and pass clicks and drops back.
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

    /// <summary>
    /// Registered as the output container in ContainerRegister but hidden by the constructor; what
    /// the player sees of the slots is drawn by _progressDisplay.
    /// </summary>
    private readonly Grid _gridOutput = new(4) { Justify = Align.Center };
    private readonly UIUpgradableResultDisplay _resultDisplay = new();
    private readonly UIBonfireProgressContainerDisplay _progressDisplay = new();
    private readonly Widget _choiseRecipe = RecipeCard.Placeholder().Grow();
    private readonly Label _openNewSlot = Labels.Muted("Station.OpenNewSlot").Centered().Hidden();
    private readonly InventoryFullHint[] _hints = [new(), new(), new(), new()];
    /// <summary>
    /// Built over the same four hint widgets that the main panel lays out, so the selector and the
    /// layout must share one array.
    /// </summary>
    private readonly InventoryFullHintsSelector _inventoryFullHints;
    private readonly Column _mainPanel;
    private readonly Column _premiumPanel;
    private readonly UISimpleButton _premium = Buttons.Primary("Buttons.Buy").Named("Premium");
    private readonly Label _itemName = Labels.Heading();
    private readonly Label _panelDescription = Labels.Muted();
    private readonly Image _itemIcon = new(null, Sizes.CellLarge);
    /// <summary>
    /// Lets SetRecipe return early when it is called after the panel was destroyed.
    /// </summary>
    private bool _isDestroy;

    public UIStationUpgradablePanel()
    {
        _inventoryFullHints = new InventoryFullHintsSelector(_hints);
        GridInput.Visible = false;
        _gridOutput.Visible = false;
        // Collecting and speeding up go through the slots here, each with its own index, so the
        // base's panel-wide buttons are not shown.
        SpeedUp.Visible = TakeAll.Visible = false;
        _mainPanel = new Column
        {
            Parts.Card(_choiseRecipe, _resultDisplay.Grow(), _openNewSlot).Grow(),
            Parts.Well(_progressDisplay, _gridOutput).With(_hints),
        }.Grow();
        _premiumPanel = new Column(Gap.Medium) { _itemIcon, _itemName, _panelDescription, _premium }
            .Centered()
            .Hidden();
        // Both columns stay in the layout for good. The premium one starts hidden, and
        // ShowPremiumPanel and HidePremiumPanel swap the two by visibility alone.
        Layout.With(_mainPanel, _premiumPanel);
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
        // The base gets empty handlers, because the real callbacks go to the displays wired below.
        base.Listen(() => { }, null!, () => { });
        _resultDisplay.Listen(onBack, onCook);
        // The display takes buy, collect, speed-up, first buy, while this method receives collect,
        // buy, first buy, speed-up. All four are Action<int>, so a mix-up would compile unnoticed.
        _progressDisplay.Listen(onBuy, onCollect, onSpeedUp, onFirstBuy);
        _progressDisplay.SetDublonIcon(false);
        _premium.Listen(onPremium);
    }

    /// <summary>
    /// Detaches what Listen attached, the panel's own displays and button first and the base last.
    /// Anything newly wired in Listen needs its line here.
    /// </summary>
    public override void Unlisten()
    {
        _resultDisplay.Unlisten();
        _progressDisplay.Unlisten();
        _premium.Unlisten();
        base.Unlisten();
    }

    /// <summary>
    /// The time shown is the seconds argument, not the recipe's own duration as on the bonfire
    /// panel, so the caller must work it out first.
    /// </summary>
    public void SetRecipe(
        StationRecipe recipe,
        StackContainer container,
        string buttonText,
        int seconds,
        List<WindowView> effects
    )
    {
        if (_isDestroy)
            return;
        (_resultDisplay.Visible, _choiseRecipe.Visible, _openNewSlot.Visible) = (true, false, false);
        _resultDisplay.SetTimer(TimeUtil.GetHMS(seconds));
        _resultDisplay.SetRecipe(recipe, container, effects);
        _resultDisplay.SetButtonText(buttonText);
    }

    /// <summary>
    /// SetRecipe, ResetRecipe and ShowOpenNewSlot each set all three flags, so exactly one of
    /// result, placeholder and notice is left visible. A further state has to set all of them too.
    /// </summary>
    public void ResetRecipe() =>
        (_resultDisplay.Visible, _openNewSlot.Visible, _choiseRecipe.Visible) = (false, false, true);

    public void ShowOpenNewSlot() =>
        (_resultDisplay.Visible, _choiseRecipe.Visible, _openNewSlot.Visible) = (false, false, true);

    /// <summary>
    /// Only fills and shows the offer; a press on its button reaches the owner through the
    /// onPremium callback given to Listen.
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

    /// <summary>
    /// Count and button text change places on the way to the display, whose order is index, item,
    /// text, count.
    /// </summary>
    public void SetItem(int i, Item? item, int count, string buttonText) =>
        _progressDisplay.SetItem(i, item, buttonText, count);

    public void RefreshSlot(int i, int state) => _progressDisplay.SetSlot(i, state);

    public void SetCostBuyCells(int cost, bool firstBuy) => _progressDisplay.SetCostBuyCells(cost, firstBuy);

    public void SetBlink(int i, bool flag) => _progressDisplay.SetBlink(i, flag);

    public void ActivateSlot(int i, bool flag) => _progressDisplay.Activate(i, flag);

    public void FocusButton(bool flag) => _resultDisplay.FocusButton(flag);

    public void ShowInventoryFull(int slot) => _inventoryFullHints.Show(slot);

    protected override void ContainerRegister()
    {
        base.ContainerRegister();
        // Adds the output entry after the base has registered its own. The container gets a
        // factory, so cells are made by calling it and not here.
        Containers[OutputName] = new(() => new UIDragItemCell(), _gridOutput);
    }

    protected override void OnDestroyed()
    {
        // Set before the base's teardown, so that a SetRecipe call arriving during it is already
        // ignored.
        _isDestroy = true;
        base.OnDestroyed();
    }
}

/// <summary>The bonfire in the backpack window: a raw item dragged into its cell chooses what it cooks in four slots.</summary>
public sealed class UIStationBonfirePanel : UIStationAbstractPanel
{
    private const string OutputName = "Output";

    private readonly Grid _gridOutput = new(4) { Justify = Align.Center };
    private readonly Label _duration = Labels.Number();
    /// <summary>
    /// Kept as a field although the result display places it, because SetRecipe and ResetRecipe
    /// switch its visibility from here.
    /// </summary>
    private readonly Widget _durationRow;
    private readonly UIBonfireResultDisplay _resultDisplay;
    private readonly UIBonfireProgressContainerDisplay _progressDisplay = new(columns: 2);
    private readonly ItemDropZone _dropZone = new();
    private readonly Label _dropHint = Labels.Muted("Station.Bonfire.Drop").Centered();

    public UIStationBonfirePanel()
    {
        _gridOutput.Visible = false;
        SpeedUp.Visible = TakeAll.Visible = false;
        _durationRow = Parts.IconText(Icons.Clock, _duration);
        // The row must exist by now: the result display puts it between its buttons, and a null
        // would be replaced by a spacer.
        _resultDisplay = new UIBonfireResultDisplay(_durationRow);
        // The drop zone is attached to the whole row and not to the cell alone, so the row with
        // its hint text belongs to the target.
        var input = new Row(Gap.Small) { GridInput, _dropHint.Grow() }
            .Aligned(Align.Center)
            .With(_dropZone);
        Layout.With(Parts.Card(input, _resultDisplay), Parts.Well(_progressDisplay, _gridOutput));
    }

    public UIBonfireProgressContainerDisplay Slots => _progressDisplay;

    public void Listen(
        string name,
        Action<int> onCollect,
        UIDragItem dragItem,
        Action onBack,
        Action onCook,
        Action<int> onBuy,
        Action<int> onSpeedUp,
        Action<int> onFirstBuy,
        Action onDrag
    )
    {
        // Unlike the slot station, the bonfire gives the base a drag item, since its raw item is
        // chosen by dragging.
        base.Listen(() => { }, dragItem, () => { });
        _resultDisplay.Listen(onBack, onCook);
        // The display wants buy before collect, the reverse of this method's order. The types are
        // the same, so the compiler would not notice a swap.
        _progressDisplay.Listen(onBuy, onCollect, onSpeedUp, onFirstBuy);
        _dropZone.Listen(onDrag);
        _progressDisplay.SetDublonIcon(true);
    }

    public override void Unlisten()
    {
        _resultDisplay.Unlisten();
        _progressDisplay.Unlisten();
        _dropZone.Unlisten();
        base.Unlisten();
    }

    /// <summary>The input cells report clicks and drops to the bonfire; the output cells only show.</summary>
    public override void ContainerListen(
        Action<int, IStorage>? onClick,
        Action<int, IStorage>? onDrag,
        IStorage storage
    )
    {
        base.ContainerListen(onClick, onDrag, storage);
        // Storages are told apart by how their uid begins, so an input storage may carry a suffix
        // after InputName. Others keep just what the base set up.
        if (!storage.Uid.StartsWith(InputName))
            return;
        // Each cell is given its own index, which is how the shared callbacks know where the click
        // or drop happened.
        foreach (var (i, cell) in Containers[InputName].Cells.Index())
            cell.Listen(i, onClick, onDrag, DragItem, storage);
    }

    /// <summary>
    /// Shows the duration and the result in place of the drop hint; ResetRecipe sets the same three
    /// flags the other way round, so hint and result are not shown together.
    /// </summary>
    public void SetRecipe(StationRecipe recipe)
    {
        _duration.Text = TimeUtil.GetHMS(recipe.Duration);
        (_durationRow.Visible, _resultDisplay.Visible, _dropHint.Visible) = (true, true, false);
        _resultDisplay.SetRecipe(recipe);
    }

    public void ResetRecipe() =>
        (_durationRow.Visible, _resultDisplay.Visible, _dropHint.Visible) = (false, false, true);

    /// <summary>Names each input cell after the ingredient it takes, so that hints can point at it.</summary>
    public void UpdateInteractable(StationRecipe recipe)
    {
        // Cells are matched to ingredients by position. With one ingredient and two cells, cell 0
        // is renamed and cell 1 keeps the uid it had.
        foreach (var (i, cell) in Containers[InputName].Cells.Index())
            if (i < recipe.Consume.Length)
                cell.SceneObject.Require<InteractableComponent>()
                    .SetComponentUid(InputName + recipe.Consume[i].Thing.Uid);
    }

    /// <summary>
    /// Passes a click on to the first input cell from code. Nothing happens if there is no cell or
    /// it lacks the input component.
    /// </summary>
    public void InputStorageInteractableClick()
    {
        if (
            Containers[InputName].Cells.FirstOrDefault()?.SceneObject.Get<InteractableComponentStationInput>() is
            { } input
        )
            input.OnClick();
    }

    public void ShowHint(int i, string text, string icon) => _progressDisplay.ShowHint(i, text, icon);

    public void ResetItem(int i) => _progressDisplay.ResetItem(i);

    /// <summary>
    /// As on the slot station, count and button text are swapped for the display.
    /// </summary>
    public void SetItem(int i, Item? item, int count, string buttonText) =>
        _progressDisplay.SetItem(i, item, buttonText, count);

    public void RefreshSlot(int i, int state) => _progressDisplay.SetSlot(i, state);

    public void SetCostBuyCells(int cost, bool firstBuy) => _progressDisplay.SetCostBuyCells(cost, firstBuy);

    public void SetCostSpeedUp(int i, int cost) => _progressDisplay.SetCostSpeedUp(i, cost);

    public void SetBlink(int i, bool flag) => _progressDisplay.SetBlink(i, flag);

    public void SetTimer(int i, int seconds, int maxSeconds) => _progressDisplay.SetTimer(i, seconds, maxSeconds);

    public void UpdateTree() { }

    protected override void ContainerRegister()
    {
        base.ContainerRegister();
        Containers[OutputName] = new(() => new UIDragItemCell(), _gridOutput);
    }
}

/// <summary>What the bonfire makes of the raw item in its cell.</summary>
public sealed class UIBonfireResultDisplay : Column
{
    private readonly UIBonfireResultSlot _input = new();
    private readonly UIBonfireResultSlot _output = new();
    private readonly UISimpleButton _back = Buttons.Icon(Icons.ArrowLeft).Named("ResetRecipe");
    private readonly UISimpleButton _cook = Buttons.Primary("Station.Start", Icons.Fire).Named("Cook");

    /// <summary><paramref name="beside"/> stands between the back and the start buttons.</summary>
    public UIBonfireResultDisplay(Widget? beside = null)
        : base(Ui.Gap.Medium) =>
        this.With(
            new Row(Ui.Gap.Medium)
            {
                _input,
                new Image(Icons.ArrowRight, Sizes.Icon) { Color = Theme.Muted },
                _output,
            }.Aligned(Align.Center),
            new Row(Ui.Gap.Medium)
            {
                _back,
                new Spacer(),
                beside ?? new Spacer(),
                new Spacer(),
                _cook.With(new InteractableComponent("StartButton")),
            }.Aligned(Align.Center)
        );

    public void Listen(Action onBack, Action onCook)
    {
        _back.Listen(onBack);
        _cook.Listen(onCook);
    }

    /// <summary>
    /// Releases both buttons; the bonfire panel calls this from its own Unlisten.
    /// </summary>
    public void Unlisten()
    {
        _back.Unlisten();
        _cook.Unlisten();
    }

    public void SetRecipe(StationRecipe recipe)
    {
        // Only the first ingredient is shown, with the amount the recipe takes of it. If the
        // ingredient or the product has no item, its slot is left as it was.
        if (recipe.Consume.FirstOrDefault() is { Item: { } raw } line)
            _input.Set(raw, line.Amount);
        if (recipe.Product.Item is { } product)
            _output.Set(product, recipe.Product.Amount);
    }
}

/// <summary>An item of the bonfire's recipe, with its count; a long press describes it.</summary>
public sealed class UIBonfireResultSlot : ItemCell
{
    /// <summary>
    /// Holds the item that the long press describes; Set must keep it in step with the icon.
    /// </summary>
    private readonly ItemObjectFindDescription _description = new();

    public UIBonfireResultSlot()
        : base(Sizes.Cell) => this.With(_description, new DescriptionsClicker());

    public void Set(Item item, int count)
    {
        // Goes to the inherited overload that takes an icon, which draws the cell; the description
        // is then given the same item.
        Set(item.Icon, count);
        _description.SetItem(item);
    }
}
