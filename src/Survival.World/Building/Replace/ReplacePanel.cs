using Survival.Interaction;
using Survival.Ui;

namespace Survival.Building;

/// <summary>The row of building controls above the belt.</summary>
/// <remarks>
/// Our buttons have no animator: a button shown or hidden "with its animation" pops in or fades away, the place
/// button's blinking and the take button's are a throb on it.
/// </remarks>
public sealed class ReplacePanel : AbstractPanel
{
    private readonly UISimpleButton _cancel = Buttons.Plain("Buttons.Cancel").Compact().WithKey(Key.Escape);
    private readonly UISimpleButton _rotate = Buttons.Plain("Replace.Rotate").Compact().WithKey(Key.R);
    private readonly UISimpleButton _remove = Buttons.Danger("Replace.Remove").Compact().WithKey(Key.X);
    private readonly UISimpleButton _replace = Buttons.Primary("Replace.Place").Compact().WithKey(Key.MouseLeft);
    private readonly UISimpleButton _getForReplace = Buttons.Primary("Replace.Take").Compact().WithKey(Key.MouseLeft);
    private readonly Throb _replaceAnimator = new() { Enabled = false };

    // Shown only while it runs: idle, its empty track read as an empty strip over the buttons.
    private readonly ProgressBar _progress = new ProgressBar(Theme.Gold, ProgressBar.Thin).Hidden();
    private readonly UISimpleButton _autoFinderButton = Buttons
        .Plain("Replace.AutoFinder", Icons.Check)
        .Compact()
        .WithKey(Key.F);
    private readonly InteractableComponent _interactable = new();
    private readonly Throb _getButtonAnimator = new() { Enabled = false };
    private readonly Widget _plate;
    private Action? _onCancel;

    // The cancel given at the last listening, armed again each time the cancel button shows: replace mode starts
    // again without a new listening, and the spent cancel of the last time would leave the new one without a way out.
    private Action? _listenedCancel;
    private bool _isCancelHiding;

    public ReplacePanel()
    {
        var row = new Row(Gap.Small)
        {
            _getForReplace.With(_getButtonAnimator),
            _replace.With(_interactable, _replaceAnimator),
            _rotate,
            _remove,
            _autoFinderButton,
            _cancel,
        };
        _plate = new Column(Gap.Small) { _progress, row }
            .Skinned(Theme.Hud)
            .Padded(new Edges(Gap.Small, Gap.Small, Gap.Small, Gap.Medium));
        Add(_plate.Docked(HudRegion.BottomCenter, 20).Hidden());
    }

    public bool IsTakeActive => _getForReplace.Visible;

    /// <summary>A cancel button on its way out counts as hidden.</summary>
    public bool IsCancelVisible => _cancel.Visible && !_isCancelHiding;

    /// <summary>
    /// The back key is the cancel button's own key, and acts once a listening: a press that finds the cancel spent
    /// does nothing.
    /// </summary>
    public void Listen(
        Action onCancel,
        Action onRotate,
        Action onPlace,
        Action onRemove,
        Action onSwitch,
        Action onTake
    )
    {
        _onCancel = _listenedCancel = onCancel;
        _cancel.Listen(() =>
        {
            if (_onCancel is not { } cancel)
                return;
            _onCancel = null;
            cancel();
        });
        _rotate.Listen(onRotate);
        _replace.Listen(onPlace);
        _remove.Listen(onRemove);
        _autoFinderButton.Listen(onSwitch);
        _getForReplace.Listen(onTake);
    }

    public override void Unlisten()
    {
        _cancel.Unlisten();
        _rotate.Unlisten();
        _replace.Unlisten();
        _remove.Unlisten();
        _autoFinderButton.Unlisten();
        _getForReplace.Unlisten();
    }

    public void DeactivateAll()
    {
        foreach (
            var button in (ReadOnlySpan<Widget>)[_getForReplace, _replace, _rotate, _remove, _cancel, _autoFinderButton]
        )
            button.Visible = false;
    }

    public void ActivatePanel(bool active) => _plate.Visible = active;

    public void ActivateTake(bool active) => _getForReplace.Visible = active;

    public void ActivatePlace(bool active) => _replace.Visible = active;

    public void ActivateRemove(bool active) => _remove.Visible = active;

    public void ActivateRotate(bool active) => _rotate.Visible = active;

    public void ActivateSwitch(bool active) => _autoFinderButton.Visible = active;

    public void ShowCancel()
    {
        _onCancel = _listenedCancel;
        _isCancelHiding = false;
        _cancel.PopIn();
    }

    public void ShowRotate() => _rotate.PopIn();

    public void ShowRemove() => _remove.PopIn();

    public void HideRotate() => Hide(_rotate);

    public void HideRemove() => Hide(_remove);

    /// <summary>Hides the cancel button; <paramref name="onHidden"/> runs once it is gone.</summary>
    public void HideCancel(Action? onHidden)
    {
        _isCancelHiding = _cancel.Visible;
        Hide(
            _cancel,
            () =>
            {
                _isCancelHiding = false;
                onHidden?.Invoke();
            }
        );
    }

    public void Blink(bool on) => _replaceAnimator.Enabled = on;

    public void BlinkTake(bool on) => _getButtonAnimator.Enabled = on;

    public void SetAutoFinder(bool isOn) => _autoFinderButton.Icon.SpriteName = isOn ? Icons.Check : Icons.Close;

    public void SetInteractable(string uid) => _interactable.SetComponentUid(uid);

    /// <summary>Runs the round bar for the length of a hammer swing, while the bar shows.</summary>
    public void ShowProgress(float seconds)
    {
        if (!_plate.Visible)
            return;
        Tween.Kill(_progress);
        _progress.Value = 0;
        _progress.Visible = seconds > 0;
        if (seconds > 0)
            Tween
                .To(() => 0, share => _progress.Value = share, 1, seconds)
                .SetTarget(_progress)
                .OnComplete(() => (_progress.Value, _progress.Visible) = (0, false));
    }

    private static void Hide(Widget button, Action? onHidden = null)
    {
        if (button.Visible)
            button.FadeAway(onHidden);
        else
            onHidden?.Invoke();
    }
}
