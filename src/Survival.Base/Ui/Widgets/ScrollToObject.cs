using System.Text;

namespace Survival.Ui;

/// <summary>Glides the scroll view it is on until an element of its grid is near the middle.</summary>
public sealed class ScrollToObject(float speed = 3) : Component
{
    private readonly float _speed = speed;

    // Our scroll view is its own viewport and bar; its body, the grid, is the content.
    private ScrollView? _rectView;
    private Grid? _grid;
    private float _linesInViewRect;
    private float _linesCount;
    private float _countElementInLine;
    private int _position;
    private float _scrollposition;
    private bool _move;
    private float _oldScrollPosition;

    public void MoveToObject(int position)
    {
        _position = position;
        StopAllRoutines();
        StartRoutine(Scroll());
    }

    /// <summary>A locked view takes no drag, neither on its body nor on its bar.</summary>
    public void Lock(bool isLocked)
    {
        if ((_rectView ??= SceneObject.Get<ScrollView>()) is not { } view)
        {
            Log.Error($"[{nameof(ScrollToObject)}] on {PathOf(SceneObject)} ScrollView is null");
            return;
        }
        view.IsLocked = isLocked;
    }

    protected override void OnStart()
    {
        _rectView = SceneObject.Get<ScrollView>();
        _grid = _rectView?.Body as Grid;
        CalculateRect();
    }

    protected override void OnUpdate()
    {
        if (!_move || _rectView is not { } view)
            return;
        if (_oldScrollPosition != _scrollposition)
        {
            _oldScrollPosition = Maths.MoveTowards(view.Progress, _scrollposition, _speed * Time.Delta);
            view.Progress = _oldScrollPosition;
        }
        else
            _move = false;
    }

    private bool CalculateRect()
    {
        if ((_rectView, _grid) is not ({ } view, { } grid))
        {
            Log.Error($"[{nameof(ScrollToObject)}] on {PathOf(SceneObject)} GridLayoutGroup is null");
            return false;
        }
        var step = grid.Step;
        _linesInViewRect = view.Size.Y / step.Y;
        _linesCount = grid.Size.Y / step.Y;
        _countElementInLine = view.Size.X / step.X;
        return true;
    }

    private IEnumerator Scroll()
    {
        yield return null;
        if (_rectView is not { } view)
            yield break;
        _oldScrollPosition = view.Progress;
        // Without a grid there is no line to reckon: going on, the target is not a number and the glide fails each frame.
        if (!CalculateRect())
            yield break;
        var b = MathF.Round(_position / _countElementInLine) / _linesCount;
        var c = _linesInViewRect / (2 * _linesCount);
        var t = b > 0.5f ? b + 2 * c * (b - 0.5f) : b - 2 * c * (0.5f - b);
        // Our view's progress is 0 at the top, so t itself is the target.
        _scrollposition = Math.Clamp(t, 0, 1);
        _move = true;
    }

    /// <summary>The object's name, then each of its parents' names, each followed by a dot.</summary>
    private static string PathOf(SceneObject sceneObject)
    {
        var path = new StringBuilder();
        for (Transform? step = sceneObject.Transform; step is not null; step = step.Parent)
            path.Append(step.SceneObject.Name).Append('.');
        return path.ToString();
    }
}

/// <summary>A scroll view that reports its drags, and flicks up and down.</summary>
public sealed class MyScrollRect(Widget body, bool isHorizontal = false) : ScrollView(body, isHorizontal)
{
    private const float MostSideways = 12;
    private const float LeastFlick = 7;

    private Action? _beginDrag;
    private Action? _endDrag;
    private Action? _upDrag;
    private Action? _downDrag;

    public void ListenBeginDrag(Action callback) => _beginDrag = callback;

    public void ListenEndDrag(Action callback) => _endDrag = callback;

    public void ListenDragUp(Action callback) => _upDrag = callback;

    public void ListenDragDown(Action callback) => _downDrag = callback;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        _beginDrag?.Invoke();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        _endDrag?.Invoke();
        if (pointer.Delta.X < MostSideways && MathF.Abs(pointer.Delta.Y) >= LeastFlick)
            (pointer.Delta.Y > 0 ? _upDrag : _downDrag)?.Invoke();
    }
}
