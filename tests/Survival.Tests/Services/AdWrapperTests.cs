/*
 * Runs the video advert wrappers against an emulated manager, and the mediation factory against a
 * hand-written network. The shared _video settings decide whether an advert loads, opens and
 * completes, and StartVideo builds the wrapper from them and preloads at once, so a test sets them
 * first. Nothing moves by itself: loads, waits and state changes go forward only when a test steps
 * _run.
 */
using Ostrel.Engine;
using Ostrel.Engine.Platform;
using Ostrel.Engine.Timing;
using Survival.Services;

namespace Survival.Tests.Services;

public sealed class AdWrapperTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly EmulatorAdVideoManager.Settings _video = new()
    {
        isLoaded = true,
        isOpen = true,
        isComplete = true,
    };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Failed_loads_are_tried_again_after_longer_and_longer_waits()
    {
        _video.isLoaded = false;
        List<int> attempts = [];
        // Notes the whole second at which a preload is logged. The handler must be in place before
        // StartVideo, or the attempt at second 0 would be missed.
        Log.Written += entry =>
            attempts.AddRange(entry.Message == "[AdVideoWrapper] Preload" ? [(int)Time.RealTime] : []);

        StartVideo();
        _run.Step(101 * Time.StepsPerSecond);

        // The waits grow by ten seconds: 10, 20, 30 and 40 put the attempts at 10, 30, 60 and 100.
        // Stepping 101 seconds takes in the last of them. There is a single 0 although StartVideo
        // asks for a preload twice.
        Assert.Equal([0, 10, 30, 60, 100], attempts);
    }

    [Theory]
    [InlineData(true, true, Result.Success)]
    [InlineData(true, false, Result.Fail)]
    [InlineData(false, true, Result.Fail)]
    public void Only_a_video_that_played_is_a_success_and_the_next_one_is_loaded(
        bool loads,
        bool opens,
        Result expected
    )
    {
        (_video.isLoaded, _video.isOpen) = (loads, opens);
        var video = StartVideo();
        List<Result> results = [];

        video.Show(results.Add);
        _run.Step(10);

        Assert.Equal([expected], results);
        // Readiness after the showing depends only on loading: a video that loaded but failed to
        // open gives Fail, and yet the next one is ready.
        Assert.Equal(loads, video.IsReady);
    }

    [Theory]
    [InlineData(true, "reward", "closed")]
    [InlineData(false, "[LoadingWrapper] Fail load")]
    public void A_showing_that_waits_for_its_load_plays_after_it_or_fails_with_it(bool loads, params string[] expected)
    {
        // The advert takes a second to open, so the load that the showing waits for ends first.
        (_video.isLoaded, _video.openTime) = (loads, 1);
        using var wrapper = new LoadingWrapper(new EmulatorManagersFactory(_video, new()).CreateVideoManager());
        List<string> seen = [];
        wrapper.Initialize();
        _run.Step(2);

        // The showing is subscribed to before Load is called, so it has to wait for that load. A
        // good end carries no exception and is noted as "closed", after the reward; a failed one
        // leaves just its message.
        R3.ObservableSubscribeExtensions.Subscribe(
            wrapper.PreloadAndShow(),
            _ => seen.Add("reward"),
            end => seen.Add(end.Exception?.Message ?? "closed")
        );
        wrapper.Load();
        // Three seconds leave room for the load and for the one second that the advert takes to
        // open.
        _run.Step(3 * Time.StepsPerSecond);

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData("[unit]", "app unit")]
    [InlineData("[]", "app")]
    [InlineData(null, "app")]
    public void The_network_starts_with_its_ad_units_or_by_the_key_alone(string? units, string expected)
    {
        var network = new Network();
        var settings = Tables.Parse<MediationAdManager.Settings>(
            units is null ? "{ AppId: app }" : $"{{ AppId: app, AdUnits: {units} }}",
            "test"
        )!;
        var factory = new MediationManagersFactory(network, settings, new());

        AdWrapperFactory.Create(factory).Initialize(_ => { });

        // One entry means one start. An empty list and a missing one both give "app" with no
        // trailing space, so no blank unit is passed on.
        Assert.Equal([expected], network.Started);
    }

    [Fact]
    public void The_network_s_video_reports_become_states_on_the_next_step_and_the_rest_are_only_logged()
    {
        var network = new Network();
        var video = new MediationManagersFactory(network, new(), new()).CreateVideoManager();
        List<EAdVideoState> states = [];
        R3.ObservableSubscribeExtensions.Subscribe(video.OnStateChanged, states.Add);
        video.Initialize();

        // Enum.GetValues returns the reports in order of their numeric values, and the expected
        // states follow that order. Adding or renumbering a VideoEvent can therefore change the
        // list below.
        foreach (var report in Enum.GetValues<VideoEvent>())
            network.Report(report);
        // The network raises its reports at once, but the manager holds the states back until the
        // run steps. This check must stay before Step.
        Assert.Empty(states);
        _run.Step(1);

        Assert.Equal(
            [
                EAdVideoState.Loaded,
                EAdVideoState.Fail,
                EAdVideoState.OpenFail,
                EAdVideoState.Open,
                EAdVideoState.Complete,
                EAdVideoState.Close,
            ],
            states
        );
    }

    /// <summary>
    /// Builds the video provider from the current _video settings and gives its first load ten
    /// steps to end. The second Preload shows that asking again during a load starts no further
    /// attempt.
    /// </summary>
    private IAdvertiseProvider StartVideo()
    {
        var ads = new AdWrapperAdapter(
            new Identifiers(new()),
            new AdWrapperProvider(new EmulatorManagersFactory(_video, new()))
        );
        ads.Init();
        ads.Video.Preload();
        ads.Video.Preload();
        _run.Step(10);
        return ads.Video;
    }

    /// <summary>A network that notes how it was started and reports whatever a test tells it to.</summary>
    private sealed class Network : IAdNetwork
    {
        public event Action? Initialized;
        public event Action<VideoEvent, string>? VideoReported;
        /// <summary>
        /// The interface demands this event, but no test raises it, so handlers are dropped and not
        /// kept.
        /// </summary>
        public event Action<InterstitialEvent, string>? InterstitialReported
        {
            add { }
            remove { }
        }

        public List<string> Started { get; } = [];
        public bool IsVideoAvailable => false;
        public bool IsInterstitialReady => false;

        public void Report(VideoEvent report) => VideoReported?.Invoke(report, "");

        /// <summary>
        /// Notes the app id and units as one text joined by spaces, then raises Initialized before
        /// returning, so whoever waits for the start hears of it inside this call.
        /// </summary>
        public void Initialize(string appId, params string[] adUnits)
        {
            Started.Add(string.Join(' ', [appId, .. adUnits]));
            Initialized?.Invoke();
        }

        public void SetAdaptersDebug(bool isOn) { }

        public void SetAppPaused(bool isPaused) { }

        public void LoadVideo() { }

        public void ShowVideo() { }

        public void LoadInterstitial() { }

        public void ShowInterstitial() { }

        public void LoadBanner(BannerPosition position) { }

        public void DestroyBanner() { }

        public void ValidateIntegration() { }
    }

    /// <summary>
    /// Gives the test public ways to start a load and to ask for a showing separately, so that it
    /// can choose their order. The same manager feeds the base class and the state subscription
    /// below.
    /// </summary>
    private sealed class LoadingWrapper(IAdVideoManager manager) : APreloadedAdWrapper(manager)
    {
        public R3.Observable<R3.Unit> PreloadAndShow() => CreateCallbackEvent(ECallbackEventType.PreloadAndShow);

        public void Load() => Preload();

        /// <summary>
        /// The base class takes states as plain integers, hence the cast.
        /// </summary>
        protected override IDisposable SubscribeOnStateChange(Action<int> onState) =>
            R3.ObservableSubscribeExtensions.Subscribe(manager.OnStateChanged, state => onState((int)state));
    }
}
