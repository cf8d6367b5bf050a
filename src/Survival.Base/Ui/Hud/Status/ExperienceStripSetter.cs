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
    private float? _deferredGoal;

    public ExperienceStripSetter()
        : base(3) => Add(_strips);

    /// <summary>The share of the level that the strip shows now.</summary>
    public float Current { get; private set; }

    public void Set(float normalizedValue)
    {
        if (normalizedValue < Current || _deferredGoal is not null)
            (_goalExp, _deferredGoal) = (1, normalizedValue);
        else
            _goalExp = normalizedValue;
    }

    protected override void OnUpdate()
    {
        if (Current == 1 && _deferredGoal is { } next)
            (Current, _goalExp, _deferredGoal) = (0, next, null);
        else if (Current == _goalExp)
            return;
        var factor = MathF.Max(MathF.Abs(_goalExp - Current) * Segments, 0.5f);
        Current = Maths.MoveTowards(Current, _goalExp, factor * Speed * Time.Delta);
        foreach (var (index, strip) in _strips.Index())
            strip.Value = Current * Segments - index;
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
