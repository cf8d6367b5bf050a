using Survival.Ui;

namespace Survival.Building;

/// <summary>A sideways list of rubrics that glides to one when asked, and tells which one the player has scrolled to.</summary>
public sealed class ScrollToObject2 : Widget
{
    private const float GlideSeconds = 0.25f;

    /// <summary>The select listener counts from the third rubric.</summary>
    private const int SelectShift = 2;

    private readonly MyScrollRect _scroll = Parts.Themed(
        new MyScrollRect(new Row(Gap.Large).Aligned(Align.Start), isHorizontal: true)
    );
    private readonly List<Widget> _rubrics = [];
    private Action<int>? _onEndDrag,
        _onSelect;
    private bool _isGliding;
    private int _lastReported = -1;

    public ScrollToObject2()
    {
        _scroll.Scrolled += OnScrolled;
        Add(_scroll);
    }

    public void AddRubric(Widget rubric)
    {
        _rubrics.Add(rubric);
        _scroll.Add(rubric);
    }

    public void ListenEndDrag(Action<int> action) => _onEndDrag = action;

    public void ListenSelect(Action<int> action) => _onSelect = action;

    public void ListenBeginDrag(Action action) => _scroll.ListenBeginDrag(action);

    public void ListenScrollUp(Action action) => _scroll.ListenDragUp(action);

    public void ListenScrollDown(Action action) => _scroll.ListenDragDown(action);

    public void SetEnableScroll(bool enabled) => _scroll.IsLocked = !enabled;

    public int ScoreObjects() => _rubrics.Count(rubric => rubric.Visible);

    /// <summary>A list that is no longer than its view stays where it is. A pause lets this frame's changes to the list come first.</summary>
    public void ScrollTo(int index, bool pause = false)
    {
        if (!pause)
            Glide(index);
        else if (SceneObject.IsActive)
            StartRoutine(GlideAtEndOfFrame(index));
    }

    private IEnumerator GlideAtEndOfFrame(int index)
    {
        yield return Wait.EndOfFrame;
        Glide(index);
    }

    private void Glide(int index)
    {
        if (index < 0 || index >= _rubrics.Count)
            return;
        Tween.Kill(this);
        _isGliding = true;
        var from = _scroll.Offset;
        Tween
            .To(() => 0f, share => _scroll.Offset = float.Lerp(from, StartOf(index), share), 1, GlideSeconds)
            .SetTarget(this)
            .Unscaled()
            .OnComplete(() =>
            {
                (_isGliding, _lastReported) = (false, index);
                _onSelect?.Invoke(index - SelectShift);
            });
    }

    private float StartOf(int index) =>
        _rubrics.Take(index).Where(rubric => rubric.Visible).Sum(rubric => rubric.Size.X + Gap.Large);

    // The rubric is read as the player scrolls, not polled: read at once, it would undo the tab chosen before the
    // list has glided to it.
    private void OnScrolled()
    {
        if (_isGliding || _rubrics.Count == 0)
            return;
        // The point that is read moves across the view, so that the first and the last rubric can both be reached.
        var point = _scroll.Offset + _scroll.Size.X * _scroll.Progress;
        var atEdge = Enumerable.Range(0, _rubrics.Count).Last(index => index == 0 || StartOf(index) < point);
        if (atEdge == _lastReported)
            return;
        _lastReported = atEdge;
        _onEndDrag?.Invoke(atEdge);
    }
}
