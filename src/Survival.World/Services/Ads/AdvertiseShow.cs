/*
 * Runs one video request at a time, from ShowVideo to OnComplete. A loaded video plays at once;
 * otherwise the splash stays up while Tick polls for one, and after six seconds the request fails.
 * Both ways end in OnComplete, which clears the state, reports to analytics, opens a window on
 * failure and then calls the requester. The pending callback, place and extra data sit in fields,
 * so a new request during a wait replaces the old one and restarts its time.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Services;

/// <summary>Plays a rewarded video for any feature, and tells the player when there is none.</summary>
public sealed class AdvertiseShow(
    AdvertiseSplash splash,
    AdvertiseManager manager,
    AnalyticsManager analytics,
    VavizavidIvur sender,
    AdvertiseShow.Transitions transitions,
    IDataService data,
    BaseTimeProvider clock
) : IInitializable, ITickable, IDisposable
{
    private const string VIDEO_UNAVAILABLE_COUNTER = "video.unavailable.counter";
    /// <summary>
    /// Six seconds in clock ticks of 100 ns, so 60,000,000.
    /// </summary>
    private const long LongestWait = 6 * TimeSpan.TicksPerSecond;
    private const int ConsolationsADay = 3;

    private Action<Result>? _onComplete;
    private string _place = "";
    private string? _addAnalyticsData;
    private bool _isWaiting;
    private long _waitStart;
    private IDisposable? _initialized;

    public static bool NoInternet => !App.IsNetworkReachable;

    public bool IsAdvertiseShowNow { get; set; }
    public bool IsVideoReady => Controller.Video.IsReady;
    public bool IsInterstitialReady => Controller.Interstitial.IsReady;

    private IAdvertiseController Controller => manager.Controller;

    public void Initialize()
    {
        // OnInitialized does not repeat itself for late subscribers, so a controller that is
        // already started is asked to preload directly.
        if (Controller.IsInitialized)
            Controller.Video.Preload();
        else
            _initialized = R3.ObservableSubscribeExtensions.Subscribe(
                Controller.OnInitialized,
                _ => Controller.Video.Preload()
            );
    }

    public void Tick()
    {
        if (!_isWaiting)
            return;
        if (IsVideoReady)
        {
            // Cleared before the show, or the next tick could start a video a second time.
            _isWaiting = false;
            ShowReadyVideo();
        }
        else if (clock.GetTicks() - _waitStart >= LongestWait)
        {
            _isWaiting = false;
            OnComplete(Result.Fail);
        }
    }

    public void Dispose()
    {
        _initialized?.Dispose();
        // The overlay outlives the scene, and nobody would be left to end the wait.
        if (_isWaiting)
            splash.Hide();
    }

    /// <summary>With no network the player is told so, and <paramref name="onComplete"/> is never called.</summary>
    public void ShowVideo(string place, Action<Result>? onComplete, string? addAnalyticsData = null)
    {
        // Tested before anything is stored, so a refused request leaves an earlier wait and its
        // callback untouched.
        if (NoInternet)
        {
            transitions.Alert.Fire("NoInternet");
            return;
        }
        splash.Show();
        (_onComplete, _place, _addAnalyticsData) = (onComplete, place, addAnalyticsData);
        if (IsVideoReady)
        {
            _isWaiting = false;
            ShowReadyVideo();
        }
        else
            (_waitStart, _isWaiting) = (clock.GetTicks(), true);
    }

    /// <summary>The game shows no adverts between screens.</summary>
    public void ShowInterstitial(string place, Action<Result>? onComplete) => onComplete?.Invoke(Result.Success);

    /// <summary>The game shows no banners.</summary>
    public void ShowBanner() => HideBanner();

    public void HideBanner() => Controller.Banner.Hide();

    private void ShowReadyVideo()
    {
        // Set first because Show can report failure before it returns; set afterwards, the flag
        // would stay up with no advert on screen.
        IsAdvertiseShowNow = true;
        Controller.Video.Show(OnComplete);
    }

    private void OnComplete(Result result)
    {
        // The splash and the flag are dealt with before the callback, so a callback that asks for
        // another video does not have its new splash hidden.
        CompleteVideo(result);
        _onComplete?.Invoke(result);
    }

    private void CompleteVideo(Result result)
    {
        IsAdvertiseShowNow = false;
        splash.Hide();
        if (result == Result.Success)
        {
            // With place "shop" and extra data "coins" the value of ad_place is a nested shop:
            // coins; without extra data it is plain "shop".
            analytics.Event(
                "ad.impression.vast",
                ParameterTree.Of(
                    "ad_place",
                    string.IsNullOrEmpty(_addAnalyticsData) ? _place : ParameterTree.Of(_place, _addAnalyticsData)
                )
            );
            sender.ShowVideo();
            return;
        }
        analytics.Event("ad.impression.vast.unavailable", ParameterTree.Of("ad_place", _place));
        if (CanShowWindowVideoUnavailable())
            transitions.VideoUnavailable.Fire();
        else
            transitions.Alert.Fire("NoVideo");
    }

    private bool CanShowWindowVideoUnavailable()
    {
        // The consolation window is bound only in the game: elsewhere its open signal is heard by nobody, so a
        // failure would spend a day's consolation and show the player nothing. Outside the game the alert says so.
        if (!SceneManager.IsLoaded(SceneNames.GAME))
            return false;
        var record = data.GetObject(VIDEO_UNAVAILABLE_COUNTER, new VideoUnavailableCounter());
        long now = clock.GetTicks();
        // The day runs from the first failure counted, as later ones leave TimeStamp alone.
        // Failures 1 to 3 within it return true and the fourth false; one that comes more than 24
        // hours after the stamp begins again at 1.
        if (now - record.TimeStamp > TimeSpan.TicksPerDay)
            (record.Counter, record.TimeStamp) = (1, now);
        else
            record.Counter++;
        data.SetObject(VIDEO_UNAVAILABLE_COUNTER, record);
        data.Save();
        return record.Counter <= ConsolationsADay;
    }

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<AlertAttentionPopupManager, string> Alert { get; } =
            windows.Window<AlertAttentionPopupManager, string>();
        public OpenSignal<VideoUnavailablePopup> VideoUnavailable { get; } = windows.Window<VideoUnavailablePopup>();
    }

    public sealed class VideoUnavailableCounter
    {
        public int Counter;
        public long TimeStamp;
    }
}
