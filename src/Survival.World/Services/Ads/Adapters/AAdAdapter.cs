using R3;

namespace Survival.Services;

/// <summary>Turns the showing of one advert into one <see cref="Result"/>.</summary>
public abstract class AAdAdapter : IAdvertiseProvider
{
    private IDisposable? _lastShow;

    public abstract bool IsReady { get; }

    private string ClassName => GetType().Name;

    public abstract void Preload();

    public void Show(Action<Result> onShowResult)
    {
        Log.Info($"[{ClassName}] Show advertise");
        _lastShow?.Dispose();
        // With nothing loaded the wrapper's sequence just ends, which would pass for an advert watched.
        if (IsReady)
            _lastShow = Play().Subscribe(new AdStateObserver(onShowResult, ClassName));
        else
            onShowResult(Result.Fail);
    }

    protected abstract R3.Observable<Unit> Play();
}

public sealed class AdVideoAdapter(IAdVideoWrapper wrapper) : AAdAdapter
{
    public override bool IsReady => wrapper.IsVideoLoaded;

    public override void Preload() => wrapper.PreloadVideo();

    protected override R3.Observable<Unit> Play() => wrapper.ShowVideo();
}

public sealed class AdInterstitialAdapter(IAdInterstitialWrapper wrapper) : AAdAdapter
{
    public override bool IsReady => wrapper.IsInterstitialLoaded;

    public override void Preload() => wrapper.PreloadInterstitial();

    protected override R3.Observable<Unit> Play() => wrapper.ShowInterstitial();
}

public sealed class AdBannerAdapter(IAdBannerWrapper wrapper) : IBannerProvider
{
    public void Show() => wrapper.ShowBanner();

    public void Hide() => wrapper.HideBanner();
}

/// <summary>An advert counts as watched when it closes, whether or not its reward was reported.</summary>
public sealed class AdStateObserver(Action<Result> onResult, string className) : R3.Observer<Unit>
{
    protected override void OnNextCore(Unit value) { }

    protected override void OnErrorResumeCore(Exception error) => Log.Exception(error);

    protected override void OnCompletedCore(R3.Result end)
    {
        if (end.IsSuccess)
            Log.Info($"[{className}] [{nameof(AdStateObserver)}] successful opened ad");
        else
            Log.Error($"[{className}] [{nameof(AdStateObserver)}] failed to open ad [{end.Exception.Message}]");
        onResult(end.IsSuccess ? Result.Success : Result.Fail);
    }
}
