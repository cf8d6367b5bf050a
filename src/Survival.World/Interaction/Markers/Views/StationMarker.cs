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

    public MarkerHintComponent Hint { get; } = new();

    /// <summary>What the timer shows, or null when none runs.</summary>
    public string? Timer => _production.Visible && _time.Visible ? _time.Text : null;

    private Action<StateMarker>? _changeState;

    public override StateMarker GetState() => _production.Visible ? StateMarker.Extended : StateMarker.Initial;

    public override void ListenStateChange(Action<StateMarker>? onChange) => _changeState = onChange;

    public void SetColor(Color color) => Icon.Color = color;

    public override bool SetData(StationProgress progress)
    {
        bool sort = progress is { IsNeedSort: true, IsEmpty: false };
        if (sort)
            Array.Sort(progress.Cells);
        Draw(progress);
        return sort;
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
        Field(0).Set(icon ?? (seconds > 0 ? null : Icons.Hand), progress);
        HideFieldsFrom(1);
    }

    /// <param name="isReportAlways">A queue's icon tells its state on every draw, whether it changed or not.</param>
    protected void Draw(StationProgress progress, bool isReportAlways = false)
    {
        ChangeGear(progress.IsEmpty, isReportAlways);
        if (progress.IsEmpty)
            return;

        int used = 0;
        foreach (var cell in progress.Cells)
            if (!cell.IsEmpty)
                Field(used++).Set(cell.Icon, cell.Progress);
        HideFieldsFrom(used);

        _time.Visible = progress.IsTimerActive;
        if (progress.IsTimerActive)
            _time.Text = TimerText(progress.Cells[0]);
    }

    /// <summary>Shows the idle picture or the production, and tells the listener when that changed.</summary>
    private void ChangeGear(bool isIdle, bool isReportAlways = false)
    {
        var before = GetState();
        (Plate.Visible, _production.Visible) = (isIdle, !isIdle);
        if (GetState() != before || isReportAlways)
            _changeState?.Invoke(GetState());
    }

    private void HideFieldsFrom(int first)
    {
        for (int i = first; i < _fields.Children.Count; i++)
            _fields.Children[i].Visible = false;
    }

    private FieldMarker Field(int index)
    {
        if (index == _fields.Children.Count)
            _fields.Add(new FieldMarker(PlateSide));
        return (FieldMarker)_fields.Children[index];
    }
}

/// <summary>The icon of a station that works through a queue, whose cells keep their order.</summary>
public sealed class StationSequenceMarker : StationMarker
{
    public override bool SetData(StationProgress progress)
    {
        Draw(progress, isReportAlways: true);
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
    private readonly Image _fill = new(Icons.Ring) { FillMode = FillMode.Radial };
    private readonly Image _icon = new(null, Sizes.Icon);

    public FieldMarker(float side) => this.Sized(side).Skinned(Theme.HudPill).With(_fill, _icon.At(Anchor.Center));

    public void Set(string? icon, float progress)
    {
        (Visible, _icon.SpriteName, _fill.Fill) = (true, icon, progress);
        _fill.Color = progress >= 1 ? Theme.Good : Theme.Gold;
    }
}
