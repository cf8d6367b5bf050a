using R3;

namespace Survival.Services;

/// <summary>Fakes the loading and showing of rewarded videos.</summary>
/// <remarks>Its waits are the engine's next-frame and real-time delays, which stand for the timers of the stream library.</remarks>
public sealed class EmulatorAdVideoManager(EmulatorAdVideoManager.Settings settings) : IAdVideoManager
{
    private readonly Settings _settings = settings;
    private readonly Subject<Unit> _initializedCommand = new();
    private readonly Subject<EAdVideoState> _stateChangedCommand = new();

    public bool IsLoaded { get; private set; }
    public R3.Observable<Unit> OnInitialized => _initializedCommand;
    public R3.Observable<EAdVideoState> OnStateChanged => _stateChangedCommand;

    public void Initialize() => Delay.NextFrame(() => _initializedCommand.OnNext(Unit.Default));

    public void Preload() =>
        EmulatorWait.After(
            _settings.preloadTime,
            () =>
            {
                IsLoaded = _settings.isLoaded;
                _stateChangedCommand.OnNext(IsLoaded ? EAdVideoState.Loaded : EAdVideoState.Fail);
            }
        );

    public void Show() =>
        EmulatorWait.After(
            _settings.openTime,
            () =>
            {
                IsLoaded = false;
                _stateChangedCommand.OnNext(_settings.isOpen ? EAdVideoState.Open : EAdVideoState.OpenFail);
                if (!_settings.isOpen || !_settings.isComplete)
                    return;
                _stateChangedCommand.OnNext(EAdVideoState.Complete);
                _stateChangedCommand.OnNext(EAdVideoState.Close);
            }
        );

    /// <summary>Which stages of a faked video succeed, and how many seconds they take; all false or 0 unless set.</summary>
    public sealed class Settings
    {
        public bool isLoaded;
        public float preloadTime;
        public float openTime;
        public bool isOpen;
        public bool isComplete;
    }
}

/// <summary>Fakes the loading and showing of interstitials.</summary>
/// <remarks>Its waits are the engine's next-frame and real-time delays, which stand for the timers of the stream library.</remarks>
public sealed class EmulatorAdInterstitialManager(EmulatorAdInterstitialManager.Settings settings)
    : IAdInterstitialManager
{
    private readonly Settings _settings = settings;
    private readonly Subject<Unit> _initializedCommand = new();
    private readonly Subject<EAdInterstitialState> _stateChangedCommand = new();

    public bool IsLoaded { get; private set; }
    public R3.Observable<Unit> OnInitialized => _initializedCommand;
    public R3.Observable<EAdInterstitialState> OnStateChanged => _stateChangedCommand;

    public void Initialize() => Delay.NextFrame(() => _initializedCommand.OnNext(Unit.Default));

    public void Preload() =>
        EmulatorWait.After(
            _settings.preloadTime,
            () =>
            {
                IsLoaded = _settings.isLoaded;
                _stateChangedCommand.OnNext(IsLoaded ? EAdInterstitialState.Loaded : EAdInterstitialState.Fail);
            }
        );

    public void Show() =>
        EmulatorWait.After(
            _settings.openTime,
            () =>
            {
                IsLoaded = false;
                _stateChangedCommand.OnNext(
                    _settings.isOpen ? EAdInterstitialState.Open : EAdInterstitialState.OpenFail
                );
                if (_settings.isOpen && _settings.isComplete)
                    _stateChangedCommand.OnNext(EAdInterstitialState.Close);
            }
        );

    /// <summary>Which stages of a faked interstitial succeed, and how many seconds they take; all false or 0 unless set.</summary>
    public sealed class Settings
    {
        public bool isLoaded;
        public float preloadTime;
        public float openTime;
        public bool isOpen;
        public bool isComplete;
    }
}

/// <summary>How long a faked stage takes: one that takes no time still ends on the next frame.</summary>
internal static class EmulatorWait
{
    private const float NoWait = 0.0001f;

    public static void After(float seconds, Action action)
    {
        if (seconds <= NoWait)
            Delay.NextFrame(action);
        else
            Delay.RealSeconds(seconds, action);
    }
}
