using System.Collections;

namespace Survival.Ui;

/// <summary>The experience strip: segments that fill smoothly, and run to the end and start again on a new level.</summary>
public sealed class ExperienceStripSetter : Row
{
    private const int Segments = 5;

    private readonly ProgressBar[] _strips =
    [
        .. Enumerable.Range(0, Segments).Select(_ => new ProgressBar(Theme.Gold, ProgressBar.Thin).Grow()),
    ];

    // An editor value: how fast the strip fills.
    private readonly float _speed = 0.8f;
    private float _goalExp;
    private float _currentExp;
    private float _deferredGoal;
    private readonly int _stripsAmount;
    private readonly float _stripWeight;

    public ExperienceStripSetter()
        : base(3)
    {
        Add(_strips);
        _stripsAmount = _strips.Length;
        _stripWeight = _stripsAmount == 0 ? 0 : 1f / _stripsAmount;
    }

    /// <summary>A value below the strip's fill is a new level: the strip runs to its end first, then to the value.</summary>
    public void Set(float normalizedValue)
    {
        _goalExp = normalizedValue;
        if (normalizedValue < _currentExp)
            (_goalExp, _deferredGoal) = (1, normalizedValue);
    }

    protected override void OnUpdate()
    {
        if (Maths.Approximately(_currentExp, _goalExp))
            return;
        var step = MathF.Max(MathF.Abs(_goalExp - _currentExp) * _stripsAmount, 0.5f) * _speed * Time.Delta;
        if (_currentExp < _goalExp)
        {
            _currentExp += step;
            if (_currentExp > _goalExp && _goalExp != 1)
                _currentExp = _goalExp;
            else if (_currentExp > _goalExp)
                (_currentExp, _goalExp) = (0f, _deferredGoal);
        }
        else
            _currentExp = MathF.Max(_currentExp - step, _goalExp);
        Fill();
    }

    // The segment that the value falls in takes the remainder; those below it fill up to the first one already full,
    // those above it empty up to the first one already empty.
    private void Fill()
    {
        if (_currentExp == 1)
        {
            foreach (var strip in _strips)
                strip.Value = 1;
            return;
        }
        var current = (int)(_currentExp / _stripWeight);
        if (current < _stripsAmount)
            _strips[current].Value = _currentExp % _stripWeight * _stripsAmount;
        for (var i = Math.Min(current, _stripsAmount) - 1; i >= 0 && !Maths.Approximately(_strips[i].Value, 1); i--)
            _strips[i].Value = 1;
        for (var i = current + 1; i < _stripsAmount && _strips[i].Value != 0; i++)
            _strips[i].Value = 0;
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
    private Routine? _routine;

    public UIExpiriencePanel() => Add(_objects);

    public void Show(string text)
    {
        if (!SceneObject.IsActive)
            return;
        _list.Enqueue(text);
        _routine ??= StartRoutine(ShowTexts());
    }

    public void Listen()
    {
        if (_list.Count > 0 && SceneObject.IsActive)
            _routine = StartRoutine(ShowTexts());
    }

    /// <summary>The routine is stopped but kept, so texts still queued wait for the next <see cref="Listen"/>.</summary>
    public void Unlisten()
    {
        StopRoutine(_routine);
        Array.ForEach(_objects, label => label.Visible = false);
    }

    // Three gains at once ("+35", "+7", "+35") floated a third of a line apart, one over another: the next waits
    // until the one before has risen clear of it.
    private IEnumerator ShowTexts()
    {
        Label? last = null;
        while (_list.Count > 0)
        {
            if (last is { Visible: true } && MathF.Abs(last.Position.Y) < last.Size.Y + Gap.Tiny)
            {
                yield return null;
                continue;
            }
            if (Array.Find(_objects, label => !label.Visible) is { } free)
                Float(last = free, _list.Dequeue());
            yield return Wait.Seconds(Interval);
        }
        _routine = null;
    }

    // The label rises and fades, then switches itself off.
    private static void Float(Label label, string text)
    {
        Tween.Kill(label);
        (label.Text, label.Visible) = (text, true);
        Tween
            .To(
                () => 0f,
                t => (label.Position, label.Alpha) = (new Vector2(0, t * Sizes.Cell), MathF.Min(1, 4 * (1 - t))),
                1,
                FloatSeconds
            )
            .SetEase(Ease.Linear)
            .SetTarget(label)
            .OnComplete(() => label.Visible = false);
    }
}
