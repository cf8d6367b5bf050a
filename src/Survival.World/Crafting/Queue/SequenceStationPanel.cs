/*
 * Lays out the sequence station's window: the selected recipe's card or its placeholder, above a
 * row with the main cell and the ordinary cells. The constructor builds the fixed parts and the
 * main cell's column, MakeOrdinarySlots adds columns as a station needs them, and Unlisten drops
 * the handlers of cells and buttons. TakeButtons and InventoryFullHints start with the main cell,
 * so they run one index ahead of OrdinarySlots and _columns.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The selected recipe with its start button, over the station's queue: the main cell and the further cells.</summary>
public sealed class SequenceStationPanel : UIStationAbstractPanel
{
    private readonly Row _queue = new Row(Gap.Medium).Aligned(Align.Start).Justified(Align.Center);
    private readonly List<Column> _columns = [];

    public SequenceStationPanel()
    {
        RecipeBack = ResultDisplay.Back;
        Cook = ResultDisplay.Cook;
        Cook.Caption.Localize("Station.Start");
        Cook.Named("Start");
        var mainTake = new SequenceTakeButton("Buttons.Take").With(TakeInteractable);
        // Added before any ordinary cell, so that the main cell owns index 0 in both lists.
        TakeButtons.Add(mainTake);
        InventoryFullHints.Add(new InventoryFullHint());
        _queue.Add(
            new Column(Gap.Tiny) { MainSlot.With(InventoryFullHints[0]), mainTake }
                .Aligned(Align.Center)
                .Named("Slot0")
        );
        // The inherited grid and take-all button stay hidden, as products here are taken cell by
        // cell.
        _gridInput.Visible = _takeAll.Visible = false;
        var content = new Column
        {
            Parts.Card(NoRecipe, ResultDisplay.Grow()).Grow(),
            new Row { new Spacer(), AllCellsBusy.Hidden() },
            _queue,
        }.Grow();
        _layout.Add(content);
        // Puts the content ahead of what the base class has already placed in the layout.
        content.Transform.SetAsFirstSibling();
    }

    public UIUpgradableResultDisplay ResultDisplay { get; } = new();
    public UISimpleButton RecipeBack { get; }
    public Widget NoRecipe { get; } = RecipeCard.Placeholder().Grow();
    public SequenceStationMainSlot MainSlot { get; } = new();
    public List<SequenceStationOrdinarySlot> OrdinarySlots { get; } = [];

    /// <summary>Button 0 belongs to the main cell, button i + 1 to ordinary cell i.</summary>
    public List<SequenceTakeButton> TakeButtons { get; } = [];
    public UISimpleButton Cook { get; }
    public Label AllCellsBusy { get; } = Labels.Muted("Station.AllCellsBusy");
    public InteractableComponent TakeInteractable { get; } = new("");

    /// <summary>0 for the main cell, i + 1 for ordinary cell i.</summary>
    public List<InventoryFullHint> InventoryFullHints { get; } = [];
    public UISwitchButton2 SpeedUp => _speedUp;

    /// <summary>Our views are made in code, so the ordinary cells are made as the station's cells are counted.</summary>
    public void MakeOrdinarySlots(int count)
    {
        // Columns are hidden, not removed, when a station has fewer cells: going from 5 to 3 hides
        // two, and going back to 5 shows the same two again.
        for (var i = 0; i < _columns.Count; i++)
            _columns[i].Visible = i < count;
        // Slot, button and hint are added in step, which keeps ordinary cell i at index i + 1 of
        // the longer lists.
        while (OrdinarySlots.Count < count)
        {
            var (slot, take, full) = (
                new SequenceStationOrdinarySlot(),
                new SequenceTakeButton("Buttons.Cancel"),
                new InventoryFullHint()
            );
            OrdinarySlots.Add(slot);
            TakeButtons.Add(take);
            InventoryFullHints.Add(full);
            var column = new Column(Gap.Tiny) { slot.With(full), take }
                .Aligned(Align.Center)
                .Named($"Slot{OrdinarySlots.Count}");
            _columns.Add(column);
            _queue.Add(column);
        }
    }

    public override void Unlisten()
    {
        base.Unlisten();
        ResultDisplay.Unlisten();
        MainSlot.Unlisten();
        TakeButtons.ForEach(button => button.Unlisten());
        OrdinarySlots.ForEach(slot =>
        {
            slot.EnabledView.Unlisten();
            slot.DisabledView.Unlisten();
        });
    }
}
