/*
 * Checks the panel's Format: below a minute either way the plain number is written, beyond it
 * minutes and two-digit seconds. Minutes never turn into hours, and a minus sign appears once, in
 * front.
 */
namespace Survival.Tests.Crafting.Legacy;

/// <summary>How a station panel writes a time in seconds.</summary>
public sealed class StationPanelTimeTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(0, "0")]
    [InlineData(59, "59")]
    [InlineData(-30, "-30")]
    [InlineData(60, "1:00")]
    [InlineData(125, "2:05")]
    [InlineData(3600, "60:00")]
    [InlineData(-125, "-2:05")]
    public void Minutes_and_seconds_below_one_minute_and_above(int seconds, string text) =>
        Assert.Equal(text, new UIStationBonfirePanel().Format(seconds));
}
