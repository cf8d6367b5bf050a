namespace Survival.Building;

/// <summary>Scrolls a list of shop cells to a rubric, and reports the rubric that leads the list while it is scrolled by hand.</summary>
public sealed class ScrollToObject2(ScrollView scroll) : Component
{
    private const float ScrollSeconds = 0.25f, ReportPeriod = 0.25f, EdgeSlack = 60;

    private Action<int>? _onSelect, _onEndDrag;
    private float _nextReport;
    private int _lastReported = -1;

    private List<Widget> RubricStarts => [.. scroll.Body.Descendants().Where(cell => cell.SceneObject.IsActive && cell.SceneObject.Get<StartRubricMarker>() is not null)];

    public void ListenSelect(Action<int>? action) => _onSelect = action;

    public void ListenEndDrag(Action<int>? action) => _onEndDrag = action;

    public void SetEnableScroll(bool enabled) => scroll.IsLocked = !enabled;

    public int ScoreObjects() => scroll.Body.Children.Count(cell => cell.Visible);

    /// <summary>With <paramref name="pause"/> it waits a frame, for a list that is still being filled.</summary>
    public void ScrollTo(int index, bool pause)
    {
        if (pause)
        {
            Delay.NextFrame(() => ScrollTo(index, false), this);
            return;
        }
        if (RubricStarts.ElementAtOrDefault(index) is not { } target)
            return;
        // A list no longer than its view has a range of 0, and stays where it is.
        var goal = Math.Clamp(scroll.Offset + FromEdge(target), 0, scroll.Range);
        Tween.Kill(this);
        Tween.To(() => scroll.Offset, offset => scroll.Offset = offset, goal, ScrollSeconds).Unscaled().SetTarget(this).OnComplete(() => _onSelect?.Invoke(index));
    }

    protected override void OnUpdate()
    {
        if (_onEndDrag is null || Time.Now < _nextReport)
            return;
        _nextReport = Time.Now + ReportPeriod;
        var starts = RubricStarts;
        var leading = scroll.Range > 0 && scroll.Offset >= scroll.Range ? starts.Count - 1 : starts.FindLastIndex(start => FromEdge(start) <= EdgeSlack);
        if (leading >= 0 && leading != _lastReported)
            _onEndDrag(_lastReported = leading);
    }

    /// <summary>How far a cell lies past the leading edge of the view.</summary>
    private float FromEdge(Widget cell)
    {
        var (view, rect) = (scroll.ScreenRect, cell.ScreenRect);
        return (scroll.IsHorizontal ? rect.Min.X - view.Min.X : view.Max.Y - rect.Max.Y) / (scroll.Canvas?.PixelsPerUnit ?? 1);
    }
}
