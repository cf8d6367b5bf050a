namespace Survival.Ui;

/// <summary>The experience strip: segments that fill smoothly, and run to the end and start again on a new level.</summary>
public sealed class ExperienceStripSetter : Row
{
    private const int Segments = 5;
    private const float Speed = 0.8f;

    private readonly ProgressBar[] _strips =
    [
        .. Enumerable.Range(0, Segments).Select(_ => new ProgressBar(Theme.Gold, ProgressBar.Thin).Grow()),
    ];
    private float _goalExp;
    private float _deferredGoal;

    public ExperienceStripSetter()
        : base(3) => Add(_strips);

    /// <summary>The share of the level that the strip shows now.</summary>
    public float Current { get; private set; }

    /// <summary>A value below the strip's fill is a new level: the strip runs to its end first, then to the value.</summary>
    public void Set(float normalizedValue)
    {
        _goalExp = normalizedValue;
        if (normalizedValue < Current)
            (_goalExp, _deferredGoal) = (1, normalizedValue);
    }

    protected override void OnUpdate()
    {
        if (Maths.Approximately(Current, _goalExp))
            return;
        var step = MathF.Max(MathF.Abs(_goalExp - Current) * Segments, 0.5f) * Speed * Time.Delta;
        if (Current < _goalExp)
        {
            Current += step;
            if (Current > _goalExp && _goalExp == 1)
                (Current, _goalExp) = (0f, _deferredGoal);
            else if (Current > _goalExp)
                Current = _goalExp;
        }
        else
            Current = MathF.Max(Current - step, _goalExp);
        foreach (var (index, strip) in _strips.Index())
            strip.Value = Current == 1 ? 1 : Math.Clamp(Current * Segments - index, 0, 1);
    }
}

/// <summary>Floats the gains of experience up from the strip, one after another.</summary>
public sealed class UIExpiriencePanel : Widget
{
    private const float Interval = 0.35f;
    private const float FloatSeconds = 1.3f;

    private readonly Label[] _objects =
    [
        .. Enumerable
            .Range(0, 4)
            .Select(_ => Labels.Hud().Tinted(Theme.Gold).Named("ExperienceGain").Floating(Anchor.Left).Hidden()),
    ];
    private readonly Queue<string> _list = new();
    private bool _isListening = true;
    private float _nextTime;

    public UIExpiriencePanel() => Add(_objects);

    public void Show(string text)
    {
        if (SceneObject.IsActive)
            _list.Enqueue(text);
    }

    public void Listen() => _isListening = true;

    /// <summary>Texts that are still queued wait for the next <see cref="Listen"/>.</summary>
    public void Unlisten()
    {
        _isListening = false;
        Array.ForEach(_objects, label => label.Visible = false);
    }

    protected override void OnUpdate()
    {
        if (!_isListening || _list.Count == 0 || Time.Now < _nextTime)
            return;
        _nextTime = Time.Now + Interval;
        if (Array.Find(_objects, label => !label.Visible) is not { } free)
            return;
        Tween.Kill(free);
        (free.Text, free.Visible) = (_list.Dequeue(), true);
        Tween
            .To(
                () => 0f,
                t => (free.Position, free.Alpha) = (new Vector2(0, t * Sizes.Cell), MathF.Min(1, 4 * (1 - t))),
                1,
                FloatSeconds
            )
            .SetEase(Ease.Linear)
            .SetTarget(free)
            .OnComplete(() => free.Visible = false);
    }
}
