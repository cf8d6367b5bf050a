namespace Survival.Building;

/// <summary>A sideways list of rubrics that glides to one when asked, and tells which one the player has scrolled to.</summary>
public sealed class ScrollToObject2 : Widget
{
    private const float GlideSeconds = 0.25f;

    private readonly ScrollView _scroll = Parts.Scrolling(new Row(Gap.Large).Aligned(Align.Start), horizontal: true);
    private readonly List<Widget> _rubrics = [];
    private Action<int>? _onEndDrag;
    private bool _isGliding;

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

    public void SetEnableScroll(bool enabled) => _scroll.IsLocked = !enabled;

    public int ScoreObjects() => _rubrics.Count(rubric => rubric.Visible);

    /// <summary>A list that is no longer than its view stays where it is.</summary>
    public void ScrollTo(int index)
    {
        if (index < 0 || index >= _rubrics.Count)
            return;
        Tween.Kill(this);
        _isGliding = true;
        var from = _scroll.Offset;
        Tween.To(() => 0f, share => _scroll.Offset = float.Lerp(from, StartOf(index), share), 1, GlideSeconds).SetTarget(this).Unscaled().OnComplete(() => _isGliding = false);
    }

    private float StartOf(int index) => _rubrics.Take(index).Sum(rubric => rubric.Size.X + Gap.Large);

    private void OnScrolled()
    {
        if (_isGliding || _rubrics.Count == 0)
            return;
        // The point that is read moves across the view, so that the first and the last rubric can both be reached.
        var point = _scroll.Offset + _scroll.Size.X * _scroll.Progress;
        _onEndDrag?.Invoke(Enumerable.Range(0, _rubrics.Count).Last(index => index == 0 || StartOf(index) < point));
    }
}
