using Survival.Interaction;
using Survival.Ui;

namespace Survival.Building;

/// <summary>The row of building controls above the belt.</summary>
public sealed class ReplacePanel : AbstractPanel
{
    private readonly Throb _blink = new();
    private readonly InteractableComponent _interactable = new();
    private readonly ProgressBar _progress = new(Theme.Gold, ProgressBar.Thin);
    private readonly Widget _plate;

    public ReplacePanel()
    {
        var row = new Row(Gap.Small) { Take.With(_blink), Put.With(_interactable), Rotate, Remove, AutoFinder, Cancel };
        _plate = new Column(Gap.Small) { _progress, row }
            .Skinned(Theme.Hud)
            .Padded(new Edges(Gap.Small, Gap.Small, Gap.Small, Gap.Medium));
        Add(_plate.Docked(HudRegion.BottomCenter, 20).Hidden());
    }

    public UISimpleButton Take { get; } = Buttons.Primary("Replace.Take").Compact().WithKey(Key.MouseLeft);
    public UISimpleButton Put { get; } = Buttons.Primary("Replace.Place").Compact().WithKey(Key.MouseLeft);
    public UISimpleButton Rotate { get; } = Buttons.Plain("Replace.Rotate").Compact().WithKey(Key.R);
    public UISimpleButton Remove { get; } = Buttons.Danger("Replace.Remove").Compact().WithKey(Key.X);
    public UISimpleButton AutoFinder { get; } =
        Buttons.Plain("Replace.AutoFinder", Icons.Check).Compact().WithKey(Key.F);
    public UISimpleButton Cancel { get; } = Buttons.Plain("Buttons.Cancel").Compact().WithKey(Key.Escape);

    public ReplaceLayout Layout
    {
        get;
        set
        {
            field = value;
            _plate.Visible = value != ReplaceLayout.Hidden;
            Take.Visible = value == ReplaceLayout.Choose;
            Put.Visible = Rotate.Visible = value is ReplaceLayout.Move or ReplaceLayout.Place;
            Remove.Visible = value == ReplaceLayout.Move;
            AutoFinder.Visible = value == ReplaceLayout.Place;
            ShowProgress(0);
        }
    }

    public void SetTakeable(bool isTakeable)
    {
        _blink.Enabled = isTakeable;
        if (Take.IsBlocked == isTakeable)
            Take.SetBlocked(!isTakeable);
    }

    public void SetAutoFinder(bool isOn) => AutoFinder.Icon.SpriteName = isOn ? Icons.Check : Icons.Close;

    public void SetInteractable(string uid) => _interactable.SetComponentUid(uid);

    /// <summary>Runs the bar for the length of a hammer swing.</summary>
    public void ShowProgress(float seconds)
    {
        Tween.Kill(_progress);
        _progress.Value = 0;
        if (seconds > 0)
            Tween
                .To(() => 0, share => _progress.Value = share, 1, seconds)
                .SetTarget(_progress)
                .OnComplete(() => _progress.Value = 0);
    }

    public override void Unlisten() => this.UnlistenControls();
}
