using Ostrel.Engine;
using Ostrel.Engine.Timing;
using Survival.Services;

namespace Survival.Tests.Services;

public sealed class AdWrapperTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    private readonly EmulatedAd _video = new() { IsLoaded = true, IsOpen = true, IsComplete = true };

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Failed_loads_are_tried_again_after_longer_and_longer_waits()
    {
        _video.IsLoaded = false;
        List<int> attempts = [];
        Log.Written += entry => attempts.AddRange(entry.Message == "[AdVideoWrapper] Preload" ? [(int)Time.RealTime] : []);

        StartVideo();
        _run.Step(101 * Time.StepsPerSecond);

        Assert.Equal([0, 10, 30, 60, 100], attempts);
    }

    [Theory]
    [InlineData(true, true, Result.Success)]
    [InlineData(true, false, Result.Fail)]
    [InlineData(false, true, Result.Fail)]
    public void Only_a_video_that_played_is_a_success_and_the_next_one_is_loaded(bool loads, bool opens, Result expected)
    {
        (_video.IsLoaded, _video.IsOpen) = (loads, opens);
        var video = StartVideo();
        List<Result> results = [];

        video.Show(results.Add);
        _run.Step(10);

        Assert.Equal([expected], results);
        Assert.Equal(loads, video.IsReady);
    }

    private IAdvertiseProvider StartVideo()
    {
        var ads = new AdWrapperAdapter(new Identifiers(new()), new AdWrapperProvider(new EmulatorManagersFactory(_video, new())));
        ads.Init();
        ads.Video.Preload();
        ads.Video.Preload();
        _run.Step(10);
        return ads.Video;
    }
}
