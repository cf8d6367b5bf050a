using Survival.Core;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A station's icon: its picture while idle, a field for each cell and a timer while it produces.</summary>
public class StationMarker : AbstaractStationMarker
{
    private const float DoneSqrDistance = 100;

    private readonly Row _fields = new Row(Gap.Tiny).Centered();
    private readonly Label _time = Labels.Number().Centered().Skinned(Theme.HudPill).Padded(Gap.Small, 2);

    /// <summary>The idle picture: its plate, and last the station's own icon.</summary>
    private readonly Widget[] _icons;
    private readonly Widget _canvas;
    private Action<StateMarker>? _changeState;
    private bool _isGear = true;

    public StationMarker()
    {
        // The template's values: the idle icon comes up fully.
        _iconsAlpha = 1;
        var plate = new Widget().Sized(PlateSide).Skinned(Theme.HudPill).At(Anchor.Center);
        var icon = new Image(null, Sizes.Icon).At(Anchor.Center);
        _icons = [plate, icon];
        _canvas = new Column(Gap.Tiny) { _fields, _time }
            .Centered()
            .Hidden();
        Head.With(plate, icon, UseKey.Floating(Anchor.Center, 0, -PlateSide / 2 - 12));
        _canvasAlpha.With(_canvas, Hint);
    }

    internal MarkerHintComponent Hint { get; } = new();

    /// <summary>What the timer shows, or null when none runs.</summary>
    internal string? Timer => _canvas.Visible && _time.Visible ? _time.Text : null;

    private Image StationIcon => (Image)_icons[^1];

    /// <summary>The scale of the station's own icon, in the template's 64-wide frame; our images fit their picture to
    /// their own size, so the frame is the unit.</summary>
    protected virtual float GetCoef(Sprite? sprite) => 1;

    public override void SetIcon(string icon)
    {
        StationIcon.SpriteName = icon;
        StationIcon.Scale = GetCoef(StationIcon.Sprite);
    }

    public void SetColor(Color color) => StationIcon.Color = color;

    public override void SetIconAlpha(float alpha)
    {
        foreach (var icon in _icons)
            icon.Alpha = Opaque(_alpha * alpha);
    }

    public override void Init()
    {
        foreach (var field in _fields.Children)
            ((FieldMarker)field).Set();
    }

    public override StateMarker GetState() => _isGear ? StateMarker.Initial : StateMarker.Extended;

    public override void ListenStateChange(Action<StateMarker>? onChange) => _changeState = onChange;

    /// <summary>Our canvases are drawn over the world whatever their material.</summary>
    public override void SetMaterial(Material material) { }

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
        long seconds = Math.Max(0, (end - now) / BaseCellProgress.TickToSecond);
        float progress =
            data.Duration.Value <= 0 ? 1 : Math.Clamp((float)(now - data.Timestamp.Value) / data.Duration.Value, 0, 1);
        ShowSingle(seconds, progress);
    }

    /// <summary>Shows a single job in place of the cells; a finished one shows a hand, and is seen from closer.</summary>
    public override void SetData(long seconds, float progress)
    {
        ShowSingle(seconds, progress);
        if (seconds <= 0)
            _maxSqrDistance = DoneSqrDistance;
    }

    private void ShowSingle(long seconds, float progress)
    {
        ChangeGear(false);
        HideFieldsFrom(1);
        var field = Field(0);
        field.Active(true);
        field.SetProgress(progress);
        _time.Visible = seconds > 0;
        _time.Text = TimeUtil.GetHMS((int)seconds);
        field.SetBack(seconds <= 0);
        field.SetIcon(seconds > 0 ? null : Icons.Hand);
    }

    /// <summary>The timer of the first cell, the one that ends first, and the first field's back: full once none runs.</summary>
    protected void ShowTimer(StationProgress progress)
    {
        OnDone(!progress.IsTimerActive);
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
        foreach (var icon in _icons)
            icon.Visible = on;
        _canvas.Visible = !on;
        _changeState?.Invoke(GetState());
    }

    /// <summary>A queue's icon shows its production without leaving the idle state, and tells that state on every draw.</summary>
    protected void ShowSequence(StationProgress progress)
    {
        _canvas.Visible = !progress.IsEmpty;
        _changeState?.Invoke(GetState());
        foreach (var icon in _icons)
            icon.Visible = progress.IsEmpty;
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

    /// <summary>The fields are made as the cells need them, so a station never has more cells than fields.</summary>
    private FieldMarker Field(int index)
    {
        while (_fields.Children.Count <= index)
        {
            var field = new FieldMarker(PlateSide);
            field.Set();
            _fields.Add(field);
        }
        return (FieldMarker)_fields.Children[index];
    }
}

/// <summary>The icon of a station that works through a queue, whose cells keep their order.</summary>
public sealed class StationSequenceMarker : StationMarker
{
    private string? _icon;

    public override void SetIcon(string icon)
    {
        base.SetIcon(icon);
        _icon = icon;
    }

    public override bool SetData(StationProgress progress)
    {
        ShowSequence(progress);
        return false;
    }
}

/// <summary>The icon of a loot container, a little larger than a station's.</summary>
public sealed class DropContainerMarker : StationMarker
{
    protected override float GetCoef(Sprite? sprite) => 1.1f;
}

/// <summary>One cell on a station's icon: its item inside a ring that fills.</summary>
public sealed class FieldMarker : Widget
{
    private readonly Image _fill = new(Icons.Ring) { FillMode = FillMode.Radial, Color = Theme.Gold };
    private readonly Image _icon = new(null, Sizes.Icon);
    private float _maxFill = 1;

    public FieldMarker(float side) =>
        this.Sized(side).Skinned(Theme.HudPill).With(_fill, _icon.At(Anchor.Center)).Hidden();

    /// <summary>Takes the fill the field was made with as full.</summary>
    public void Set() => _maxFill = _fill.Fill;

    public void Active(bool on) => Visible = on;

    public void SetProgress(float progress) => _fill.Fill = _maxFill * progress;

    public void SetIcon(string? icon)
    {
        _icon.Visible = !string.IsNullOrEmpty(icon);
        _icon.SpriteName = icon;
    }

    /// <summary>The ring of a full cell, once nothing is at work any more, or of one still at work.</summary>
    public void SetBack(bool full) => _fill.Color = full ? Theme.Good : Theme.Gold;
}
