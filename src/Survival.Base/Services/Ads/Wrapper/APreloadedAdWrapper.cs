/*
 * Runs the cycle of one advert format: preload, show, then preload again. OnState drives it from
 * the manager's reports, and a showing lives in _callbackEvent from subscription until a close, a
 * failure or disposal ends it. Three fields guard loading: _isInitialized holds it back until the
 * manager is ready, _isWaitPreload allows one request at a time, and the pending tween limits
 * retries to one. Subclasses feed OnState with their states cast to int.
 */
using R3;

namespace Survival.Services;

/// <summary>Keeps one advert loaded, retrying after longer and longer waits, and turns a showing into a sequence.</summary>
public abstract class APreloadedAdWrapper : IDisposable
{
    private const int MostRetrySteps = 30;
    /// <summary>
    /// The wait grows by this step with each failure in a row: 10 seconds after the first, 20 after
    /// the second, and at most 30 * 10 = 300.
    /// </summary>
    private const float RetryStepSeconds = 10;

    private readonly IAdManagerBase _adManager;
    private readonly DelayedAction _adPreloadDelayed;
    private readonly string _className;
    /// <summary>
    /// The observer of the showing in progress, or null when there is none; a non-null value also
    /// bars a second showing.
    /// </summary>
    private R3.Observer<Unit>? _callbackEvent;
    private ECallbackEventType _callbackType;
    private IDisposable? _stateChangeDisposable;

    // The engine's real-time delay stands for the one-shot timer: it runs on the main thread's clock, as the game does.
    private Tween? _waitPreloadAfterFailDisposable;
    private bool _isInitialized;
    /// <summary>
    /// True from a preload request until Loaded or Fail arrives; requests made in between are
    /// dropped.
    /// </summary>
    private bool _isWaitPreload;
    private int _retryAttempt;

    protected APreloadedAdWrapper(IAdManagerBase manager) =>
        (_adManager, _adPreloadDelayed, _className) = (manager, new DelayedAction(Preload), GetType().Name);

    protected enum ECallbackEventType : byte
    {
        None,
        PreloadAndShow,
        Show,
    }

    protected virtual bool IsLoaded => _adManager.IsLoaded;

    private bool IsShowWaitingForLoad =>
        _callbackEvent is not null && _callbackType == ECallbackEventType.PreloadAndShow;

    /// <summary>
    /// Both subscriptions are made before the manager starts, because a manager may announce itself
    /// inside its own Initialize. A preload asked for earlier runs at that announcement.
    /// </summary>
    public virtual void Initialize()
    {
        if (_adManager is null)
            return;
        _stateChangeDisposable = SubscribeOnStateChange(OnState);
        _adManager.OnInitialized.Subscribe(_ =>
        {
            _isInitialized = true;
            _adPreloadDelayed.InvokeIfWait();
        });
        _adManager.Initialize();
        Log.Info("[AdVideoWrapper] Initialize");
    }

    /// <summary>
    /// A showing in progress gets no end signal: its observer is only let go.
    /// </summary>
    public virtual void Dispose()
    {
        _callbackEvent = null;
        _stateChangeDisposable?.Dispose();
    }

    protected abstract IDisposable SubscribeOnStateChange(Action<int> onState);

    /// <summary>
    /// Before readiness a request is only remembered, and several count as one. Afterwards a
    /// request also cancels a pending retry, which it makes needless.
    /// </summary>
    protected virtual void Preload()
    {
        if (!_isInitialized)
            _adPreloadDelayed.Wait();
        else if (!_isWaitPreload)
        {
            Log.Info(Line("Preload"));
            _waitPreloadAfterFailDisposable?.Kill();
            _waitPreloadAfterFailDisposable = null;
            _isWaitPreload = true;
            _adManager.Preload();
        }
    }

    /// <summary>
    /// When nothing is loaded or a showing is active, the sequence ends at once without a value. To
    /// a subscriber that looks the same as an advert closed without a reward.
    /// </summary>
    protected virtual R3.Observable<Unit> Show()
    {
        if (!IsLoaded || _callbackEvent is not null)
            return R3.Observable.Empty<Unit>();
        Log.Info(Line("Showed"));
        return CreateCallbackEvent(ECallbackEventType.Show);
    }

