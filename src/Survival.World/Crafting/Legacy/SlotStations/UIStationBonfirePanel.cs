/*
 * Joins an input cell with a drop zone, a recipe preview and four production slots into the
 * bonfire's panel. Listen wires the callbacks to these parts and Unlisten releases them. SetRecipe
 * and ResetRecipe swap the preview with the drop hint, and the slot methods pass straight through
 * to the progress display, which ignores slot numbers it does not have.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The bonfire in the backpack window: a raw item dragged into its cell chooses what it cooks in four slots.</summary>
public sealed class UIStationBonfirePanel : UIStationAbstractPanel
{
    private const string OutputName = "Output";

    private readonly Grid _gridOutput = new(4) { Justify = Align.Center };
    private readonly Label _duration = Labels.Number();
    private readonly Widget _durationRow;
    private readonly UIBonfireResultDisplay _resultDisplay;
    private readonly UIBonfireProgressContainerDisplay _progressDisplay = new(columns: 2);
    private readonly ItemDropZone _dropZone = new();
    private readonly Label _dropHint = Labels.Muted("Station.Bonfire.Drop").Centered();

    public UIStationBonfirePanel()
    {
        // The production slots present the output here, so the output grid stays hidden, although
        // it is still registered as a container.
        _gridOutput.Visible = false;
        // These panel-wide buttons give way to the take and speed-up buttons that each slot has.
        _speedUp.Visible = _takeAll.Visible = false;
        // Must be built before the result display, which places it between its back and start
        // buttons.
        _durationRow = Parts.IconText(Icons.Clock, _duration);
        _resultDisplay = new UIBonfireResultDisplay(_durationRow);
        var input = new Row(Gap.Small) { _gridInput, _dropHint.Grow() }
            .Aligned(Align.Center)
            .With(_dropZone);
        _layout.With(Parts.Card(input, _resultDisplay), Parts.Well(_progressDisplay, _gridOutput));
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
        base.Listen(() => { }, dragItem, () => { });
        _resultDisplay.Listen(onBack, onCook);
        // The slots expect buy, take, speed-up, first buy. The callbacks share one type, so the
        // compiler would not notice a swapped pair.
        _progressDisplay.Listen(onBuy, onCollect, onSpeedUp, onFirstBuy);
        _dropZone.Listen(onDrag);
        // Speeding up shows a coin and cost here instead of words.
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
        // The base handles every storage first; only one whose Uid starts with InputName goes on
        // to have its cells bound.
        base.ContainerListen(onClick, onDrag, storage);
        if (!storage.Uid.StartsWith(InputName))
            return;
        foreach (var (i, cell) in _containers[InputName].Cells.Index())
            cell.Listen(i, onClick, onDrag, _dragItem, storage);
    }

    /// <summary>
    /// The preview and the drop hint are never shown together; ResetRecipe makes the opposite
    /// switch and leaves the old recipe's content in the hidden widgets.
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
        // Cells beyond the recipe's ingredients keep their earlier id: with one ingredient, only
        // cell 0 is renamed.
        foreach (var (i, cell) in _containers[InputName].Cells.Index())
            if (i < recipe.Consume.Length)
                cell.SceneObject.Require<InteractableComponent>()
                    .SetComponentUid(InputName + recipe.Consume[i].Thing.Uid);
    }

    /// <summary>
    /// Passes a click to the first input cell, and does nothing when there is no cell or it lacks
    /// the input component.
    /// </summary>
    public void InputStorageInteractableClick()
    {
        if (
            _containers[InputName].Cells.FirstOrDefault()?.SceneObject.Get<InteractableComponentStationInput>() is
            { } input
        )
            input.OnClick();
    }

    public void ShowHint(int i, string text, string icon) => _progressDisplay.ShowHint(i, text, icon);

    public void ResetItem(int i) => _progressDisplay.ResetItem(i);

    /// <summary>
    /// Count and button text change places on the way to the progress display.
    /// </summary>
    public void SetItem(int i, Item? item, int count, string buttonText) =>
        _progressDisplay.SetItem(i, item, buttonText, count);

    /// <summary>
    /// The state is the numeric value of the slot's Condition.
    /// </summary>
    public void RefreshSlot(int i, int state) => _progressDisplay.SetSlot(i, state);

    public void SetCostBuyCells(int cost, bool firstBuy) => _progressDisplay.SetCostBuyCells(cost, firstBuy);

    public void SetCostSpeedUp(int i, int cost) => _progressDisplay.SetCostSpeedUp(i, cost);

    public void SetBlink(int i, bool flag) => _progressDisplay.SetBlink(i, flag);

    public void SetTimer(int i, int seconds, int maxSeconds) => _progressDisplay.SetTimer(i, seconds, maxSeconds);

    public void UpdateTree() { }

    protected override void ContainerRegister()
    {
        base.ContainerRegister();
        _containers[OutputName] = new(() => new UIDragItemCell(), _gridOutput);
    }
}
