using Survival.Ui;

namespace Survival.Building;

/// <summary>Marks the cell that starts a rubric in the list of a <see cref="ScrollToObject2"/>.</summary>
public interface IStartRubricMarker;

/// <summary>What a rubric list needs of the table of its cells' holders.</summary>
public interface IRubricCellTable
{
    /// <summary>Whether the widget is one of the list's cells.</summary>
    bool IsCell(Widget widget);

    /// <summary>How many cells of this cell's type a holder of the table takes; null when no holder takes the type.</summary>
    int? PlacesPerRow(Widget cell);
}

/// <summary>A sideways list of rubrics that glides to one when asked, and tells which one the player has scrolled to.</summary>
public sealed class ScrollToObject2 : Widget
{
    private const float ScrollSeconds = 0.25f;
    private const float CheckSeconds = 0.25f;

    /// <summary>The select listener counts from the third rubric.</summary>
    private const int SelectShift = 2;

    private const float RubricPadding = 30;
    private const float CellGap = 24;
    private const float EdgeReach = 60;

    // How wide the list's ends fade out where they cut a card.
    private const float EdgeFade = 72;

    private readonly Widget _objectsParent = new Row(Gap.Large).Aligned(Align.Start);
    private readonly MyScrollRect _scrollRect;

    // A card cut by the list's edge read as a fault of the layout: the end that cuts one fades into the window, as the
    // way on.
    private readonly Image _moreBefore = Fade(toRight: false)
        .Floating(Anchor.LeftEdge)
        .ClickThrough()
        .Named("MoreBefore");
    private readonly Image _moreAfter = Fade(toRight: true)
        .Floating(Anchor.RightEdge)
        .ClickThrough()
        .Named("MoreAfter");

    // With the view ending between two cards, only the thin bar under the list said that more lay beyond it: a round
    // arrow at each end beyond which more lies says so, and a click on it turns a page.
    private readonly UISimpleButton _pageBefore = Page(Icons.ArrowLeft, Anchor.Left).Named("PageBefore");
    private readonly UISimpleButton _pageAfter = Page(Icons.ArrowRight, Anchor.Right).Named("PageAfter");
    private readonly IRubricCellTable _containers;

    // Set on the list as its speed; no step of the list reads it.
    private const float Speed = 2;
    private Widget? _mask;
    private Widget? _rect;
    private Widget? _content;
    private Action<int>? _onSelect;
    private Action<int>? _onEndDrag;
    private int _oldSelected = -1;
    private int _newSelected;
    private float _lastCheckTime;
    private int _lastReported;
    private Tween? _scrolling;
    private float? _scrolledTo;

    /// <summary>The cells go into the list through <see cref="Widget.Add(Widget)"/>.</summary>
    public ScrollToObject2(IRubricCellTable containers)
    {
        _containers = containers;
        _scrollRect = Parts.Themed(new MyScrollRect(_objectsParent, isHorizontal: true));
        AddOwn(_scrollRect);
        AddOwn(_moreBefore);
        AddOwn(_moreAfter);
        AddOwn(_pageBefore);
        AddOwn(_pageAfter);
        _pageBefore.Listen(() => TurnPage(-1));
        _pageAfter.Listen(() => TurnPage(1));
    }

    private static UISimpleButton Page(string icon, Anchor side) =>
        new UISimpleButton().Round(icon, null, Sizes.Button).Floating(side, 0, 0).Hidden();

    /// <summary>Glides the list on by most of its view's width, so that the card cut at the edge comes in whole.</summary>
    private void TurnPage(int way)
    {
        var page = _scrollRect.Size.X * 0.8f;
        _scrolling?.Kill();
        _scrolling = Tween
            .To(
                () => _scrollRect.Offset,
                offset => _scrollRect.Offset = offset,
                Math.Clamp(_scrollRect.Offset + way * page, 0, _scrollRect.Range),
                ScrollSeconds
            )
            .SetTarget(this);
    }

    private static Image Fade(bool toRight) =>
        new Image(Pictures.Paint(32, 1, (u, _) => Theme.Panel.WithAlpha(toRight ? u : 1 - u)))
        {
            Fit = ImageFit.Stretch,
        }.Wide(EdgeFade);

    protected override Widget Content => _objectsParent;

    /// <summary>The room kept inside the scrolled area around the cells.</summary>
    public Edges ContentPadding
    {
        set => _objectsParent.Padding = value;
    }

    public void ScrollTo(int index, bool pause)
    {
        if (!pause)
        {
            Scroll(index);
            return;
        }
        _oldSelected = -1;
        if (SceneObject.IsActive)
            StartRoutine(ScrollAtEndOfFrame(index));
    }

    public void ListenSelect(Action<int> action) => _onSelect = action;

    public void ListenEndDrag(Action<int> action) => _onEndDrag = action;

    public void ListenBeginDrag(Action action) => _scrollRect.ListenBeginDrag(action);

    public void ListenScrollUp(Action action) => _scrollRect.ListenDragUp(action);

    public void ListenScrollDown(Action action) => _scrollRect.ListenDragDown(action);

    public void SetEnableScroll(bool enabled) => _scrollRect.IsLocked = !enabled;

    public int ScoreObjects() => _objectsParent.Children.Count(child => child.Visible);

