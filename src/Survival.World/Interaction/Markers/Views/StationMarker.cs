using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A station's icon: its picture while idle, a field for each cell and a timer while it produces.</summary>
public class StationMarker : AbstaractStationMarker
{
    private readonly Row _fields = new Row(Gap.Tiny).Centered();
    private readonly Label _time = Labels.Number().Centered().Skinned(Theme.HudPill).Padded(Gap.Small, 2);
    private readonly Widget _production;

    public StationMarker()
    {
        _production = new Column(Gap.Tiny) { _fields, _time }
            .Centered()
            .Hidden();
        Face.With(_production, Hint);
    }

    internal MarkerHintComponent Hint { get; } = new();

    /// <summary>What the timer shows, or null when none runs.</summary>
    internal string? Timer => _production.Visible && _time.Visible ? _time.Text : null;

    private Action<StateMarker>? _changeState;
    private bool _isGear = true;

    public override StateMarker GetState() => _isGear ? StateMarker.Initial : StateMarker.Extended;

    public override void ListenStateChange(Action<StateMarker>? onChange) => _changeState = onChange;

    public void SetColor(Color color) => Icon.Color = color;

    /// <summary>
    /// A sorted progress redraws every field, one for each cell, and shows those with something in them; otherwise
    /// only the cells at work move their fields on.
    /// </summary>
    public override bool SetData(StationProgress progress)
    {
        ChangeGear(progress.IsEmpty);
        if (progress.IsEmpty)
            return false;
        bool sorted = progress.IsNeedSort;
        if (sorted)
            Array.Sort(progress.Cells);
        for (int i = 0; i < progress.Cells.Length; i++)
        {
            var cell = progress.Cells[i];
            if (!sorted && !cell.IsProduсe)
                continue;
            var field = Field(i);
            if (!cell.IsEmpty)
                field.SetProgress(cell.Progress);
            field.SetIcon(cell.Icon);
            if (sorted)
                field.Active(!cell.IsEmpty);
        }
        ShowTimer(progress);
        return sorted;
    }

    /// <summary>A single job read from its entries; a job of no length is done.</summary>
    public override void SetData(DataFromLongEntry data)
    {
        long now = WallClock.Now.Ticks;
        long end = data.Timestamp.Value + data.Duration.Value;
        SetData(
            Math.Max(0, (end - now) / BaseCellProgress.TickToSecond),
            data.Duration.Value <= 0 ? 1 : Math.Clamp((float)(now - data.Timestamp.Value) / data.Duration.Value, 0, 1)
        );
    }

    /// <summary>Shows a single job in place of the cells; a finished one shows a hand.</summary>
    public void SetData(long seconds, float progress, string? icon = null)
    {
        ChangeGear(false);
        _time.Visible = seconds > 0;
        _time.Text = TimeUtil.GetHMS((int)seconds);
        var field = Field(0);
        field.Active(true);
        field.SetProgress(progress);
        field.SetIcon(icon ?? (seconds > 0 ? null : Icons.Hand));
        field.SetBack(seconds <= 0);
        HideFieldsFrom(1);
    }

    /// <summary>The timer of the first cell, the one that ends first, and the first field's back: full once none runs.</summary>
    protected void ShowTimer(StationProgress progress)
    {
        _time.Visible = progress.IsTimerActive;
        Field(0).SetBack(!progress.IsTimerActive);
        if (progress.IsTimerActive)
            _time.Text = TimerText(progress.Cells[0]);
    }

    /// <summary>Shows the idle picture or the production, and tells the listener when that changed.</summary>
    private void ChangeGear(bool on)
    {
        if (on == _isGear)
            return;
        _isGear = on;
        (Plate.Visible, _production.Visible) = (on, !on);
        _changeState?.Invoke(GetState());
    }

    /// <summary>A queue's icon shows its production without leaving the idle state, and tells that state on every draw.</summary>
    protected void ShowSequence(StationProgress progress)
    {
        _production.Visible = !progress.IsEmpty;
        _changeState?.Invoke(GetState());
        Plate.Visible = progress.IsEmpty;
        if (progress.IsEmpty)
            return;
        int used = 0;
        foreach (var cell in progress.Cells)
            if (!cell.IsEmpty)
            {
                var field = Field(used++);
                field.Active(true);
                field.SetProgress(cell.Progress);
                field.SetIcon(cell.Icon);
            }
        HideFieldsFrom(used);
        ShowTimer(progress);
    }

    protected void HideFieldsFrom(int first)
    {
        for (int i = first; i < _fields.Children.Count; i++)
            ((FieldMarker)_fields.Children[i]).Active(false);
    }

    private FieldMarker Field(int index)
    {
        while (_fields.Children.Count <= index)
            _fields.Add(new FieldMarker(PlateSide));
        return (FieldMarker)_fields.Children[index];
    }
}

/// <summary>The icon of a station that works through a queue, whose cells keep their order.</summary>
public sealed class StationSequenceMarker : StationMarker
{
    public override bool SetData(StationProgress progress)
    {
        ShowSequence(progress);
        return false;
    }
}

/// <summary>The icon of a loot container.</summary>
public sealed class DropContainerMarker : StationMarker
{
    public DropContainerMarker() => Plate.Scale = 1.1f;
}

/// <summary>One cell on a station's icon: its item inside a ring that fills.</summary>
public sealed class FieldMarker : Widget
{
    private readonly Image _fill = new(Icons.Ring) { FillMode = FillMode.Radial, Color = Theme.Gold };
    private readonly Image _icon = new(null, Sizes.Icon);

    public FieldMarker(float side) =>
        this.Sized(side).Skinned(Theme.HudPill).With(_fill, _icon.At(Anchor.Center)).Hidden();

    public void Active(bool on) => Visible = on;

    public void SetProgress(float progress) => _fill.Fill = progress;

    public void SetIcon(string? icon)
    {
        _icon.Visible = !string.IsNullOrEmpty(icon);
        _icon.SpriteName = icon;
    }

    /// <summary>The ring of a full cell, once nothing is at work any more, or of one still at work.</summary>
    public void SetBack(bool full) => _fill.Color = full ? Theme.Good : Theme.Gold;
}
