namespace Survival.Interaction;

/// <summary>A station's icon: its picture while idle, a field for each cell and a timer while it produces.</summary>
public class StationMarker : AbstaractStationMarker
{
    private readonly Row _fields = new Row(Gap.Tiny).Centered();
    private readonly Label _time = Labels.Number().Centered().Skinned(Theme.HudPill).Padded(Gap.Small, 2);
    private readonly Widget _production;

    public StationMarker()
    {
        _production = new Column(Gap.Tiny) { _fields, _time }.Centered().Hidden();
        Face.With(_production, Hint);
    }

    public MarkerHintComponent Hint { get; } = new();

    /// <summary>What the timer shows, or null when none runs.</summary>
    public string? Timer => _production.Visible && _time.Visible ? _time.Text : null;

    public override StateMarker GetState() => _production.Visible ? StateMarker.Extended : StateMarker.Initial;

    public void SetColor(Color color) => Icon.Color = color;

    public override bool SetData(StationProgress progress)
    {
        bool sort = progress is { IsNeedSort: true, IsEmpty: false };
        if (sort)
            Array.Sort(progress.Cells);
        Draw(progress);
        return sort;
    }

    protected void Draw(StationProgress progress)
    {
        (Plate.Visible, _production.Visible) = (progress.IsEmpty, !progress.IsEmpty);
        if (progress.IsEmpty)
            return;

        int used = 0;
        foreach (var cell in progress.Cells)
            if (!cell.IsEmpty)
                Field(used++).Set(cell.Icon, cell.Progress);
        for (int i = used; i < _fields.Children.Count; i++)
            _fields.Children[i].Visible = false;

        _time.Visible = progress.IsTimerActive;
        if (progress.IsTimerActive)
            _time.Text = TimerText(progress.Cells[0]);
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
        Draw(progress);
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
