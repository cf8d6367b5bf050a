/*
 * Checks what the download tells its event log and how free space is judged. A Recorder overrides
 * SendEvent of BaseDownloadEventsManager to collect events instead of sending them, and a Space
 * record registered as a service fixes the free bytes.
 */
namespace Survival.Tests.Startup;

public sealed class DownloadEventsTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The fraction of a percent is cut, not rounded: 0.999 gives "99", so "100" is kept for a
    /// finished download.
    /// </summary>
    [Theory]
    [InlineData(0.07f, "07")]
    [InlineData(0.1f, "10")]
    [InlineData(0.999f, "99")]
    [InlineData(1f, "100")]
    public void The_percentage_has_two_digits_at_least(float progress, string text)
    {
        var events = new Recorder();
        events.SendEventFailedDownload(progress);
        Assert.Equal([("res.map.download.failed", text)], events.Sent);
    }

    [Fact]
    public void Each_step_is_told_once_and_a_step_jumped_over_never()
    {
        var events = new Recorder();
        // 0.39 reaches 20%, the fall to 0.3 tells nothing, and 0.99 tells 80% without the steps it
        // passed. 1.2 comes after Done and adds nothing.
        foreach (var progress in new[] { 0, 0.1f, 0.39f, 0.3f, 0.99f, 1, 1.2f })
            events.SendDownloadProgressEvent(progress);
        Assert.Equal(
            [
                ("res.map.download", "Start"),
                ("res.map.download", "20%"),
                ("res.map.download", "80%"),
                ("res.map.download", "Done"),
            ],
            events.Sent
        );
    }

    /// <summary>
    /// The space is exactly 300 MiB, so 300 is refused and 299 accepted.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(299, true)]
    public void Room_must_be_more_than_what_is_asked(int asked, bool isEnough)
    {
        _run.Services.Set<IStorageSpace>(new Space(300L * 1024 * 1024));
        Assert.Equal(isEnough, SpaceController.IsSpaceEnough(asked));
    }

    private sealed class Recorder : BaseDownloadEventsManager
    {
        public List<(string, string)> Sent { get; } = [];

        /// <summary>
        /// Keeps the name and the parameter; the value is not compared by any test here.
        /// </summary>
        public override void SendEvent(string eventName, string param, string value) => Sent.Add((eventName, param));
    }

    private sealed record Space(long FreeBytes) : IStorageSpace;
}
