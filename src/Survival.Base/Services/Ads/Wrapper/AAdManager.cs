using R3;

namespace Survival.Services;

/// <summary>A network with its three formats. Unless overridden it is ready at once.</summary>
public abstract class AAdManager(IAdVideoManager video, IAdInterstitialManager interstitial, IAdBannerManager banner)
    : IAdManager
{
    public IAdVideoManager Video => video;
    public IAdInterstitialManager Interstitial => interstitial;
    public IAdBannerManager Banner => banner;
    public R3.Observable<Unit> OnInitialized => InitializedCommand;
    public R3.Observable<string> OnError => ErrorCommand;

    protected Subject<Unit> InitializedCommand { get; } = new();
    protected Subject<string> ErrorCommand { get; } = new();

    public virtual void Initialize() => InitializedCommand.OnNext(Unit.Default);
}

/// <summary>The two streams that every format manager reports on.</summary>
public abstract class AdFormatManager<TState> : IAdManagerBase
{
    private readonly Subject<Unit> _initialized = new();
    private readonly Subject<TState> _stateChanged = new();

    public abstract bool IsLoaded { get; }
    public R3.Observable<Unit> OnInitialized => _initialized;
    public R3.Observable<TState> OnStateChanged => _stateChanged;

    public abstract void Initialize();
    public abstract void Preload();
    public abstract void Show();

    protected void ReportInitialized() => _initialized.OnNext(Unit.Default);

    protected void Report(TState state) => _stateChanged.OnNext(state);
}
