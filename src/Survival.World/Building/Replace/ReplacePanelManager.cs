using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Building;

/// <summary>Works replace mode, and the placing of a new part, from the building controls.</summary>
public sealed class ReplacePanelManager : AbstractPanelManager, IHud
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
    private SceneObject? _takeable;
    private bool _isCraftNow;

    public ReplacePanelManager(
        ReplacePanel view,
        StatisticsAdd statistics,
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
        : base(view)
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
        signals.InitReplace.Listen(() => Open(isCraft: false));
        signals.CraftBuilding.Listen(() => Open(isCraft: true));
        signals.HighLight.Listen(
            (isSelected, part) => view.SetTakeable((_takeable = isSelected ? part : null) is not null)
        );
        signals.ResetReplace.Listen(Close);
    }

    public override string Uid => "Replace";

    public void SetInteractable(string uid) => _view.SetInteractable(uid);

    public override void Listen()
    {
        _view.Take.Listen(Take);
        _view.Put.Listen(Place);
        _view.Rotate.Listen(_signals.RotateBuilding.Fire);
        _view.Remove.Listen(() => _transitions.YesNoPopup.Fire(new() { Uid = "RemoveConstruction", OnYes = Remove }));
        _view.AutoFinder.Listen(() => _view.SetAutoFinder(_mode.IsAutoModeEnable = !_mode.IsAutoModeEnable));
        _view.Cancel.Listen(Cancel);
    }

    private void Cancel()
    {
        if (_takeable is not null)
            _signals.HighLight.Fire(false, null);
        _signals.ResetReplace.Fire();
    }

    private void Open(bool isCraft)
    {
        (_isCraftNow, _takeable) = (isCraft, null);
        _view.Layout = isCraft ? ReplaceLayout.Place : ReplaceLayout.Choose;
        _view.SetAutoFinder(_mode.IsAutoModeEnable);
        _statistics.Fire("window.open.replace", 1);
        if (isCraft)
            _openWindow.Fire("Build", true);
    }

    private void Close()
    {
        _takeable = null;
        _view.Layout = ReplaceLayout.Hidden;
        _arms.Disable();
        _statistics.Fire("window.close.replace", 1);
        _openWindow.Fire("Build", false);
    }

    private void Take()
    {
        if (_takeable is not { } part)
            return;
        var isIndestructible =
            !_build.IsCanDestroy(part.Id)
            || (
                part.Get<UIStationComponent>()?._station is { } uid
                && _items.Contains(uid)
                && _items.Get(uid) is { IsDesctructable: false }
            );
        _view.Layout = isIndestructible ? ReplaceLayout.Place : ReplaceLayout.Move;
        _signals.ChooseReplace.Fire();
    }

    private void Place()
    {
        if (!_isCraftNow)
        {
            // A part set down where it may not stand goes back to where it was; say why, or it looks as if it moved.
            if (!_preview.IsPreviewRight())
                _limits.ShowCancelAlert();
            _view.Layout = ReplaceLayout.Hidden;
            _signals.ReplaceIt.Fire();
            _arms.UseWithAlwaysAction(Build.Hammer, _signals.ResetReplace.Fire);
            return;
        }
        ArmsDrawer.Reload += _view.ShowProgress;
        _pressButton.Fire(TypeButtons.First);
        ArmsDrawer.Reload -= _view.ShowProgress;
    }

    private void Remove()
    {
        _signals.RemoveBuilding.Fire();
        _signals.InitReplace.Fire();
    }

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNoPopup { get; } =
            windows.Window<YesNoPopupManager, YesNoPopupManager.Data>();
    }
}
