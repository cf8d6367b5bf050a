using R3;

namespace Survival.Services;

/// <summary>Turns the showing of one advert into one <see cref="Result"/>.</summary>
public abstract class AAdAdapter : IAdvertiseProvider
{
    /// <summary>The subscription of the last show.</summary>
    protected IDisposable? Disposable;

    public abstract bool IsReady { get; }

    protected string ClassName => GetType().Name;

    public abstract void Preload();

    /// <summary>Forgets the show before, which the wrapper then forgets too.</summary>
    public virtual void Show(Action<Result> onShowResult)
    {
        Log.Info($"[{ClassName}] Show advertise");
        Disposable?.Dispose();
    }
}

public sealed class AdVideoAdapter(IAdVideoWrapper videoWrapper) : AAdAdapter
{
    private readonly IAdVideoWrapper _videoWrapper = videoWrapper;

    public override bool IsReady => _videoWrapper.IsVideoLoaded;

    public override void Preload() => _videoWrapper.PreloadVideo();

    public override void Show(Action<Result> onShowResult)
    {
        base.Show(onShowResult);
        // With nothing loaded the wrapper's sequence just ends, which would pass for an advert watched.
        if (IsReady)
            Disposable = _videoWrapper.ShowVideo().Subscribe(new AdStateObserver(onShowResult, ClassName));
        else
            onShowResult(Result.Fail);
    }
}

public sealed class AdInterstitialAdapter(IAdInterstitialWrapper interstitialWrapper) : AAdAdapter
{
    private readonly IAdInterstitialWrapper _interstitialWrapper = interstitialWrapper;

    public override bool IsReady => _interstitialWrapper.IsInterstitialLoaded;

    public override void Preload() => _interstitialWrapper.PreloadInterstitial();

    public override void Show(Action<Result> onShowResult)
    {
        base.Show(onShowResult);
        // With nothing loaded the wrapper's sequence just ends, which would pass for an advert watched.
        if (IsReady)
            Disposable = _interstitialWrapper
                .ShowInterstitial()
                .Subscribe(new AdStateObserver(onShowResult, ClassName));
        else
            onShowResult(Result.Fail);
    }
}

public sealed class AdBannerAdapter(IAdBannerWrapper bannerWrapper) : IBannerProvider
{
    private readonly IAdBannerWrapper _bannerWrapper = bannerWrapper;

    public void Show() => _bannerWrapper.ShowBanner();

    public void Hide() => _bannerWrapper.HideBanner();
}

/// <summary>An advert counts as watched when it closes, whether or not its reward was reported.</summary>
public sealed class AdStateObserver(Action<Result> onResult, string className) : R3.Observer<Unit>
{
    private readonly Action<Result> _onResult = onResult;
    private readonly string _className = className;

    protected override void OnNextCore(Unit value) { }

    // A sequence of ours goes on after an error that it reports on the way; the show's own failure ends it below.
    protected override void OnErrorResumeCore(Exception error) => Log.Exception(error);

    protected override void OnCompletedCore(R3.Result end)
    {
        if (end.IsFailure)
        {
            Log.Error(
                string.Format("[{0}] [{1}] failed to open ad [{2}]", _className, "AdStateObserver", end.Exception)
            );
            _onResult(Result.Fail);
            return;
        }
        Log.Info($"[{_className}] [AdStateObserver] successful opened ad");
        _onResult(Result.Success);
    }
}
