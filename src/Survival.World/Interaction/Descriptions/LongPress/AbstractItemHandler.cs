/*
 * Turns presses on a cell into calls on the description window. Derived handlers supply Get, which
 * recognises a cell by returning its item's uid; Check reports whether it did, and Act asks again
 * on Down to gather the texts and effects to show. Up and Drag act on the window without looking
 * at the cell.
 */
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Describes the item that a cell shows.</summary>
public abstract class AbstractItemHandler(
    LocalizationManager localization,
    EffectsData effectData,
    ItemDescriptionWindowManager itemDescriptionWindowManager,
    VavizavidIvur vavizavidIvur
) : IDescriptionHandler
{
    private readonly LocalizationManager _localization = localization;
    private readonly EffectsData _effectData = effectData;
    private readonly ItemDescriptionWindowManager _itemDescriptionWindowManager = itemDescriptionWindowManager;
    private readonly VavizavidIvur _vavizavidIvur = vavizavidIvur;

    public bool Check(SceneObject cell) => Get(cell) is not null;

    public void Act(SceneObject cell, ClickType clickType)
    {
        switch (clickType)
        {
            case ClickType.Down:
                Show(cell);
                break;
            // Releasing starts the window's close timer, whereas dragging calls OnClose directly.
            case ClickType.Up:
                _itemDescriptionWindowManager.StartCloseTimer();
                break;
            case ClickType.Drag:
                _itemDescriptionWindowManager.OnClose();
                break;
        }
    }

    /// <summary>The uid of the cell's item, or null when this is not the handler's kind of cell.</summary>
    protected abstract string? Get(SceneObject cell);

    private void Show(SceneObject cell)
    {
        string uid = Get(cell) ?? "";
        var effects = _effectData.GetWindowView(uid);
        // Swaps each localization key for its translated text, so the list placed in the value
        // below is ready to display.
        foreach (var effect in effects)
            effect.Localization = _localization.Get(effect.Localization);
        // The uid forms the text keys: "Apple" would give "Apple.Description" and "Apple.Name".
        var value = new ItemDescriptionValue
        {
            Obj = cell.Require<Widget>(),
            Description = _localization.Get($"{uid}.Description"),
            Header = _localization.Get($"{uid}.Name"),
            Effects = effects,
        };
        _vavizavidIvur.ShowItemHint(uid);
        _itemDescriptionWindowManager.Open(value);
        _itemDescriptionWindowManager.Show();
    }
}
