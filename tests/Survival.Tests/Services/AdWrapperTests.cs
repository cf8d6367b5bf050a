using Ostrel.Engine;
using Ostrel.Engine.Timing;
using Survival.Services;

namespace Survival.Tests.Services;

public sealed class AdWrapperTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly EmulatedAd _video = new()
    {
        IsLoaded = true,
        IsOpen = true,
        IsComplete = true,
    };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Failed_loads_are_tried_again_after_longer_and_longer_waits()
    {
        _video.IsLoaded = false;
        List<int> attempts = [];
        Log.Written += entry =>
            attempts.AddRange(entry.Message == "[AdVideoWrapper] Preload" ? [(int)Time.RealTime] : []);

        StartVideo();
        _run.Step(101 * Time.StepsPerSecond);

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
        (_video.IsLoaded, _video.IsOpen) = (loads, opens);
        var video = StartVideo();
        List<Result> results = [];

        video.Show(results.Add);
        _run.Step(10);

        Assert.Equal([expected], results);
        Assert.Equal(loads, video.IsReady);
    }

    [Theory]
    [InlineData(true, "reward", "closed")]
    [InlineData(false, "[LoadingWrapper] Fail load")]
    public void A_showing_that_waits_for_its_load_plays_after_it_or_fails_with_it(bool loads, params string[] expected)
    {
        _video.IsLoaded = loads;
        using var wrapper = new LoadingWrapper(new EmulatorManagersFactory(_video, new()).CreateVideoManager());
        List<string> seen = [];
        wrapper.Initialize();

        R3.ObservableSubscribeExtensions.Subscribe(
            wrapper.PreloadAndShow(),
            _ => seen.Add("reward"),
            end => seen.Add(end.Exception?.Message ?? "closed")
        );
        _run.Step(10);

        Assert.Equal(expected, seen);
    }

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

    private sealed class LoadingWrapper(IAdVideoManager manager) : APreloadedAdWrapper(manager)
    {
        public R3.Observable<R3.Unit> PreloadAndShow() => CreateCallbackEvent(ECallbackEventType.PreloadAndShow);

        protected override IDisposable SubscribeOnStateChange(Action<int> onState) =>
            R3.ObservableSubscribeExtensions.Subscribe(manager.OnStateChanged, state => onState((int)state));
    }
}
