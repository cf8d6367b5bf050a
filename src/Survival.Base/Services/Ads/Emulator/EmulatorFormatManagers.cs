namespace Survival.Services;

/// <summary>Fakes the loading and showing of one format.</summary>
public abstract class EmulatorFormatManager<TState>(
    EmulatorFormatManager<TState>.Settings settings,
    params TState[] ending
) : AdFormatManager<TState>
    where TState : Enum
{
    private const float NoWait = 0.0001f;

    private readonly Settings _settings = settings;
    private bool _isLoaded;

    public override bool IsLoaded => _isLoaded;

    public override void Initialize() => Delay.NextFrame(ReportInitialized);

    public override void Preload() =>
        After(
            _settings.preloadTime,
            () =>
            {
                _isLoaded = _settings.isLoaded;
                Report(_isLoaded ? EAdVideoState.Loaded : EAdVideoState.Fail);
            }
        );

    public override void Show() =>
        After(
            _settings.openTime,
            () =>
            {
                _isLoaded = false;
                Report(_settings.isOpen ? EAdVideoState.Open : EAdVideoState.OpenFail);
                if (_settings.isOpen && _settings.isComplete)
                    Array.ForEach(ending, Report);
            }
        );

    private static void After(float seconds, Action action)
    {
        if (seconds <= NoWait)
            Delay.NextFrame(action);
        else
            Delay.RealSeconds(seconds, action);
    }

    /// <summary>Which stages of a faked advert succeed, and how many seconds they take; all false or 0 unless set.</summary>
    public sealed class Settings
    {
        public bool isLoaded;
        public float preloadTime;
        public float openTime;
        public bool isOpen;
        public bool isComplete;
    }

    private void Report(EAdVideoState state) => Report((TState)Enum.ToObject(typeof(TState), (int)state));
}

public sealed class EmulatorAdVideoManager(EmulatorAdVideoManager.Settings settings)
    : EmulatorFormatManager<EAdVideoState>(settings, EAdVideoState.Complete, EAdVideoState.Close),
        IAdVideoManager;

public sealed class EmulatorAdInterstitialManager(EmulatorAdInterstitialManager.Settings settings)
    : EmulatorFormatManager<EAdInterstitialState>(settings, EAdInterstitialState.Close),
        IAdInterstitialManager;