    /// <summary>A showing that starts when it is subscribed to.</summary>
    protected R3.Observable<Unit> CreateCallbackEvent(ECallbackEventType type)
    {
        if (_callbackEvent is not null)
            throw new InvalidOperationException(Line("Previous callback event not disposed"));
        return R3.Observable.Create<Unit>(observer =>
        {
            (_callbackEvent, _callbackType) = (observer, type);
            // The observer is stored first, so that a state reported during the call to Show
            // already finds it.
            InternalShow();
            return Disposable.Create(() => _callbackEvent = null);
        });
    }

    private void InternalShow()
    {
        _adManager.Show();
        Log.Info(Line("InternalShow"));
    }

    /// <summary>
    /// Reads the number as a video state whichever format sent it: 5 is Close in both enums, while
    /// 6 is Complete for a video and Rewarded for an interstitial, and passes on a value for
    /// either.
    /// </summary>
    private void OnState(int state)
    {
        Log.Info(Line($"State {state}"));
        switch ((EAdVideoState)state)
        {
            case EAdVideoState.None or EAdVideoState.Open:
                break;
            case EAdVideoState.Fail:
                _isWaitPreload = false;
                // A showing of type Show does not depend on this load, so it goes on.
                if (IsShowWaitingForLoad)
                    EndShow(Failure("Fail load"));
                PreloadAfterFail();
                Log.Info(Line("Fail load"));
                break;
            case EAdVideoState.Loaded:
                (_isWaitPreload, _retryAttempt) = (false, 0);
                var shows = IsShowWaitingForLoad;
                if (shows)
                {
                    // Changed before showing, so that a later Loaded or Fail no longer acts on
                    // this showing.
                    _callbackType = ECallbackEventType.Show;
                    InternalShow();
                }
                Log.Info(Line(shows ? "Loaded with show" : "Loaded without show"));
                break;
            case EAdVideoState.OpenFail:
                EndShow(Failure("Open fail"));
                Preload();
                break;
            case EAdVideoState.Close:
                EndShow(R3.Result.Success);
                Preload();
                break;
            case EAdVideoState.Complete:
                _callbackEvent?.OnNext(Unit.Default);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state));
        }
    }

    private void EndShow(R3.Result end)
    {
        // The fields are cleared after the end is reported, so a Show called from inside the
        // completion handler still gets the empty sequence.
        _callbackEvent?.OnCompleted(end);
        (_callbackEvent, _callbackType) = (null, ECallbackEventType.None);
    }

    /// <summary>
    /// The exception is not thrown; it reaches the subscriber as the failed result of the sequence.
    /// </summary>
    private R3.Result Failure(string text) => R3.Result.Failure(new InvalidOperationException(Line(text)));

    private void PreloadAfterFail()
    {
        // A further Fail during the wait neither restarts it nor raises the count.
        if (_waitPreloadAfterFailDisposable is not null)
            return;
        _retryAttempt = Math.Min(_retryAttempt + 1, MostRetrySteps);
        _waitPreloadAfterFailDisposable = Delay.RealSeconds(
            _retryAttempt * RetryStepSeconds,
            () =>
            {
                // Cleared first, since Preload would otherwise kill the tween that is running this
                // callback.
                _waitPreloadAfterFailDisposable = null;
                Preload();
            }
        );
    }

    private string Line(string text) => $"[{_className}] {text}";
}

/// <summary>An action that is asked for now and run once later.</summary>
public sealed class DelayedAction(Action action)
{
    private readonly Action _action = action;
    private bool _isWaitInvoke;

    public void Wait() => _isWaitInvoke = true;

    public void InvokeIfWait()
    {
        // The flag is read and lowered in one step before the action runs, so several waits give
        // one run, and a Wait made by the action itself is kept for the next call.
        if (Interlocked.Exchange(ref _isWaitInvoke, false))
            _action();
    }
}