    protected override void OnUpdate()
    {
        (_moreBefore.Visible, _moreAfter.Visible) = CutAtEnds();
        var range = _scrollRect.Range;
        (_pageBefore.Visible, _pageAfter.Visible) = (
            range > 0 && _scrollRect.Offset > 1,
            range > 0 && _scrollRect.Offset < range - 1
        );
        if (Time.Now - _lastCheckTime < CheckSeconds)
            return;
        _lastCheckTime = Time.Now;
        // A list that a rubric's tab has moved reports nothing until the player moves it: read there, the last rubric
        // (in view once the list is near its end) or the one before the chosen rubric would light up in place of the
        // tab that was tapped, and the shop would come back to that rubric after a purchase.
        if (_scrolling is { IsPlaying: true } || _scrollRect.Offset == _scrolledTo)
            return;
        var atEdge = RubricAtEdge();
        if (atEdge < 0 || atEdge == _lastReported)
            return;
        _lastReported = atEdge;
        _onEndDrag?.Invoke(atEdge);
    }

    /// <summary>
    /// Whether a card is cut by the list's start and by its end. Only such an end fades: faded wherever more of the list
    /// lay beyond it, the start of a rubric glided to hid the first letter of the rubric's title ("REE") and darkened
    /// the button of the whole card under it.
    /// </summary>
    private (bool Before, bool After) CutAtEnds()
    {
        if (_scrollRect.Range <= 0)
            return (false, false);
        var view = _scrollRect.ScreenRect;
        var (before, after) = (false, false);
        foreach (var cell in _objectsParent.Descendants())
        {
            // A separator's rule is narrower than the fade, and nothing of it reads as cut.
            if (!_containers.IsCell(cell) || cell.Size.X <= EdgeFade || !IsShown(cell))
                continue;
            var rect = cell.ScreenRect;
            before |= rect.X < view.X - 1 && rect.Max.X > view.X + 1;
            after |= rect.X < view.Max.X - 1 && rect.Max.X > view.Max.X + 1;
        }
        return (before, after);
    }

    private IEnumerator ScrollAtEndOfFrame(int index)
    {
        yield return Wait.EndOfFrame;
        Scroll(index);
    }

    private void Scroll(int index)
    {
        _newSelected = index;
        var starts = RubricStarts();
        if (index < 0 || index >= starts.Count)
            return;
        var target = starts[index];
        _rect ??= _scrollRect;
        _content ??= _scrollRect.Body;
        _mask ??= Descendants().First(widget => widget.Masks);
        var offset = CentreInView(_mask) - CentreInView(target);
        var horizontal = _scrollRect.IsHorizontal;
        var (spanX, spanY) = (_content.Size.X - _rect.Size.X, _content.Size.Y - _rect.Size.Y);
        // A list no longer than its view has nowhere to go: it stays where it is.
        var shiftX =
            spanX > 0
                ? ((horizontal ? offset.X : 0) - (_rect.Size.X / 2 - target.Size.X / 2 - _rect.Position.X)) / spanX
                : 0;
        var shiftY = spanY > 0 ? (horizontal ? 0 : offset.Y) / spanY : 0;
        // Our progress counts from the top where a vertical position counts from the bottom, so that shift is added.
        var goal = Math.Clamp(horizontal ? _scrollRect.Progress - shiftX : _scrollRect.Progress + shiftY, 0, 1);
        _scrolling = Tween
            .To(() => _scrollRect.Progress, progress => _scrollRect.Progress = progress, goal, ScrollSeconds)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _onSelect?.Invoke(_newSelected - SelectShift);
                _oldSelected = _newSelected;
                _scrolledTo = _scrollRect.Offset;
            });
    }

    private int RubricAtEdge()
    {
        var starts = RubricStarts();
        if (starts.Count == 0)
            return -1;
        if (CentreInView(starts[^1]).X < Screen.Width / 2)
            return starts.Count - 1;
        // A desktop window has no notch or rounded corner: its safe area is the whole of it.
        var safeAreaWidth = Screen.Width;
        for (var index = 0; index < starts.Count; index++)
            if (CentreInView(starts[index]).X > -(safeAreaWidth / 2f) - RubricWidth(starts, index) + EdgeReach)
                return index;
        return -1;
    }

    private float RubricWidth(List<Widget> starts, int index)
    {
        var width = RubricPadding;
        var (start, next) = (starts[index], index + 1 < starts.Count ? starts[index + 1] : null);
        var after = false;
        foreach (var cell in _objectsParent.Descendants().Where(_containers.IsCell))
        {
            if (cell == next)
                break;
            if (after)
                width += (cell.Size.X + CellGap) / (_containers.PlacesPerRow(cell) ?? 1);
            after |= cell == start;
        }
        return width;
    }

    /// <summary>The cells that carry a rubric's marker and are shown, in the order of the list.</summary>
    private List<Widget> RubricStarts() =>
        [
            .. _objectsParent
                .Descendants()
                .OfType<IStartRubricMarker>()
                .Cast<Widget>()
                .Where(IsShown)
                .Select(marker => marker.ParentWidget!),
        ];

    private bool IsShown(Widget widget)
    {
        for (var step = widget; step != _objectsParent; step = step.ParentWidget)
            if (step is null || !step.Visible)
                return false;
        return true;
    }

    private Vector2 CentreInView(Widget widget) => _scrollRect.ScreenToLocal(widget.ScreenRect.Center);
}
