/*
 * Checks the speed, progress and time left that ProgressInfo derives from changes to Current, with
 * the headless runtime stepped between changes to move time on.
 */
namespace Survival.Tests.Startup;

public sealed class ProgressInfoTests : IDisposable
{
    private const int Frames = 60;
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The sum is divided by ten even before ten samples exist: one sample of 1000 gives 100, and
    /// (20000 - 1000) / 100 leaves 190 seconds. After 15 changes the mean stays 1000, leaving 5000
    /// / 1000 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 190)]
    [InlineData(5, 500, 30)]
    [InlineData(10, 1000, 10)]
    [InlineData(15, 1000, 5)]
    public void The_speed_is_the_mean_of_the_ten_newest_samples_and_the_time_left_whole_seconds(
        int changes,
        float speed,
        int timeLeft
    )
    {
        var info = new ProgressInfo(ProgressState.Downloading, 20_000);
        for (var change = 1; change <= changes; change++)
        {
            _run.Step(Frames);
            info.Current += 1000;
        }

        Assert.Equal(speed, info.Speed);
        Assert.Equal(timeLeft, info.TimeLeft);
    }

    [Fact]
    public void A_change_within_a_millisecond_keeps_its_raw_amount_and_a_new_stage_starts_afresh()
    {
        var info = new ProgressInfo(ProgressState.Downloading, 100) { Current = 40 };
        // No step has passed, so the raw 40 is the sample: 40 / 10 = 4.
        Assert.Equal((4f, 0.4f), (info.Speed, info.Progress));

        info.State = ProgressState.Extracting;

        Assert.Equal((0L, 0f), (info.Current, info.Speed));
        // Going back to the earlier stage does not bring its samples back.
        info.State = ProgressState.Downloading;
        Assert.Equal(0f, info.Speed);
    }
}
