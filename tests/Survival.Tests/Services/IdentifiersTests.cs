/*
 * Checks the order in which Identifiers collects its two ids and when it lets the services start.
 * The test class poses as both the analytics service and the native platform, and keeps the
 * callbacks it is handed without answering them. Each case then answers them by hand, in either
 * order, and compares what was known at the start.
 */
using Ostrel.Engine;
using Ostrel.Engine.Platform;
using Survival.Services;

namespace Survival.Tests.Services;

public sealed class IdentifiersTests : IAnalyticsService, INativePlatform, IDisposable
{
    private readonly Runtime _run = Runtime.Headless();
    /// <summary>
    /// Both callbacks stay null until Init asks for the ids, so a request that was never made fails
    /// the test at the call.
    /// </summary>
    private Action<string, string?>? _analyticsAnswer;
    private Action<string, bool, string>? _advertisingAnswer;

    public IdentifiersTests()
    {
        _run.Services.Set<IAnalyticsService>(this);
        _run.Services.Set<INativePlatform>(this);
    }

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_waits_only_for_the_advertising_id_and_a_failed_analytics_id_is_left_empty(bool analyticsFirst)
    {
        var identifiers = new Identifiers(new());
        List<string> started = [];
        // The text is built when the start callback runs, so it keeps the ids as they were then; a
        // later answer does not alter it.
        identifiers.Init(() => started.Add($"{identifiers.DeviceId}|{identifiers.AnalyticsId}"));

        if (analyticsFirst)
        {
            _analyticsAnswer!("analytics-7", null);
            // The analytics id alone must not start anything.
            Assert.Empty(started);
            _advertisingAnswer!("ad-3", true, "");
            Assert.Equal(["ad-3|analytics-7"], started);
        }
        else
        {
            // Tracking off and an error text still hand over the id and start the services.
            _advertisingAnswer!("ad-3", false, "limited");
            Assert.Equal(["ad-3|"], started);
            // An id that comes with an error text is thrown away: AnalyticsId stays empty and the
            // error goes to the log.
            _analyticsAnswer!("analytics-7", "no network");
            Assert.Equal(("ad-3", ""), (identifiers.DeviceId, identifiers.AnalyticsId));
            Assert.Contains(Log.Errors, entry => entry.Message.Contains("no network"));
        }
    }

    void IAnalyticsService.ReportEvent(string name, IReadOnlyDictionary<string, object>? parameters) { }

    void IAnalyticsService.ReportRevenue(decimal price, string currency, string productId) { }

    void IAnalyticsService.ReportError(string condition, string stackTrace) { }

    void IAnalyticsService.RequestDeviceId(Action<string, string?> onAnswer) => _analyticsAnswer = onAnswer;

    /// <summary>
    /// Only the advertising id is expected from the platform, so touching its activity or classes
    /// fails the test.
    /// </summary>
    INativeObject INativePlatform.Activity => throw new NotSupportedException();

    INativeObject INativePlatform.FindClass(string name) => throw new NotSupportedException();

    void INativePlatform.RequestAdvertisingId(Action<string, bool, string> onAnswer) => _advertisingAnswer = onAnswer;
}
