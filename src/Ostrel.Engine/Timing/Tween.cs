/*
 * Changes values over time and makes delayed calls, driven by one shared list. Building a tween
 * puts it on the list, and the chained setters then shape it before its first step. Each StepAll
 * walks the list, and Step turns elapsed time into a lap and a share of that lap, eases the share
 * and passes it to the setter. Kill only marks a tween; StepAll drops marked ones after its walk.
 * Delay builds tweens with no value to change, which only fire their completion call.
 */
namespace Ostrel.Engine.Timing;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>Changes a value over time. It starts at the next step, and ends early when its target is destroyed.</summary>
public sealed class Tween : Wait, IDisposable
{
    private static readonly RunLocal<List<Tween>> Running = new(() => []);

    private readonly float _seconds;
    private Action<float>? _apply;
    /// <summary>
    /// Reads the start value and returns the setter. Step clears it after use, so it runs once.
    /// </summary>
    private Func<Action<float>>? _begin;
    private Action? _onComplete;
    private Action? _onUpdate;
    private object? _target;
    private Ease _ease = Ease.OutQuad;
    private LoopType _loopType;
    private int _loops = 1;
    /// <summary>
    /// Counts up from minus the delay; the tween waits while this is below zero.
    /// </summary>
    private float _elapsed;
    private bool _isUnscaled;
    private bool _isKilled;

    internal Tween(float seconds, Func<Action<float>>? begin)
    {
        (_seconds, _begin) = (seconds, begin);
        Running.Value.Add(this);
    }

    /// <summary>
    /// True after a kill as well as after a normal end.
    /// </summary>
    public override bool IsDone => _isKilled;
    public bool IsPlaying => !_isKilled;

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        To(get, set, end, seconds, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        To(get, set, end, seconds, Vector2.Lerp);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        To(get, set, end, seconds, Vector3.Lerp);

    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        To(get, set, end, seconds, Quaternion.Slerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        To(get, set, end, seconds, Color.Lerp);

    /// <summary>Stops every tween of this target.</summary>
    public static void Kill(object target)
    {
        // Kill sets a flag and leaves the list alone, so a callback may come here while StepAll is
        // walking it.
        foreach (var tween in Running.Value)
            if (tween._target == target)
                tween.Kill();
    }

    public void Kill() => _isKilled = true;

    /// <summary>A paused tween keeps its place until it is resumed.</summary>
    public bool IsPaused { get; set; }

    public static void Pause(object target, bool paused)
    {
        foreach (var tween in Running.Value)
            if (tween._target == target)
                tween.IsPaused = paused;
    }

    public void Dispose() => Kill();

    // Each setter sets its field and hands the tween back. Creatures' attacks and hits build delayed calls many times a
    // second in a fight, so a setter takes nothing from the heap of its own.
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        _target = target;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        // Overwrites the elapsed time, so a tween already under way goes back to waiting.
        _elapsed = -seconds;
        return this;
    }

    /// <summary>A negative count loops for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        (_loops, _loopType) = (count, type);
        return this;
    }

    public Tween Unscaled(bool unscaled = true)
    {
        _isUnscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    internal static void StepAll()
    {
        var running = Running.Value;
        // The count is taken first, so a tween built by a callback gets its first step in the next
        // walk.
        for (int i = 0, count = running.Count; i < count; i++)
            try
            {
                running[i].Step();
            }
            catch (Exception error)
            {
                // Ended here, or it could throw again at every step; the other tweens go on.
                running[i].Kill();
                Log.Exception(error);
            }
        running.RemoveAll(static tween => tween._isKilled);
    }

    private static Tween To<T>(Func<T> get, Action<T> set, T end, float seconds, Func<T, T, float, T> lerp) =>
        new(
            seconds,
            () =>
            {
                // Read once, after the delay, so each lap runs from the same start.
                var start = get();
                return share => set(lerp(start, end, share));
            }
        );

    private void Step()
    {
        // Checked before the pause, so a paused tween also ends with its target, without its
        // completion call.
        _isKilled |=
            _target
                is Component { IsDestroyed: true }
                    or SceneObject { IsDestroyed: true }
                    or Transform { SceneObject.IsDestroyed: true };
        if (_isKilled || IsPaused || (_elapsed += _isUnscaled ? Time.RealDelta : Time.Delta) < 0)
            return;
        (_apply, _begin) = (_apply ?? _begin?.Invoke(), null);

        float laps = _seconds > 0 ? _elapsed / _seconds : _loops;
        // The margin lets float steps that add up to just under the last lap still end it.
        bool isOver = _loops >= 0 && laps >= _loops - 1e-4f;
        // With 1 second, 3 loops and 1.25 elapsed, lap is 1 and share 0.25, which Yoyo turns into
        // 0.75. At the end the share is exactly 1.
        int lap = isOver ? _loops - 1 : (int)laps;
        float share = isOver ? 1 : laps - lap;
        _apply?.Invoke(_ease.At(_loopType == LoopType.Yoyo && lap % 2 == 1 ? 1 - share : share));
        _onUpdate?.Invoke();
        if (!isOver || _isKilled)
            return;
        Kill();
        _onComplete?.Invoke();
    }
}

/// <summary>Calls made later. One that is given an owner is dropped when the owner is destroyed.</summary>
public static class Delay
{
    public static Tween Call(float seconds, Action action, bool unscaled = true) =>
        new Tween(seconds, null).Unscaled(unscaled).OnComplete(action);

    public static Tween Seconds(float seconds, Action action, object? owner = null) =>
        Call(seconds, action, unscaled: false).SetTarget(owner);

    public static Tween RealSeconds(float seconds, Action action, object? owner = null) =>
        Call(seconds, action).SetTarget(owner);

    /// <summary>
    /// One step falls short of 1.5 steps and the second passes it, so the call comes on the tween's
    /// second step, well away from rounding.
    /// </summary>
    public static Tween NextFrame(Action action, object? owner = null) =>
        RealSeconds(Time.FixedDelta * 1.5f, action, owner);
}
