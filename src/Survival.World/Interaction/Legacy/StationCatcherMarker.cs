/*
 * Shows the state of a station with several cells in one icon. SetData(StationProgress) does the
 * work: it puts the cells in order if asked, lights a bullet for each full cell, and draws cell 0
 * in the field with its remaining time while the timer runs. The comparer serves that order by
 * bringing the filling cell to the front. The other SetData overloads and SetMaterial only log a
 * warning.
 */
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A catcher's icon: one field for the cell that is filling, and a bullet for each full one.</summary>
public sealed class StationCatcherMarker : AbstaractStationMarker
{
    private readonly FieldMarker _field = new(PlateSide);
    private readonly Row _bullets = new Row(Gap.Tiny).Centered();
    private readonly Label _time = Labels.Number();
    private readonly Image _processDone = new(Icons.Check, Sizes.IconSmall);
    private readonly Widget _inProcess;

    public StationCatcherMarker()
    {
        _inProcess = new Row(Gap.Tiny) { new Image(Icons.Settings, Sizes.IconSmall).With(new Spin(-35)), _time };
        _field.Active(true);
        _canvasAlpha.Add(
            new Column(Gap.Tiny) { _field, _bullets, _inProcess.Hidden(), _processDone.Hidden() }.Centered()
        );
    }

    public override void SetIcon(string icon)
    {
        _field.SetIcon(icon);
        _field.SetProgress(0);
    }

    public override bool SetData(StationProgress progress)
    {
        if (progress.IsEmpty)
            return false;
        var cells = progress.Cells;
        // The field and the time read cell 0 alone, so the filling cell has to stand there;
        // without the flag the order is taken as it comes.
        if (progress.IsNeedSort)
            Array.Sort(cells, new CatcherComparer());
        // Bullets are only ever added; those past the number of cells are hidden below, so the
        // same icon can go on to show fewer cells.
        while (_bullets.Children.Count < cells.Length)
            _bullets.Add(new Image(Icons.Disc, Gap.Small) { Color = Theme.Good });
        // Progress of 1, 0.4, 1 and 0 sorts to 0.4, 1, 1 and 0: the second and third bullets show,
        // and the field stands at 0.4.
        for (int i = 0; i < _bullets.Children.Count; i++)
            _bullets.Children[i].Visible = i < cells.Length && cells[i].Progress >= 1;

        OnDone(!progress.IsTimerActive);
        _field.SetProgress(progress.IsTimerActive ? cells[0].Progress : 1);
        if (progress.IsTimerActive)
            _time.Text = TimerText(cells[0]);
        // True tells that the cells were sorted in this call; an empty progress gives false and
        // leaves the icon as it was.
        return progress.IsNeedSort;
    }

    public override void Init() => _field.Set();

    public override void ListenStateChange(Action<StateMarker>? onChange) { }

    protected override void PostDone(bool done) => (_inProcess.Visible, _processDone.Visible) = (!done, done);

    public override void SetIconAlpha(float alpha) => _field.Alpha = Opaque(_AlphaIcon * _alpha);

    public override void SetData(long seconds, float progress) =>
        Log.Warning($"[{GetType().Name}]{SceneObject.Name}. SetData(int time) Not Implement");

    public override void SetData(DataFromLongEntry data) =>
        Log.Warning($"[{GetType().Name}]{SceneObject.Name}. SetData(DataFromLongEntry data) Not Implement");

    public override void SetMaterial(Material material) =>
        Log.Warning($"{SceneObject.Name}. SetMaterial Not Implement");

    /// <summary>A cell still filling comes first, the first of two such; the rest by progress, the fullest first.</summary>
    public sealed class CatcherComparer : IComparer<CellProgress>
    {
        /// <summary>
        /// Exactly 0 or 1 does not count as filling. The last line compares in reverse, so a full
        /// cell comes before an empty one.
        /// </summary>
        public int Compare(CellProgress? first, CellProgress? second) =>
            first is null || second is null ? -1
            : first == second ? 0
            : first.Progress is > 0 and < 1 ? -1
            : second.Progress is > 0 and < 1 ? 1
            : second.Progress.CompareTo(first.Progress);
    }
}
