namespace Ostrel.Engine.Timing;

/// <summary>
/// Tweens and pauses that run one after another, or side by side with the step before. Each tween takes its start
/// value when its turn comes; stopping the sequence stops every step that has not ended.
/// </summary>
public sealed class Sequence
{
    private readonly List<Tween> _steps = [];
    private float _length;
    private float _lastStart;
    private Tween? _end;

    /// <summary>Whether a step, or the call at its end, is still to run.</summary>
    public bool IsPlaying => _steps.Exists(step => step.IsPlaying) || _end is { IsPlaying: true };

    /// <summary>Runs the tween once everything before it has ended.</summary>
    public Sequence Append(Tween tween, float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return Add(tween, _lastStart);
    }

    /// <summary>Runs the tween alongside the step appended last.</summary>
    public Sequence Join(Tween tween, float seconds)
    {
        _length = MathF.Max(_length, _lastStart + seconds);
        return Add(tween, _lastStart);
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action)
    {
        _lastStart = _length;
        return Add(new Tween(0, null).OnComplete(action), _lastStart);
    }

    /// <summary>Called once the last step has ended; not called when the sequence is stopped.</summary>
    public Sequence OnComplete(Action action)
    {
        _end?.Kill();
        _end = new Tween(0, null).OnComplete(action).SetDelay(_length);
        return this;
    }

    public void Kill()
    {
        foreach (var step in _steps)
            step.Kill();
        _end?.Kill();
    }

    private Sequence Add(Tween tween, float start)
    {
        _steps.Add(tween.SetDelay(start));
        return this;
    }
}
