/*
 * Holds the three format managers and the subjects behind OnInitialized and OnError for a network
 * manager to build on. A subclass that becomes ready later overrides Initialize and calls the base
 * version at that moment.
 */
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
