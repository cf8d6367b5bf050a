/*
 * Checks that logged errors reach the analytics report with their bracketed tag as the key, by
 * logging one in the splash scene and one in the menu and then reading the report file from the
 * data folder.
 */
using Ostrel.Engine.Platform;

namespace Varkon.Journeys.Services;

public sealed class ErrorReportJourneys
{
    [Fact]
    public void An_error_written_in_any_scene_is_reported_by_its_tag()
    {
        using var game = Game.Boot().Wait(0.5);
        game.Expect("[Splash] a fault").Expect("[Menu] a fault");

        Log.Error("[Splash] a fault");
        game.Until(() => SceneManager.IsLoaded(SceneNames.MAIN_MENU), 10).Wait(0.5);
        Log.Error("[Menu] a fault");

        // Each line is cut after its first space to drop the leading field, then filtered down to
        // the two test errors. The expected key keeps the space that follows the tag.
        Assert.Equal(
            ["""debug.log.error {"[Splash] ":"a fault"}""", """debug.log.error {"[Menu] ":"a fault"}"""],
            File.ReadAllLines(Path.Combine(App.DataFolder, "reports", "analytics.log"))
                .Select(line => line[(line.IndexOf(' ') + 1)..])
                .Where(line => line.StartsWith("debug.log.error", StringComparison.Ordinal) && line.Contains("a fault"))
        );
    }
}
