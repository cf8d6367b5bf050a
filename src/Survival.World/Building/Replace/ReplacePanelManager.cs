/*
 * Drives the row of building controls: signals choose the layout, and button presses fire signals
 * back. InitReplace shows the aiming layout and CraftBuilding the placing one; Take fires
 * ChooseReplace, whose handler here lays out the carry. Place sends a crafted part to PressButton
 * and a carried one to ReplaceIt, then hands ResetReplace on to the hammer swing. ResetReplace
 * leads to OnReset, which hides the row. The last HighLight, kept in two fields, decides whether
 * Take acts and which part it judges.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Building;

/// <summary>Works replace mode, and the placing of a new part, from the building controls.</summary>
public sealed class ReplacePanelManager : IPanel, IHud
{
    private readonly ReplacePanel _view;
    private readonly StatisticsAdd _statistics;
    private readonly ReplaceSignals _signals;
    private readonly PressButton _pressButton;
    private readonly OpenWindow _openWindow;
    private readonly ArmsDrawer _arms;
    private readonly INewBuild _build;
    private readonly Items _items;
    private readonly ChangeModeBuilder _mode;
    private readonly Transitions _transitions;
    private readonly INewBuildPreview _preview;
    private readonly LimitsManager _limits;
    private readonly List<IDisposable> _subscriptions;
    /// <summary>
    /// This and the next field hold the last HighLight. OnInit clears them, so a part aimed at in
    /// an earlier round cannot be taken before a new HighLight arrives.
    /// </summary>
    private bool _isSelectObjectForReplace;
    private SceneObject? _lastSelectedObjectForReplace;
    /// <summary>
    /// Judged in Take before ChooseReplace fires, because OnChoose reads it to pick the layout.
    /// </summary>
    private bool _isIndestructible;
    /// <summary>
    /// Set by OnCraft and cleared by OnInit, but not by a reset: entering through one of the two is
    /// what sends Place down the right branch.
    /// </summary>
    private bool _isCraftNow;

    public ReplacePanelManager(
        ReplacePanel view,
        StatisticsAdd statistics,
        UnloadLevel unloadLevel,
        ReplaceSignals signals,
        PressButton pressButton,
        OpenWindow openWindow,
        ArmsDrawer arms,
        INewBuild build,
        Items items,
        ChangeModeBuilder mode,
        Transitions transitions,
        INewBuildPreview preview,
        LimitsManager limits
    )
    {
        (_view, _statistics, _signals, _pressButton, _openWindow) = (
            view,
            statistics,
            signals,
            pressButton,
            openWindow
        );
        (_arms, _build, _items, _mode, _transitions) = (arms, build, items, mode, transitions);
        (_preview, _limits) = (preview, limits);
        _subscriptions =
        [
            signals.InitReplace.Subscribe(OnInit),
            signals.CraftBuilding.Subscribe(OnCraft),
            signals.ChooseReplace.Subscribe(OnChoose),
            signals.HighLight.Subscribe(OnHighLight),
            signals.ResetReplace.Subscribe(OnReset),
        ];
        // The list is read only when the level unloads, so by then it holds this subscription too
        // and releases it with the others.
        _subscriptions.Add(unloadLevel.Subscribe(() => _subscriptions.ForEach(subscription => subscription.Dispose())));
    }

    public string Uid => "Replace";

    public void Detach() => _view.Detach();

    public void Unlisten() => _view.Unlisten();

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _view.DeactivateAll();
    }

    public void Listen() => _view.Listen(Cancel, Rotate, Place, Remove, Switch, Take);

    public void SetInteractable(string uid) => _view.SetInteractable(uid);

    /// <summary>The choose layout: aiming at a part to take.</summary>
    private void OnInit()
    {
        (_isSelectObjectForReplace, _lastSelectedObjectForReplace) = (false, null);
        _view.ActivatePanel(true);
        _view.ActivateRotate(false);
        _view.ActivatePlace(false);
        _view.ActivateRemove(false);
        _view.Blink(false);
        // After a removal the button is still up, and popping it in again is skipped. One that is
        // fading out counts as hidden, so it is shown and its cancel armed afresh.
        if (!_view.IsCancelVisible)
            _view.ShowCancel();
        _view.ActivateTake(true);
        _view.SetAutoFinder(_mode.IsAutoModeEnable);
        _isCraftNow = false;
        _statistics.Fire("window.open.replace", 1);
    }

    /// <summary>The craft layout: placing a part just crafted.</summary>
    private void OnCraft()
    {
        _view.ActivateTake(false);
        _view.ActivatePanel(true);
        ShowPlacing();
        _view.SetAutoFinder(_mode.IsAutoModeEnable);
        _isCraftNow = true;
        _statistics.Fire("window.open.replace", 1);
        _openWindow.Fire("Build", true);
    }

    /// <summary>The move layout: a part taken.</summary>
    private void OnChoose()
    {
        _view.ActivateTake(false);
        if (_isIndestructible)
        {
            ShowPlacing();
            return;
        }
        _view.ShowRotate();
        _view.ShowRemove();
        _view.ActivatePlace(true);
        _view.Blink(true);
    }

    private void ShowPlacing()
    {
        _view.ShowCancel();
        _view.ShowRotate();
        _view.ActivatePlace(true);
        _view.ActivateSwitch(true);
        _view.Blink(true);
        _view.ActivateRemove(false);
    }

    private void OnHighLight(bool isSelected, SceneObject? part)
    {
        (_isSelectObjectForReplace, _lastSelectedObjectForReplace) = (isSelected, part);
        _view.HideRotate();
        _view.HideRemove();
        _view.BlinkTake(isSelected && _view.IsTakeActive);
    }

    private void Take()
    {
        if (!_isSelectObjectForReplace)
            return;
        _isIndestructible = IsIndestructible();
        _signals.ChooseReplace.Fire();
    }

    /// <summary>
    /// Either of two rules keeps a part from removal: the build refuses to destroy it, or it is a
    /// station whose item is marked as not destructible. A part without a station, or with a
    /// station uid that Items does not contain, passes the second rule and may be removed.
    /// </summary>
    private bool IsIndestructible()
    {
        if (_lastSelectedObjectForReplace is not { } part)
            return false;
        if (!_build.IsCanDestroy(part.Id))
            return true;
        return part.Get<UIStationComponent>()?._station is { } uid
            && _items.Contains(uid)
            && _items.Get(uid) is { IsDesctructable: false };
    }

    private void Rotate() => _signals.RotateBuilding.Fire();

    private void Place()
    {
        // Reload belongs to the type, not to one drawer, so both branches take the handler off
        // again; left on, each placing would add one more ShowProgress call to every reload.
        ArmsDrawer.Reload += _view.ShowProgress;
        if (_isCraftNow)
        {
            // A crafted part is placed by the press itself, and no reset is fired here, so the
            // controls are not closed by this branch.
            _pressButton.Fire(TypeButtons.First);
            ArmsDrawer.Reload -= _view.ShowProgress;
            return;
        }
        // A part set down where it may not stand goes back to where it was, under the same swing of the hammer as a
        // part that moved: without a word the failed move reads as done.
        if (!_preview.IsPreviewRight())
            _limits.ShowCancelAlert();
        // At a wrong spot the replacer skips the commit and shows the part where it stood. Its
        // record stays lifted until the reset below reaches the replacer's Stop, which clears it.
        _signals.ReplaceIt.Fire();
        ArmsDrawer.Reload -= _view.ShowProgress;
        _arms.UseWithAlwaysAction(Build.Hammer, _signals.ResetReplace.Fire);
    }

    private void Remove() =>
        _transitions.YesNoPopup.Fire(
            new()
            {
                Uid = "RemoveConstruction",
                OnYes = () =>
                {
                    // Removal comes before InitReplace: the remove handler ends a carry only while
                    // its mover flag is set, and InitReplace clears that flag.
                    _signals.RemoveBuilding.Fire();
                    _signals.InitReplace.Fire();
                },
            }
        );

    private void Cancel() =>
        HidePanel(() =>
        {
            // Reached only once the cancel button is gone, so the mode stays on while it fades.
            // The empty HighLight drops the selection, then ResetReplace runs OnReset, whose own
            // HidePanel finds the cancel button hidden and finishes at once.
            if (_isSelectObjectForReplace)
                _signals.HighLight.Fire(false, null);
            _signals.ResetReplace.Fire();
            _arms.Disable();
        });

    private void HidePanel(Action? then)
    {
        _view.ActivatePlace(false);
        _view.Blink(false);
        _view.HideRotate();
        _view.HideRemove();
        _view.ActivateSwitch(false);
        // The plate holds all the buttons, so it is hidden last; hidden sooner, it would take the
        // fading cancel button with it. If that button is already hidden, the callback runs
        // immediately.
        _view.HideCancel(() =>
        {
            _view.ActivateTake(false);
            _view.ActivatePanel(false);
            then?.Invoke();
        });
    }

    /// <summary>Leaving replace mode.</summary>
    private void OnReset()
    {
        HidePanel(null);
        _arms.Disable();
        _statistics.Fire("window.close.replace", 1);
        _openWindow.Fire("Build", false);
    }

    /// <summary>
    /// The inner assignment flips the mode and passes on the new value: from true it becomes false,
    /// and the icon turns to Close.
    /// </summary>
    private void Switch() => _view.SetAutoFinder(_mode.IsAutoModeEnable = !_mode.IsAutoModeEnable);

    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNoPopup = windows.Window<
            YesNoPopupManager,
            YesNoPopupManager.Data
        >();
    }
}
