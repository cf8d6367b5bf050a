/*
 * Drives the burner in steps of one second of real time. Each step notes in FlyManager whether the
 * fuel is gone, burns some if the raft flies, and calls the listener that fits. Pausing stops the
 * steps and keeps what was left of the current second.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Runs the burner once a second, and ends the flight when its fuel is gone.</summary>
public sealed class BurnerWork : IDisposable, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float Period = 1;

    private readonly BurnerManager _burner;

    private Action? _onBeginBurning,
        _onStopBurning;
    private float _nextTick,
        _timeLeft;
    private bool _isPaused;

    public BurnerWork(BurnerManager burner, Pause pause, PauseSettings pauseSettings)
    {
        _burner = burner;
        _subscriptions.AddRange([pause.Subscribe(OnPause), pauseSettings.Subscribe(OnPause)]);
    }

    /// <summary>
    /// Holds one pair of callbacks, so a second call replaces the first. They are called at each
    /// step, not only when burning starts or stops.
    /// </summary>
    public void Listen(Action onBeginBurning, Action onStopBurning) =>
        (_onBeginBurning, _onStopBurning) = (onBeginBurning, onStopBurning);

    public void Unlisten() => _onBeginBurning = _onStopBurning = null;

    public void Tick()
    {
        if (_isPaused || Time.RealTime < _nextTick)
            return;
        _nextTick = Time.RealTime + Period;
        // Taken before this step's burn, so it tells of the fuel the step began with.
        FlyManager.IsFuelEnd = _burner.GetCurrentFuel() == 0;
        if (!FlyManager.IsFly)
        {
            _onStopBurning?.Invoke();
            return;
        }
        _burner.BurnFuelWhenFly();
        _onBeginBurning?.Invoke();
        // Until the tutorial is done, an empty burner doesn't end the flight.
        if (FlyManager.IsFuelEnd && StoryProgress.TutorialDone)
            FlyManager.IsFly = false;
    }

    // Either signal's resume resumes, whatever the other one says.
    private void OnPause(bool isPause)
    {
        // Paused at 10 with the next step due at 10.4, it keeps 0.4; resumed at 25, the step comes
        // at 25.4.
        if (isPause)
            _timeLeft = _nextTick - Time.RealTime;
        else
            _nextTick = Time.RealTime + _timeLeft;
        _isPaused = isPause;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
