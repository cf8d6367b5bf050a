/*
 * Shows the three action buttons and remembers the flags last applied to them. The manager
 * connects the presses through Listen and calls Set on each step, which touches the buttons only
 * when at least one flag differs from the remembered three.
 */
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The buttons use, split and throw away under the player's inventory.</summary>
public sealed class ActionWithItemsView : Column
{
    private readonly UISwitchButton _useButton = Buttons
        .Switch(ButtonLook.Primary, "Inventory.Use", Icons.Hand)
        .With(new InteractableComponent("UseButton"));
    private readonly UISwitchButton _removeButton = Buttons
        .Switch(ButtonLook.Danger, null, Icons.Trash)
        .Named("Remove")
        .WithTooltip("Inventory.Remove");
    private readonly UISwitchButton _splitButton = Buttons
        .Switch(ButtonLook.Plain, null, Icons.Split)
        .Named("Split")
        .WithTooltip("Inventory.Split");

    // Our buttons lay themselves out again on every switch, and the manager sets them every frame.
    private (bool, bool, bool)? _shown;

    public ActionWithItemsView()
    {
        (_splitButton.Width, _removeButton.Width) = (null, null);
        this.With(_useButton, new Row { _splitButton.Grow(), _removeButton.Grow() });
    }

    public void Listen(Action onUse, Action onRemove, Action onSplit)
    {
        _useButton.Listen(onUse);
        _removeButton.Listen(onRemove);
        _splitButton.Listen(onSplit);
    }

    /// <summary>
    /// Drops the presses but keeps the remembered flags, so a view attached again with the same
    /// flags leaves its buttons as they are.
    /// </summary>
    public void Unlisten()
    {
        _useButton.Unlisten();
        _removeButton.Unlisten();
        _splitButton.Unlisten();
    }

    public void Set(bool canUse, bool canRemove, bool canSplit)
    {
        // Before the first call _shown is null, which equals no triple, so even (false, false,
        // false) gets through and is applied.
        if (_shown == (canUse, canRemove, canSplit))
            return;
        _shown = (canUse, canRemove, canSplit);
        _useButton.Set(canUse);
        _removeButton.Set(canRemove);
        _splitButton.Set(canSplit);
    }
}
