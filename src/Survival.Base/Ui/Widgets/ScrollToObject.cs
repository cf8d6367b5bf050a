namespace Survival.Ui;

/// <summary>Glides the scroll view it is on until an element of its grid is near the middle.</summary>
public sealed class ScrollToObject(float speed = 3) : Component
{
    /// <summary>The progress, 0 at the top, that brings a line into view.</summary>
    public static float TargetFor(int position, float perLine, float linesInView, float lines)
    {
        var share = MathF.Round(position / perLine) / lines;
        return Math.Clamp(share + linesInView / lines * (share - 0.5f), 0, 1);
    }

    public void MoveToObject(int position)
    {
        StopAllRoutines();
        StartRoutine(Scroll(position));
    }

    public void Lock(bool isLocked) => SceneObject.Get<ScrollView>()?.IsLocked = isLocked;

    private IEnumerator Scroll(int position)
    {
        yield return null;
        if (SceneObject.Get<ScrollView>() is not { Body: Grid grid } view)
        {
            Log.Error($"[{nameof(ScrollToObject)}] on {SceneObject.Name} GridLayoutGroup is null");
            yield break;
        }
        var inView = view.Size / grid.Step;
        var target = TargetFor(position, inView.X, inView.Y, grid.Size.Y / grid.Step.Y);
        for (var progress = view.Progress; progress != target; view.Progress = progress)
        {
            yield return null;
            progress = Maths.MoveTowards(progress, target, speed * Time.Delta);
        }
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

    public override void OnBeginDrag(PointerEvent pointer) => _beginDrag?.Invoke();

    public override void OnEndDrag(PointerEvent pointer)
    {
        _endDrag?.Invoke();
        if (pointer.Delta.X < MostSideways && MathF.Abs(pointer.Delta.Y) >= LeastFlick)
            (pointer.Delta.Y > 0 ? _upDrag : _downDrag)?.Invoke();
    }
}
