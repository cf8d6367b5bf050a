/*
 * Adds numbered lines to the debug overlay and reads its text back by reflection. The text sits in
 * a static RunLocal, so it belongs to the run that _run opens, and each case starts with an empty
 * overlay.
 */
namespace Survival.Tests.Services;

/// <summary>The analytics' debug overlay.</summary>
public sealed class AnalyticsOverlayTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(12)]
    public void The_debug_overlay_keeps_ten_lines_with_the_newest_last(int added)
    {
        for (var i = 1; i <= added; i++)
            TestAnalyticsView.AddLine($"line {i}");

        var lines = OverlayText().Split('\n');
        Assert.Equal(10, lines.Length);
        Assert.EndsWith($"] line {added}", lines[^1]);
        // Unused places are blank lines: 1 added line leaves 9, 9 leave 1, and 12 leave none
        // because the two oldest are pushed out.
        Assert.Equal(Math.Max(0, 10 - added), lines.Count(line => line == ""));
    }

    // The overlay draws nothing, so its text is read where it keeps it.
    private static string OverlayText() =>
        (
            (RunLocal<string>)
                typeof(TestAnalyticsView)
                    .GetField(
                        "_text",
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static
                    )!
                    .GetValue(null)!
        ).Value;
}
