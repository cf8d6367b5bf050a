/*
 * Run announces the opening state, locks input, shows the window and starts a routine; when that
 * routine ends, Stop hides the window and passes on the caller's action. The window's own
 * visibility marks a run in progress, so a new run needs the last one to be hidden first.
 */
namespace Survival.Startup;

/// <summary>Covers the short time that it takes to open something: input is locked while a bar fills under a lock.</summary>
public sealed class Opening : SlidingWindowPrefab
{
    private const float WaitTime = 1.5f;
    private const float LockTurnSeconds = 0.4f;
    private const float LockTurnDegrees = -25;

    private readonly ProgressBar _line = new(Theme.Gold);
    private readonly Image _lock = new(Icons.Lock, Sizes.IconLarge);
    private Action? _action;

    public Opening() =>
        this.Hidden()
            .With(
                Parts
                    .HudPlate(new Row { _lock }.Centered(), Labels.Strong("Opening.Text").Centered(), _line)
                    .Wide(Sizes.HudPanel)
                    .At(Anchor.Center)
            );

    public void Run(Action? endAction)
    {
        // A call while the window is up is dropped together with its action, so the action already
        // waiting is not replaced.
        if (Visible)
            return;
        _action = endAction;
        Resolve<ScreenStateChange>().Fire(ScreenState.Opening);
        Resolve<LockInput>().Fire(WaitTime);
        Show(null);
        StartRoutine(Animation());
    }

    public void Stop() => Hide(_action);

    public override void Unlisten() { }

    private IEnumerator Animation()
    {
        _lock.Angle = 0;
        // The fill takes 1.5 - 0.4 = 1.1 seconds and the turn the remaining 0.4, which together
        // match the input lock.
        yield return Tween.To(() => 0f, share => _line.Value = share, 1, WaitTime - LockTurnSeconds).SetTarget(this);
        yield return Tween
            .To(() => 0f, angle => _lock.Angle = angle, LockTurnDegrees, LockTurnSeconds)
            .SetEase(Ease.OutBack)
            .SetTarget(this);
        Stop();
    }
}
