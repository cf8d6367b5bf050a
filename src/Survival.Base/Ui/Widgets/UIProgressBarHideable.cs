/*
 * Two progress bars driven through Set: one takes each value at once and fades in or out of sight
 * with it, the other stores a target that OnUpdate approaches frame by frame.
 */
namespace Survival.Ui;

/// <summary>A bar that fades away when it is empty.</summary>
public sealed class UIProgressBarHideable : ProgressBar
{
    private const float Nothing = 0.001f;

    public UIProgressBarHideable()
        : base(Theme.Gold, Thin) => Alpha = 0;

    public void Set(float value)
    {
        if (MathF.Abs(value - Value) < Nothing)
            return;
        if (MathF.Abs(value) < Nothing)
        {
            Tween.Kill(this);
            this.FadeTo(0, 0.2f);
        }
        else if (Value < Nothing)
            this.FadeTo(1, 0.35f);
        // Stored last, since the tests above need the old value: 0 to 0.3 fades in, 0.3 to 0.5
        // starts no fade.
        Value = value;
    }
}

/// <summary>A bar whose fill moves to each new value at a constant speed, in real time.</summary>
public sealed class ContinuousFillImage(Color ordinary, float height = ProgressBar.Regular, float timeForFullFill = 2)
    : ProgressBar(ordinary, height)
{
    private readonly Color _ordinary = ordinary;
    private float? _target;
    private Action? _onEnd;

    public void Set(float value) => _target = Math.Clamp(value, 0, 1) is var target && target != Value ? target : null;

    public void SetCallback(Action onEnd) => _onEnd = onEnd;

    public void SetRedColor(bool isText) => Color = isText ? Theme.Health : _ordinary;

    protected override void OnUpdate()
    {
        if (_target is not { } target)
            return;
        // With the default of 2 seconds for a full fill, going from 0.25 to 0.75 takes 1 second.
        Value = Maths.MoveTowards(Value, target, Time.RealDelta / timeForFullFill);
        if (Value != target)
            return;
        // Both fields are cleared before the call, so the callback can set a new target and
        // callback without losing them.
        var onEnd = _onEnd;
        (_target, _onEnd) = (null, null);
        onEnd?.Invoke();
    }
}
